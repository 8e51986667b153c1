/*
 * Turns engine colours into Raylib bytes, or into unscaled vectors that drop alpha.
 */
namespace Brawlmont.Desktop.Rendering;

/// <summary>Converts the engine's float colours to Raylib's bytes.</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public static System.Numerics.Vector3 ToVector(Engine.Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Clamped before the cast, so 1.2 (306) gives 255 and cannot wrap.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
