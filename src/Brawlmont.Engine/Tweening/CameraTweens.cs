using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tweening;

/// <summary>Tween shortcuts for cameras, targeted at the camera so killing by target stops them.</summary>
public static class CameraTweens
{
    public static ValueTween<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.Runner.Of(camera, static c => ((Camera)c).FieldOfView, static (c, v) => ((Camera)c).FieldOfView = v, end, duration).SetTarget(camera);
}
