using System.Numerics;

namespace Brawlmont;

/// <summary>Small shared helpers.</summary>
public static partial class Utilss
{
    /// <summary>The rotation that points the 2D x axis from <paramref name="from"/> to <paramref name="to"/>, about -Z as sprites turn.</summary>
    public static Quaternion LookRotation2D(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float degrees = MathF.Atan2(d.Y, d.X) * 57.29578f;
        return Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, -1f), degrees * MathF.PI / 180f);
    }
}
