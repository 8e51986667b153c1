using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Keeps a scene object behind an interface element, as seen by the main camera.</summary>
public class convertPositionToUI : Component
{
    public UiRect? notifBar;
    public Camera? mainCamera;

    protected override void OnStart() => mainCamera = Camera.Main;

    protected override void OnUpdate()
    {
        var canvas = notifBar?.Canvas;
        if (notifBar is null || mainCamera is null || canvas is null) return;
        var screen = InterfaceSpace.CanvasToScreen(canvas, notifBar.CanvasPosition);
        // The element's z (0 on the canvas) is the distance from the camera.
        var world = InterfaceSpace.ScreenToWorld(mainCamera, screen, 0f);
        Transform.Position = world + new Vector3(0f, 0f, 5f);
    }
}
