using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The 3D stage: camera, light and the ring.</summary>
public static class StageBuilder
{
    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 30f;
        camera.Background = Color.FromHex("#2A1E3F");
        camera.Transform.Position = new Vector3(0f, 8f, -16f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));

        var light = SceneKit.Object<DirectionalLight>("Directional Light");
        light.Transform.Rotation = Rotations.FromEuler(50f, 30f, 0f);
        light.Color = Color.FromHex("#FFF4E0");
        light.Ambient = Color.FromHex("#5A5170");

        var ring = SceneKit.Object("Ring");
        SceneKit.Shape("Ground", Shape.Box, Color.FromHex("#3C8DDE"), new Vector3(0f, -0.25f, 0f), new Vector3(7f, 0.5f, 7f), ring.Transform);
        SceneKit.Shape("Apron", Shape.Box, Color.FromHex("#1F2A44"), new Vector3(0f, -0.8f, 0f), new Vector3(7.6f, 0.7f, 7.6f), ring.Transform);
        foreach (var (x, z) in new[] { (-3.4f, -3.4f), (3.4f, -3.4f), (-3.4f, 3.4f), (3.4f, 3.4f) })
        {
            SceneKit.Shape("Corner", Shape.Cylinder, Color.FromHex("#E8E8F0"), new Vector3(x, 0.7f, z), new Vector3(0.25f, 1.5f, 0.25f), ring.Transform);
        }
        SceneKit.Shape("Hero stand-in", Shape.Capsule, Color.FromHex("#E84A3C"), new Vector3(-1f, 1f, 0f), new Vector3(0.7f, 2f, 0.7f), ring.Transform);
        SceneKit.Shape("Opponent stand-in", Shape.Capsule, Color.FromHex("#3CB371"), new Vector3(1f, 1f, 0f), new Vector3(0.7f, 2f, 0.7f), ring.Transform);
    }
}
