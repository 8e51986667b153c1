namespace Brawlmont.Engine.RichText;

/// <summary>Text measurement for layout; the desktop measures with its real fonts, headless runs approximate.</summary>
public interface IFontMetrics
{
    /// <summary>Width of <paramref name="text"/> on one line at <paramref name="size"/>, in the units of the size.</summary>
    float MeasureWidth(string font, ReadOnlySpan<char> text, float size);

    /// <summary>Distance between the tops of two lines at <paramref name="size"/>.</summary>
    float LineHeight(string font, float size);
}
