using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Drags its object over the ground plane while the pointer is held.</summary>
// The prototype keeps its own all-lower-case name, which is no keyword of the language.
#pragma warning disable CS8981
public class testowanie : Component
{
    public (Vector3 Normal, Vector3 Point) thePlane;

    protected override void OnStart() => thePlane = (Vector3.UnitY, Vector3.Zero);

    protected override void OnUpdate()
    {
        if (!Input.PointerHeld || Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (ray.IntersectPlane(thePlane.Normal, thePlane.Point) is Vector3 point) Transform.Position = point;
    }
}
