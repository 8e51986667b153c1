using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tweening;

/// <summary>Tween shortcuts for cameras, targeted at the camera so killing by target stops them.</summary>
public static class CameraTweens
{
    public static ValueTween<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, end, duration).SetTarget(camera);
}
