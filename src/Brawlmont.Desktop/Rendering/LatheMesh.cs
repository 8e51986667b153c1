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

    public static Mesh Turn(ReadOnlySpan<Ring> profile, int segments)
    {
        int perRing = segments + 1;
        int vertexCount = profile.Length * perRing;
        // Counted first and written straight into the mesh: a new proportion or detail met mid-fight makes nothing managed.
        int indexCount = 0;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            Ring upper = profile[i], lower = profile[i + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue;
            indexCount += 3 * segments * ((upper.Radius > 0 ? 1 : 0) + (lower.Radius > 0 ? 1 : 0));
        }

        var mesh = new Mesh(vertexCount, indexCount / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        var indices = mesh.Indices;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            Ring upper = profile[i], lower = profile[i + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = i * perRing + j, b = (i + 1) * perRing + j;
                // Counter-clockwise seen from outside; a ring on the axis makes only one triangle of each quad.
                if (upper.Radius > 0) indices = AddTriangle(indices, a, a + 1, b);
                if (lower.Radius > 0) indices = AddTriangle(indices, a + 1, b + 1, b);
            }
        }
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
        return mesh;
    }

    private static ushort* AddTriangle(ushort* at, int a, int b, int c)
    {
        at[0] = (ushort)a;
        at[1] = (ushort)b;
        at[2] = (ushort)c;
        return at + 3;
    }
}
