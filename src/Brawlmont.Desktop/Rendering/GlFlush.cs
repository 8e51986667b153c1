using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Hands all that is drawn to the rasteriser and returns at once (glFlush), through the GL entry Raylib loaded
/// for its context. Under software rendering the rasteriser's threads then work while the main thread goes on.
/// </summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> _flush, _finish;
    private static bool _looked;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        Look();
        // Without the entry the swap hands the picture over, as it would anyway.
        if (_flush != null) _flush();
    }

    /// <summary>
    /// Waits until all that is drawn is rasterised (glFinish). A picture read back must be finished first: the software
    /// rasteriser's read of one does not always wait for drawing queued behind the last frame's.
    /// </summary>
    public static void AndWait()
    {
        Rlgl.DrawRenderBatchActive();
        Look();
        if (_finish != null) _finish();
    }

    private static void Look()
    {
        if (_looked) return;
        _looked = true;
        _flush = (delegate* unmanaged<void>)GlEntry.Find("glFlush");
        _finish = (delegate* unmanaged<void>)GlEntry.Find("glFinish");
    }
}
