using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>GL functions Raylib-cs does not bind, from the pointers Raylib keeps of those it loaded for its context.</summary>
internal static class GlEntry
{
    /// <summary>The function of a GL name (glFlush...), or zero before the window opens or without it.</summary>
    public static nint Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return 0;
        if (!NativeLibrary.TryGetExport(raylib, "glad_" + name, out var pointer)) return 0;
        return Marshal.ReadIntPtr(pointer);
    }
}
