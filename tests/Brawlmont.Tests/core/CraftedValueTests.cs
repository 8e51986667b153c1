/*
 * Puts one out-of-range or unreadable value at a time into the saved preferences, starts a
 * returning game on it and checks that everything loaded lies within its range. Each case passes
 * through the same checks, whichever key it spoils, so damage that spreads to another value is
 * caught as well. The run lasts long enough for a save, and the stored values are then read back
 * too.
 */
using System.Globalization;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.core;

/// <summary>Stored values anyone can craft (the default key is public): held to their ranges, the game plays on.</summary>
public sealed class CraftedValueTests
{
    // An encrypted value is given as its text; "plain:" marks a plain key.
    public static TheoryData<string, string> Values => new()
    {
        { "moneyUnit", "2147483647" },
        { "moneyUnit", "-1" },
        { "moneyValue", "NaN" },
        { "moneyValue", "Infinity" },
        { "moneyValue", "-5" },
        { "upgrade0level", "2147483647" },
        { "upgrade0level", "-3" },
        { "activemap", "-2" },
        { "activemap", "2147483647" },
        { "opponentNumber", "2147483647" },
        { "level", "-7" },
        { "experience", "1e30" },
        { "plain:heroIndex", "-4" },
        { "plain:heroIndex", "2147483647" },
        { "plain:prestigeMultiplier", "NaN" },
        { "plain:Last_saved_time", "abc" },
        { "plain:Last_saved_time", "NaN" },
        { "plain:Last_saved_time", "Infinity" },
        { "plain:Last_saved_time", "1e400" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Start_WithACraftedValue_HoldsItToItsRangeAndReachesThePlayingGame(string name, string text)
    {
        var world = FightSave.Returning(stamp: 500, now: 1000);
        // For encrypted entries the key name is encrypted as well as the value, so both must go
        // through Encrypt to be found.
        if (!name.StartsWith("plain:", StringComparison.Ordinal)) Preferences.SetString(VeskPrefs.Encrypt(name), VeskPrefs.Encrypt(text));
        else if (name == "plain:heroIndex") Preferences.SetInt("heroIndex", int.Parse(text, CultureInfo.InvariantCulture));
        else if (name == "plain:prestigeMultiplier") Preferences.SetFloat("prestigeMultiplier", float.NaN);
        else Preferences.SetString(name["plain:".Length..], text);

        // Four seconds take the game past its first save at 3 s, which the last checks depend on.
        world.Started(seconds: 4);

        var game = FightSave.Game;
        Assert.True(game.loaded);
        Assert.InRange((int)game.money.unit, 0, StoredRanges.MaxUnit);
        // NaN fails each comparison and infinity would pass ">= 0", so finiteness is tested on its
        // own.
        Assert.True(float.IsFinite(game.money.value) && game.money.value >= 0f, $"money {game.money.value}");
        Assert.DoesNotContain("NaN", game.money.GetString());
        Assert.InRange(game.level, 1, StoredRanges.MaxLevel);
        Assert.InRange(game.experience, 0f, 1f);
        Assert.True(float.IsFinite(game.prestigeMultiplier) && game.prestigeMultiplier >= 1f);
        Assert.InRange(UpgradesManager.instance!.upgrades[0].currentLevel, 0, StoredRanges.MaxLevel);
        // The upper limit comes from the maps that exist, not from a constant in StoredRanges.
        Assert.InRange(MapManager.instance!.StoredActiveMap(), 0, MapManager.instance.LastMapId);
        Assert.InRange(FightSave.HeroFight.heroIndex, 0, StoredRanges.MaxBosses);
        Assert.InRange(FightSave.Ui.opponentNumber, 0, StoredRanges.MaxOpponents);
        // Parsing alone is not enough: "NaN" and "Infinity" parse as doubles, so the stamp must be
        // finite too.
        Assert.True(double.TryParse(Preferences.GetString("Last_saved_time"), NumberStyles.Float, CultureInfo.InvariantCulture, out var stamp) && double.IsFinite(stamp));
        // The save loop ran (the first save comes 3 s in) and wrote back readable values.
        Assert.InRange(VeskPrefs.GetInt("moneyUnit"), 0, StoredRanges.MaxUnit);
        Assert.True(float.IsFinite(VeskPrefs.GetFloat("moneyValue")));
    }
}
