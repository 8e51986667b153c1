using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Gathers many shapes into one mesh, placed and coloured on the processor, and draws them in one call. Under
/// software rendering every draw call costs the main thread ~25 µs beyond its triangles, and a boxer is ~50
/// shapes. The shapes keep the order they were added in, so near-to-far and far-to-near orders still hold. The
/// triangles that plainly face away from the eye are left out here: the rasteriser would cull them anyway, each after
/// a share of its setup on the main thread, and they are half of every closed shape.
/// </summary>
internal sealed unsafe class ShapeBatch(LitShader shader)
{
    // Raylib's meshes count their vertices in 16 bits; a smaller batch keeps its buffers small, at a few draws more.
    private const int VertexCapacity = 16384;
    private const int IndexCapacity = 6 * VertexCapacity;
    // The cosine between a triangle's normal and the way to the eye below which it counts as edge-on.
    private const float EdgeOn = 1e-3f;

    // Lives as long as the window, whose GL context frees it.
    private Mesh _mesh;
    private int _vertices, _indices;
    private bool _unlit;
    private Vector3 _eye, _forward;
    private bool _orthographic;

    /// <summary>Where the eye is (as OpenGL draws it) for the shapes added after; an orthographic view looks along <paramref name="forward"/> from everywhere.</summary>
    public void View(Vector3 eye, Vector3 forward, bool orthographic)
    {
        _eye = eye;
        _forward = forward;
        _orthographic = orthographic;
    }

    /// <summary>Adds a mesh, placed by <paramref name="world"/> (as OpenGL draws it) in one colour; draws what is gathered first when it is full or lit otherwise.</summary>
    public void Add(in Mesh mesh, Matrix4x4 world, Color colour, bool unlit)
    {
        int indexCount = mesh.Indices != null ? 3 * mesh.TriangleCount : mesh.VertexCount;
        if (_vertices + mesh.VertexCount > VertexCapacity || _indices + indexCount > IndexCapacity || (_indices > 0 && unlit != _unlit)) Flush();
        if (_mesh.VaoId == 0) _mesh = Create();
        _unlit = unlit;
        // Normals turn by the inverse transpose, which keeps them square to a surface that is stretched unevenly.
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var from = (Vector3*)mesh.Vertices;
        var fromNormals = (Vector3*)mesh.Normals;
        var to = (Vector3*)_mesh.Vertices + _vertices;
        var toNormals = (Vector3*)_mesh.Normals + _vertices;
        var colours = (Color*)_mesh.Colors + _vertices;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            to[i] = Vector3.Transform(from[i], world);
            toNormals[i] = Vector3.TransformNormal(fromNormals[i], normals);
            colours[i] = colour;
        }
        var indices = _mesh.Indices + _indices;
        int kept = 0;
        for (int i = 0; i < indexCount; i += 3)
        {
            int a = mesh.Indices != null ? mesh.Indices[i] : i, b = mesh.Indices != null ? mesh.Indices[i + 1] : i + 1, c = mesh.Indices != null ? mesh.Indices[i + 2] : i + 2;
            if (FacesAway(to[a], to[b], to[c])) continue;
            indices[kept++] = (ushort)(_vertices + a);
            indices[kept++] = (ushort)(_vertices + b);
            indices[kept++] = (ushort)(_vertices + c);
        }
        _vertices += mesh.VertexCount;
        _indices += kept;
    }

    // Only where the rasteriser's cull is sure to agree: a triangle nearly edge-on is left to it.
    private bool FacesAway(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = WorldView.FrontNormal(a, b, c);
        var toEye = _orthographic ? -_forward : _eye - a;
        float facing = Vector3.Dot(normal, toEye);
        return facing < 0f && facing * facing > EdgeOn * EdgeOn * normal.LengthSquared() * toEye.LengthSquared();
    }

    /// <summary>Draws what is gathered and empties the batch.</summary>
    public void Flush()
    {
        if (_indices == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexVertices, _mesh.Vertices, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexNormals, _mesh.Normals, _vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexColors, _mesh.Colors, _vertices * sizeof(Color), 0);
        Raylib.UpdateMeshBuffer(_mesh, Mesh.VboIdIndexIndices, _mesh.Indices, _indices * sizeof(ushort), 0);
        var drawn = _mesh;
        drawn.VertexCount = _vertices;
        drawn.TriangleCount = _indices / 3;
        shader.Draw(drawn, _unlit);
        _vertices = 0;
        _indices = 0;
    }

    // Made on first use: it needs the window's GL context.
    private static Mesh Create()
    {
        var mesh = new Mesh(VertexCapacity, IndexCapacity / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Vector3))),
            Colors = (byte*)Raylib.MemAlloc((uint)(VertexCapacity * sizeof(Color))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCapacity * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }
}
