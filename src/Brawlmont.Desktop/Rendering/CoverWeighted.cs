using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Drawing into a kept picture with its colours weighted by their cover (premultiplied), so the picture lays over
/// another as if it had been drawn there, and faded as one it shows nothing of what lies beneath its own layers.
/// </summary>
internal static class CoverWeighted
{
    private const int SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, One = 1, Add = 0x8006;

    /// <summary>Starts the blending; <see cref="Raylib.EndBlendMode"/> ends it.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
