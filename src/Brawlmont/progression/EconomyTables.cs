using System.Text.Json;

namespace Brawlmont;

/// <summary>Reads the upgrade and arena tables from the data folder. Unknown keys (the written intent beside each row) are skipped.</summary>
public static class EconomyTables
{
    public const string UpgradesFile = "upgrades.json";
    public const string MapsFile = "maps.json";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        Converters = { new BigValueJsonConverter() },
    };

    /// <summary>The upgrade rows in file order; the developer rows join only in developer mode.</summary>
    public static UpgradesManager.Upgrade[] LoadUpgrades(bool developerMode)
    {
        var file = GameData.Read(UpgradesFile, json => JsonSerializer.Deserialize<UpgradeFile>(json, ReadOptions));
        return developerMode ? [.. file.rows, .. file.developerRows] : [.. file.rows];
    }

    public static MapManager.Map[] LoadMaps() => [.. GameData.Read(MapsFile, json => JsonSerializer.Deserialize<MapFile>(json, ReadOptions)).maps];

    private sealed class UpgradeFile
    {
        public List<UpgradesManager.Upgrade> rows = [];
        public List<UpgradesManager.Upgrade> developerRows = [];
    }

    private sealed class MapFile
    {
        public List<MapManager.Map> maps = [];
    }
}
