using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// The root of an interface tree. Its scaler maps a reference resolution to the window: the scale
/// is blended between matching the width and matching the height (0 = width, 1 = height) on a log scale.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 follows the window's width, 1 its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvases draw in ascending order, over the 3D scene.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current window.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Current.ScreenSize;
            float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's size in its own units (the window divided by the scale).</summary>
    public Vector2 Size => Runtime.Current.ScreenSize / ScaleFactor;

    /// <summary>Canvas units (origin bottom left, y up) to window pixels (origin top left, y down).</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            float scale = ScaleFactor;
            return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0f, Runtime.Current.ScreenSize.Y);
        }
    }
}
