/*
 * Reads the offer rows from JSON and hands them out as a new array in file order. FindProblem
 * checks a loaded table row by row and returns the first problem as text, or null when no row has
 * one.
 */
using System.Text.Json;

namespace Brawlmont;

/// <summary>The special offers in the order the player works through them, from data/offers.json.</summary>
public sealed class OfferTable : IDataTable
{
    public const string FileName = "offers.json";

    /// <summary>
    /// The table keeps its rows in public fields, which System.Text.Json skips unless IncludeFields
    /// is set.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public List<string> intent = [];
    public List<specialOffer.offerType> offers = [];

    public static specialOffer.offerType[] Load() => [.. GameData.Read(FileName, json => JsonSerializer.Deserialize<OfferTable>(json, Options)).offers];

    public string? FindProblem()
    {
        foreach (var row in offers)
        {
            if (row.diamondsPerk < 0 || row.moneyPerkOpponentNumberAddOn < 0) return $"offer '{row.name}' gives less than nothing";
            if (!row.imageSprite.StartsWith("icon:", StringComparison.Ordinal)) return $"offer '{row.name}' has no picture";
        }
        return null;
    }
}
