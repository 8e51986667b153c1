using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Hands all that is drawn to the rasteriser and returns at once (glFlush), through the GL entry Raylib loaded
/// for its context. Under software rendering the rasteriser's threads then work while the main thread goes on.
/// </summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> _flush;
    private static bool _looked;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (!_looked) _flush = Find();
        _looked = true;
        // Without the entry the swap hands the picture over, as it would anyway.
        if (_flush != null) _flush();
    }

    // Raylib keeps the GL functions it loaded in exported pointers; it fills them when the window opens.
    private static delegate* unmanaged<void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return null;
        if (!NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var pointer)) return null;
        return (delegate* unmanaged<void>)Marshal.ReadIntPtr(pointer);
    }
}
