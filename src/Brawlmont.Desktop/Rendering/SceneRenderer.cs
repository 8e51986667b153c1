using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Draws the 3D scene from the main camera: every active shape renderer, lit by the scene's directional light.</summary>
internal sealed class SceneRenderer(LitShader shader, PrimitiveMeshes meshes) : IDrawPass
{
    private readonly List<ShapeRenderer> _shapes = [];

    /// <summary>Clears to the camera's background and draws the scene; nothing but the clear without a camera.</summary>
    public void Draw()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(Colors.ToRaylib(camera.Background));
        ApplyLight();
        shader.SetCamera(WorldView.Mirrored(camera.ViewPosition));
        WorldView.Begin(camera);
        _shapes.Clear();
        _shapes.AddRange(Objects.FindComponents<ShapeRenderer>());
        foreach (var shape in _shapes)
        {
            if (shape.IsActiveAndEnabled) DrawShape(shape);
        }
        WorldView.End();
    }

    private void ApplyLight()
    {
        var light = Objects.FindComponent<DirectionalLight>();
        if (light is null)
        {
            shader.SetLight(WorldView.Mirrored(new Vector3(0f, -1f, 0.3f)), Vector3.One, new Vector3(0.4f));
            return;
        }
        shader.SetLight(WorldView.Mirrored(light.Direction), Colors.ToVector(light.Color) * light.Intensity, Colors.ToVector(light.Ambient));
    }

    private void DrawShape(ShapeRenderer shape)
    {
        var world = WorldView.ToGl(shape.Transform.LocalToWorld);
        var colour = Colors.ToRaylib(shape.Color);
        switch (shape.Shape)
        {
            case Shape.Box:
                shader.Draw(meshes.Box, world, colour);
                break;
            case Shape.Sphere:
                shader.Draw(meshes.Sphere, world, colour);
                break;
            case Shape.Cylinder:
                shader.Draw(meshes.Cylinder, world, colour);
                break;
            case Shape.Capsule:
                // The round ends must not stretch: draw from radius and length instead of a scaled mesh.
                Matrix4x4.Decompose(shape.Transform.LocalToWorld, out var scale, out var rotation, out var position);
                float radius = 0.5f * MathF.Max(scale.X, scale.Z);
                float length = MathF.Max(0f, scale.Y - 2f * radius);
                var pose = WorldView.ToGl(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
                meshes.DrawCapsule(shader, pose, radius, length, colour);
                break;
        }
    }
}
