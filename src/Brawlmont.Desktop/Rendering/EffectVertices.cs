using System.Numerics;
using Raylib_cs;
using EngineColor = Brawlmont.Engine.Color;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Immediate-mode triangles in the game's world coordinates, mirrored in X on the way out like every 3D pass.
/// Call between Rlgl.Begin(Triangles) and Rlgl.End(), inside WorldView.Begin/End.
/// </summary>
internal static class EffectVertices
{
    public static void Vertex(Vector3 p, EngineColor c)
    {
        Rlgl.Color4ub(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
        Rlgl.Vertex3f(-p.X, p.Y, p.Z);
    }

    public static void Triangle(Vector3 a, EngineColor ca, Vector3 b, EngineColor cb, Vector3 c, EngineColor cc)
    {
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, EngineColor colour) => Quad(a, b, c, d, colour, colour);

    /// <summary>A quad shaded from the a-b edge (<paramref name="first"/>) to the c-d edge (<paramref name="second"/>).</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, EngineColor first, EngineColor second)
    {
        Triangle(a, first, b, first, c, second);
        Triangle(a, first, c, second, d, second);
    }

    private static byte Channel(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
