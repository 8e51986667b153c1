using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: every active shape renderer, lit by the scene's directional light.
/// The game's world has X to the right of a camera looking along +Z (left-handed), OpenGL's the other way,
/// so the whole view is mirrored in X and the cull order flipped with it.
/// </summary>
internal sealed class SceneRenderer(LitShader shader, PrimitiveMeshes meshes) : IDrawPass
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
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
        var eye = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = Mirrored(eye),
            Target = Mirrored(eye + camera.Transform.Forward),
            Up = Mirrored(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        ApplyLight();
        shader.SetCamera(Mirrored(eye));
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        Rlgl.SetCullFace(0);
        _shapes.Clear();
        _shapes.AddRange(Objects.FindComponents<ShapeRenderer>());
        foreach (var shape in _shapes)
        {
            if (shape.IsActiveAndEnabled) DrawShape(shape);
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    private void ApplyLight()
    {
        var light = Objects.FindComponent<DirectionalLight>();
        if (light is null)
        {
            shader.SetLight(Mirrored(new Vector3(0f, -1f, 0.3f)), Vector3.One, new Vector3(0.4f));
            return;
        }
        shader.SetLight(Mirrored(light.Direction), Colors.ToVector(light.Color) * light.Intensity, Colors.ToVector(light.Ambient));
    }

    private void DrawShape(ShapeRenderer shape)
    {
        var world = shape.Transform.LocalToWorld * Mirror;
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
                var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * Mirror;
                meshes.DrawCapsule(shader, pose, radius, length, colour);
                break;
        }
    }

    private static Vector3 Mirrored(Vector3 v) => new(-v.X, v.Y, v.Z);
}
