using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The mesh of every shape, made on first use at each detail (segments round, see <see cref="MeshDetail"/>) and
/// kept while the window is open, on the processor only (<see cref="ShapeBatch"/> copies them into its own). Box, sphere and cylinder are one unit across and centred on their origin, so a
/// draw's scale is the shape's size; a capsule is one mesh of radius 1 whose straight part is kept in steps of a
/// sixteenth of the radius, drawn at a uniform scale so its round ends stay round.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int CapsuleStepsPerRadius = 16;

    private readonly Dictionary<int, Mesh> _spheres = [];
    private readonly Dictionary<int, Mesh> _cylinders = [];
    private readonly Dictionary<(int Segments, int Steps), Mesh> _capsules = [];

    public MeshCache()
    {
        Box = OnProcessorOnly(Raylib.GenMeshCube(1, 1, 1));
    }

    // Raylib uploads the meshes it makes; ours are only read to fill a ShapeBatch, so its GPU copy would lie unused.
    private static unsafe Mesh OnProcessorOnly(Mesh mesh)
    {
        for (int i = Mesh.VboIdIndexVertices; i <= Mesh.VboIdIndexIndices; i++) Rlgl.UnloadVertexBuffer(mesh.VboId[i]);
        Rlgl.UnloadVertexArray(mesh.VaoId);
        Raylib.MemFree(mesh.VboId);
        mesh.VboId = null;
        mesh.VaoId = 0;
        return mesh;
    }

    /// <summary>1 x 1 x 1.</summary>
    public Mesh Box { get; }

    /// <summary>Diameter 1.</summary>
    public Mesh Sphere(int segments)
    {
        if (_spheres.TryGetValue(segments, out var mesh)) return mesh;
        int rings = Math.Max(3, segments / 2);
        Span<LatheMesh.Ring> profile = stackalloc LatheMesh.Ring[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            float sin = i == rings ? 0f : MathF.Sin(angle), cos = MathF.Cos(angle);
            profile[i] = new LatheMesh.Ring(0.5f * sin, 0.5f * cos, sin, cos);
        }
        return _spheres[segments] = LatheMesh.Turn(profile, segments);
    }

    /// <summary>Diameter 1, height 1 along Y, capped.</summary>
    public Mesh Cylinder(int segments)
    {
        if (_cylinders.TryGetValue(segments, out var mesh)) return mesh;
        ReadOnlySpan<LatheMesh.Ring> profile =
        [
            new(0f, 0.5f, 0f, 1f), new(0.5f, 0.5f, 0f, 1f),
            new(0.5f, 0.5f, 1f, 0f), new(0.5f, -0.5f, 1f, 0f),
            new(0.5f, -0.5f, 0f, -1f), new(0f, -0.5f, 0f, -1f),
        ];
        return _cylinders[segments] = LatheMesh.Turn(profile, segments);
    }

    /// <summary>
    /// Radius 1 along Y; <paramref name="halfLength"/>, in radii, runs from the centre to the centre of each round
    /// end, as Jitter2's CapsuleShape counts it.
    /// </summary>
    public Mesh Capsule(int segments, float halfLength)
    {
        int steps = (int)MathF.Round(MathF.Max(0f, halfLength) * CapsuleStepsPerRadius);
        float madeHalfLength = steps / (float)CapsuleStepsPerRadius;
        if (_capsules.TryGetValue((segments, steps), out var mesh)) return mesh;
        int quarter = Math.Max(2, segments / 4);
        Span<LatheMesh.Ring> profile = stackalloc LatheMesh.Ring[2 * (quarter + 1)];
        for (int i = 0; i <= quarter; i++)
        {
            float angle = 0.5f * MathF.PI * i / quarter;
            float sin = MathF.Sin(angle), cos = i == quarter ? 0f : MathF.Cos(angle);
            profile[i] = new LatheMesh.Ring(sin, cos + madeHalfLength, sin, cos);
            profile[profile.Length - 1 - i] = new LatheMesh.Ring(sin, -cos - madeHalfLength, sin, -cos);
        }
        return _capsules[(segments, steps)] = LatheMesh.Turn(profile, segments);
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady()) return;
        Raylib.UnloadMesh(Box);
        foreach (var mesh in _spheres.Values.Concat(_cylinders.Values).Concat(_capsules.Values)) Raylib.UnloadMesh(mesh);
    }
}
