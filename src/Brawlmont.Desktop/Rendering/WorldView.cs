using System.Numerics;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The view of a game camera for OpenGL. The game's world has X to the right of a camera looking along +Z
/// (left-handed), OpenGL's the other way, so every position, direction and model matrix is mirrored in X
/// and the cull order flipped with it. Every 3D pass draws between <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
internal static class WorldView
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Mirrored(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// The normal of the side of a triangle (as OpenGL draws it) that is drawn: mirrored, a shape's outside winds
    /// clockwise, so that side is culled as the back (see <see cref="Begin"/>). Not of unit length.
    /// </summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    /// <summary>A model matrix of the game's world as OpenGL should draw it.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 world) => world * Mirror;

    /// <summary>The camera's steady view, without its shake: the edge filter moves the finished picture by the shake.</summary>
    public static void Begin(Camera camera)
    {
        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var view = new Camera3D
        {
            Position = Mirrored(eye),
            Target = Mirrored(eye + Vector3.Transform(Vector3.UnitZ, rotation)),
            Up = Mirrored(Vector3.Transform(Vector3.UnitY, rotation)),
            // An orthographic view's "field of view" is its height in world units.
            FovY = camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }
}
