using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>A half-line from a camera's eye into the scene.</summary>
public readonly record struct ViewRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="pointOnPlane"/> with <paramref name="normal"/>; null when parallel or behind.</summary>
    public Vector3? IntersectPlane(Vector3 normal, Vector3 pointOnPlane)
    {
        float denominator = Vector3.Dot(normal, Direction);
        if (MathF.Abs(denominator) < 1e-6f) return null;
        float distance = Vector3.Dot(pointOnPlane - Origin, normal) / denominator;
        return distance < 0f ? null : GetPoint(distance);
    }
}
