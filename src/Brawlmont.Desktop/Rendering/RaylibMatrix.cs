using System.Numerics;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our matrices follow System.Numerics: row vectors, translation in M41..M43, composed scale * rotation * translation.
/// Raylib-cs hands its Matrix4x4 straight to C, whose fields hold the column-vector form (translation in M14..M34),
/// so every matrix crossing over is transposed here and nowhere else.
/// </summary>
public static class RaylibMatrix
{
    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    public static Matrix4x4 ToRaylib(Matrix4x4 world) => Matrix4x4.Transpose(world);
}
