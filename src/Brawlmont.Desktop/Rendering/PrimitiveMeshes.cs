using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The unit shapes every body is drawn from, made once after the window opens. All are centred on their origin
/// and one unit across, so a draw's scale is the shape's size.
/// </summary>
public sealed unsafe class PrimitiveMeshes : IDisposable
{
    private const int SphereRings = 24;
    private const int SphereSlices = 32;
    private const int CylinderSlices = 32;

    public PrimitiveMeshes()
    {
        Box = Raylib.GenMeshCube(1, 1, 1);
        Sphere = Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices);
        Cylinder = CentredCylinder();
    }

    /// <summary>1 x 1 x 1.</summary>
    public Mesh Box { get; }

    /// <summary>Diameter 1.</summary>
    public Mesh Sphere { get; }

    /// <summary>Diameter 1, height 1 along Y, capped.</summary>
    public Mesh Cylinder { get; }

    /// <summary>
    /// A capsule along the pose's Y axis, drawn as a cylinder between two spheres. <paramref name="pose"/> holds
    /// rotation and position only (a scale would stretch the round ends); <paramref name="length"/> runs between the
    /// centres of the two ends, as Jitter2's CapsuleShape counts it.
    /// </summary>
    public void DrawCapsule(LitShader shader, Matrix4x4 pose, float radius, float length, Color colour)
    {
        float diameter = radius * 2;
        Matrix4x4 sphereScale = Matrix4x4.CreateScale(diameter);
        Vector3 halfLength = new(0, length / 2, 0);
        if (length > 0)
        {
            shader.Draw(Cylinder, Matrix4x4.CreateScale(diameter, length, diameter) * pose, colour);
        }

        shader.Draw(Sphere, sphereScale * Matrix4x4.CreateTranslation(halfLength) * pose, colour);
        shader.Draw(Sphere, sphereScale * Matrix4x4.CreateTranslation(-halfLength) * pose, colour);
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.UnloadMesh(Box);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
    }

    private static Mesh CentredCylinder()
    {
        // Raylib builds its cylinder from y = 0 up to the height; move it down half a unit like the other shapes.
        Mesh mesh = Raylib.GenMeshCylinder(0.5f, 1, CylinderSlices);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            mesh.Vertices[(i * 3) + 1] -= 0.5f;
        }

        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }
}
