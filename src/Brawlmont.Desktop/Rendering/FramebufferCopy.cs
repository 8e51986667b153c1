using System.Runtime.InteropServices;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Straight copies between framebuffers of one size (0 is the window's): no shading, under software rendering a copy of memory.</summary>
internal static partial class FramebufferCopy
{
    public const int ColourBits = 0x4000, DepthBits = 0x100;
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    /// <summary>Copies <paramref name="area"/> (in the window's pixels, top down) and leaves <paramref name="to"/> bound.</summary>
    public static void Copy(uint from, uint to, int bits, PixelArea area, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Framebuffers count their rows from the bottom.
        int left = Math.Max(0, (int)MathF.Floor(area.Min.X)), right = Math.Min(width, (int)MathF.Ceiling(area.Max.X));
        int bottom = height - Math.Min(height, (int)MathF.Ceiling(area.Max.Y)), top = height - Math.Max(0, (int)MathF.Floor(area.Min.Y));
        if (right <= left || top <= bottom) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, bits);
        Rlgl.BindFramebuffer(ReadFramebuffer, to);
    }

    // Raylib-cs binds this one without its arguments, which go to glBlitFramebuffer as they are: corners, not sizes.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int fromLeft, int fromBottom, int fromRight, int fromTop, int toLeft, int toBottom, int toRight, int toTop, int bits);
}
