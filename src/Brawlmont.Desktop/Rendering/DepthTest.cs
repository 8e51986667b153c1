using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The depth test's comparison, which Raylib leaves at less-or-equal and does not bind.</summary>
internal static unsafe class DepthTest
{
    public const int Always = 0x0207, Greater = 0x0204, LessOrEqual = 0x0203;

    private static delegate* unmanaged<int, void> _function;

    /// <summary>Turns the depth test on with the given comparison (GL's constants above).</summary>
    public static void Begin(int comparison)
    {
        Compare(comparison);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Turns the depth test off and back to Raylib's comparison, depth written.</summary>
    public static void End()
    {
        Compare(LessOrEqual);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Changes the comparison of the depth test, once what is drawn so far went with the last one.</summary>
    public static void Compare(int comparison)
    {
        Rlgl.DrawRenderBatchActive();
        if (_function == null) _function = (delegate* unmanaged<int, void>)GlEntry.Find("glDepthFunc");
        if (_function != null) _function(comparison);
    }
}
