using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The black veil over the whole window for scene fades and behind pop-ups; draw it after EndMode3D.</summary>
public static class ScreenFade
{
    /// <param name="opacity">0 (nothing drawn) to 1 (black).</param>
    public static void Draw(float opacity)
    {
        int alpha = (int)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255);
        if (alpha > 0)
        {
            Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(0, 0, 0, alpha));
        }
    }
}
