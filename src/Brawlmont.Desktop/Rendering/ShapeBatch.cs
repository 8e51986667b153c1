using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Gathers many shapes into one mesh, placed and coloured on the processor, and draws them in one call. Under
/// software rendering every draw call costs the main thread ~25 µs beyond its triangles, and a boxer is ~50
/// shapes. The shapes keep the order they were added in, so near-to-far and far-to-near orders still hold.
/// </summary>
internal sealed unsafe class ShapeBatch(LitShader shader)
{
    // Raylib's meshes count their vertices in 16 bits; a smaller batch keeps its buffers small, at a few draws more.
    private const int VertexCapacity = 16384;
    private const int IndexCapacity = 6 * VertexCapacity;

    // Lives as long as the window, whose GL context frees it.
    private Mesh _mesh;
    private int _vertices, _indices;
    private bool _unlit;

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
        for (int i = 0; i < indexCount; i++) indices[i] = (ushort)(_vertices + (mesh.Indices != null ? mesh.Indices[i] : i));
        _vertices += mesh.VertexCount;
        _indices += indexCount;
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
