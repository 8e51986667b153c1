namespace Brawlmont;

public static partial class Utilss
{
    /// <summary>Table texts mark their line breaks with four spaces; each run of four, left to right, becomes one break.</summary>
    public static string AddSpacing(string text) => text.Replace("    ", "\n", StringComparison.Ordinal);
}
