using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The check of a colour written in a data file, "#RRGGBB" or "#RRGGBBAA".</summary>
public static class DataColors
{
    /// <returns>Null for a colour the game can read, else what is wrong with it.</returns>
    public static string? Problem(string hex)
    {
        try
        {
            Color.FromHex(hex);
            return null;
        }
        catch (FormatException)
        {
            return $"'{hex}' is not a colour (#RRGGBB or #RRGGBBAA)";
        }
    }
}
