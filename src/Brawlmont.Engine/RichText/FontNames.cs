namespace Brawlmont.Engine.RichText;

/// <summary>Our two faces, and how font names written in texts map onto them.</summary>
public static class FontNames
{
    public const string Bold = "bold";
    public const string Medium = "medium";

    /// <summary>Heavy names ("Black", "Bold", "Heavy") give the bold face, others the medium one; null for an empty name.</summary>
    public static string? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string lower = name.ToLowerInvariant();
        return lower.Contains("black") || lower.Contains("bold") || lower.Contains("heavy") ? Bold : Medium;
    }
}
