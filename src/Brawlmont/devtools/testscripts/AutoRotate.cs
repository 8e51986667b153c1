using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Faces the main camera every frame.</summary>
public class AutoRotate : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera) Transform.LookAt(camera.Transform.Position);
    }
}
