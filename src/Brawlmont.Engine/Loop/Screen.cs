namespace Brawlmont.Engine;

/// <summary>The window's size in pixels, for game code.</summary>
public static class Screen
{
    public static float Width => Runtime.Current.ScreenSize.X;
    public static float Height => Runtime.Current.ScreenSize.Y;
    public static float Aspect => Width / Height;
}
