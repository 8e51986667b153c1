using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The meshes drawn this frame, for the developer's performance line and the window benchmark.</summary>
internal static class DrawCounter
{
    public static int Draws { get; private set; }
    public static int Vertices { get; private set; }
    public static int Triangles { get; private set; }

    public static void Count(in Mesh mesh)
    {
        Draws++;
        Vertices += mesh.VertexCount;
        Triangles += mesh.TriangleCount;
    }

    public static void Reset()
    {
        Draws = 0;
        Vertices = 0;
        Triangles = 0;
    }
}
