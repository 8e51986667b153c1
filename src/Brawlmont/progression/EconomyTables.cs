using System.Text.Json;

namespace Brawlmont;

/// <summary>Reads the upgrade, arena, outfit, glove and coach tables from the data folder. Unknown keys (the written intent beside each row) are skipped.</summary>
public static class EconomyTables
{
    public const string UpgradesFile = "upgrades.json";
    public const string MapsFile = "maps.json";
    public const string OutfitsFile = "outfits.json";
    public const string GlovesFile = "gloves.json";
    public const string CoachesFile = "coaches.json";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        Converters = { new BigValueJsonConverter(), new EnumNameJsonConverter<ItemRow.CalculationMode>(), new EnumNameJsonConverter<CoachManager.Coach.BossGroup>() },
    };

    /// <summary>The upgrade rows in file order; the developer rows join only in developer mode.</summary>
    public static UpgradesManager.Upgrade[] LoadUpgrades(bool developerMode) => LoadUpgradeTable(developerMode).Rows;

    /// <summary>The upgrade rows, and when the upgrade offered for a video comes and how long it stays.</summary>
    public static UpgradeTable LoadUpgradeTable(bool developerMode)
    {
        var file = GameData.Read(UpgradesFile, json => JsonSerializer.Deserialize<UpgradeFile>(json, ReadOptions));
        return new UpgradeTable(developerMode ? [.. file.rows, .. file.developerRows] : [.. file.rows], file.adOffer);
    }

    public static MapManager.Map[] LoadMaps() => [.. GameData.Read(MapsFile, json => JsonSerializer.Deserialize<MapFile>(json, ReadOptions)).maps];

    public static OutfitsManager.Outfit[] LoadOutfits() => [.. GameData.Read(OutfitsFile, json => JsonSerializer.Deserialize<OutfitFile>(json, ReadOptions)).outfits];

    public static GlovesManager.Glove[] LoadGloves() => [.. GameData.Read(GlovesFile, json => JsonSerializer.Deserialize<GloveFile>(json, ReadOptions)).gloves];

    public static CoachFile LoadCoaches() => GameData.Read(CoachesFile, json => JsonSerializer.Deserialize<CoachFile>(json, ReadOptions));

    /// <summary>The coach table and the random hire's price curve.</summary>
    public sealed class CoachFile
    {
        public List<CoachManager.Coach> coaches = [];
        public HirePrice randomHire = new();
    }

    public sealed class HirePrice
    {
        public int mainPrice = 5;
        public int costAdd;
        public float priceMultiplier = 2f;
        public ItemRow.CalculationMode calculationPriceMode;
    }

    public sealed record UpgradeTable(UpgradesManager.Upgrade[] Rows, AdOffer AdOffer);

    public sealed class AdOffer
    {
        public float breakSeconds = 120f;
        public float offerSeconds = 45f;
        public int afterOpponents = 10;
    }

    private sealed class UpgradeFile : IDataTable
    {
        public List<UpgradesManager.Upgrade> rows = [];
        public List<UpgradesManager.Upgrade> developerRows = [];
        public AdOffer adOffer = new();

        public string? FindProblem() =>
            adOffer.breakSeconds > 0f && adOffer.offerSeconds > 0f && adOffer.afterOpponents >= 0 ? null : "'adOffer' needs positive seconds and a count of at least 0";
    }

    private sealed class MapFile
    {
        public List<MapManager.Map> maps = [];
    }

    private sealed class OutfitFile
    {
        public List<OutfitsManager.Outfit> outfits = [];
    }

    private sealed class GloveFile
    {
        public List<GlovesManager.Glove> gloves = [];
    }
}
