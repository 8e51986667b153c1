/*
 * Loads the economy tables and pins what other code relies on: how many upgrade rows there are,
 * which kind of upgrade sits at which index, and that names resolve to texts and ring looks. The
 * last test turns to parsing and fixes how strictly an enum value in a table is read. Each test
 * loads its own data, so none depends on another having run first.
 */
using System.Text.Json;
using Brawlmont.Engine;

namespace Brawlmont.Tests.progression;

public class EconomyTablesTests
{
    [Theory]
    [InlineData(false, 19)]
    [InlineData(true, 20)]
    public void TheDeveloperRow_JoinsTheUpgradeTableOnlyInDeveloperMode(bool developerMode, int rows)
    {
        var table = EconomyTables.LoadUpgrades(developerMode);

        Assert.Equal(rows, table.Length);
        Assert.Equal(developerMode, table.Any(row => row.idNumber == UpgradesManager.DeveloperRow));
    }

    [Fact]
    public void TheUpgradeTable_PutsEachKindAtThePlaceItsEffectIsBoundTo()
    {
        // Sorting by idNumber makes the array index stand for the row number, which holds only
        // while the ids run from 0 without gaps. The slice 8..19 ends at index 18, so the row at
        // index 19 is not checked here.
        var table = EconomyTables.LoadUpgrades(developerMode: true).OrderBy(row => row.idNumber).ToArray();

        Assert.All(table[..7], row => Assert.True(row.standardUpgrade));
        Assert.True(table[UpgradesManager.OfflineHoursRow].offline_earning_upgrade);
        Assert.True(table[7].prestigeUpgrade);
        Assert.Equal(50f, UpgradesManager.Upgrade.PlainNumber(table[7].GetCost()));
        Assert.All(table[8..19], row => Assert.True(row.diamondValueUpgrade));
        Assert.Contains(table[8..19], row => row.cashBoostMultiplier);
        Assert.Contains(table[8..19], row => row.skipOpponentBoostAmount > 0);
        Assert.Equal(1200, UpgradesManager.Upgrade.WholeNumber(table[18].GetCost()));
    }

    [Fact]
    public void EveryArena_HasTheNameOfARingLook_AndEveryTermHasItsText()
    {
        var world = new GameWorld();
        var ringLooks = ArenaTable.Load().maps.Select(row => row.name).ToHashSet();
        var maps = EconomyTables.LoadMaps();
        var upgrades = EconomyTables.LoadUpgrades(developerMode: true);

        Assert.All(maps, map => Assert.Contains(Localisation.Translate(map.name), ringLooks));
        var terms = maps.Select(m => m.name).Concat(upgrades.Select(u => u.name)).ToList();
        // A translation equal to its own term counts as a missing text. The term doubles as the
        // failure message, so a failing run names the entry.
        Assert.All(terms, term => Assert.True(world.Runtime.Localisation.Translate(term) != term, term));
    }

    /// <summary>
    /// A null expectation means the read must throw JsonException. Matching is case-sensitive and
    /// whole-word, so "add" and "Added" both fail while the bare number 1 gives Add.
    /// </summary>
    [Theory]
    [InlineData("\"Add\"", ItemRow.CalculationMode.Add)]
    [InlineData("\"Multiply\"", ItemRow.CalculationMode.Multiply)]
    [InlineData("1", ItemRow.CalculationMode.Add)]
    [InlineData("\"add\"", null)]
    [InlineData("\"Added\"", null)]
    [InlineData("\"\"", null)]
    [InlineData("true", null)]
    public void AnEnumInATable_IsReadByItsExactNameOrNumber(string json, ItemRow.CalculationMode? expected)
    {
        var options = new JsonSerializerOptions { Converters = { new EnumNameJsonConverter<ItemRow.CalculationMode>() } };

        if (expected is { } mode) Assert.Equal(mode, JsonSerializer.Deserialize<ItemRow.CalculationMode>(json, options));
        else Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ItemRow.CalculationMode>(json, options));
    }
}
