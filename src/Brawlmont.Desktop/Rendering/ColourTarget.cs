using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// A picture to draw into that has no depth buffer, for pictures whose depth nothing reads: under software
/// OpenGL a depth buffer is as large as the colours (4 bytes a pixel) and is made resident by every clear.
/// <see cref="Raylib.UnloadRenderTexture"/> frees it as it frees one with a depth buffer.
/// </summary>
internal static class ColourTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint colours = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, colours, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colours, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
