using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// A surface turned round the Y axis from a profile, top to bottom, with vertices shared between neighbouring
/// triangles. The mesh stays on the processor: shapes are drawn from it through <see cref="ShapeBatch"/>. Two neighbouring profile points at the same place start a new band there with other normals
/// (a cylinder's rim), and no triangle is made across them.
/// </summary>
internal static unsafe class LatheMesh
{
    /// <summary>One ring of the profile: its distance from the axis, its height and the surface's normal there (radial, up).</summary>
    public readonly record struct Ring(float Radius, float Y, float NormalOut, float NormalUp);

    public static Mesh Turn(IReadOnlyList<Ring> profile, int segments)
    {
        int perRing = segments + 1;
        int vertexCount = profile.Count * perRing;
        var indices = new List<ushort>();
        for (int i = 0; i + 1 < profile.Count; i++)
        {
            Ring upper = profile[i], lower = profile[i + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = i * perRing + j, b = (i + 1) * perRing + j;
                // Counter-clockwise seen from outside; a ring on the axis makes only one triangle of each quad.
                if (upper.Radius > 0) AddTriangle(indices, a, a + 1, b);
                if (lower.Radius > 0) AddTriangle(indices, a + 1, b + 1, b);
            }
        }

        var mesh = new Mesh(vertexCount, indices.Count / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        int v = 0;
        foreach (var ring in profile)
        {
            for (int j = 0; j <= segments; j++, v++)
            {
                float angle = 2f * MathF.PI * j / segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                mesh.Vertices[v * 3] = ring.Radius * cos;
                mesh.Vertices[v * 3 + 1] = ring.Y;
                mesh.Vertices[v * 3 + 2] = ring.Radius * sin;
                mesh.Normals[v * 3] = ring.NormalOut * cos;
                mesh.Normals[v * 3 + 1] = ring.NormalUp;
                mesh.Normals[v * 3 + 2] = ring.NormalOut * sin;
            }
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        return mesh;
    }

    private static void AddTriangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
