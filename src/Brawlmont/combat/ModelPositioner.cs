using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Keeps a 3D model standing behind an interface object, at a depth in front of the camera.</summary>
public class ModelPositioner : Component
{
    public GameObject? model3DToPosition;
    public UiRect? reference2Dobject;
    public float offsetX, offsetY;

    /// <summary>Distance in front of the camera; a point at depth 0 would sit in the eye itself.</summary>
    public float posZ = 6f;

    public float rotationX;

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        var canvas = reference2Dobject?.Canvas;
        if (model3DToPosition is null || reference2Dobject is null || camera is null || canvas is null) return;
        var screen = InterfaceSpace.CanvasToScreen(canvas, reference2Dobject.CanvasPosition);
        var world = InterfaceSpace.ScreenToWorld(camera, screen, posZ);
        model3DToPosition.Transform.Position = world + new Vector3(offsetX, offsetY, 0f);
        model3DToPosition.Transform.LocalRotation = Rotations.FromEuler(rotationX, 0f, 0f);
    }
}
