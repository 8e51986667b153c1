/*
 * Exercises the wardrobe of outfits and hats: an achievement key unlocks its rows, an unlocked row
 * waits with a badge until it is bought, and a bought row can be worn again for nothing. Outfits
 * and hats share one table and are told apart by isItHat, but each has its own active number.
 * WardrobeSave.Start must run before the manager is touched, and a second start on the same
 * PreferenceStore stands for a restart of the game.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class OutfitsTests
{
    /// <summary>
    /// Gives the first matching row, or -1 when there is none, which would then fail as an array
    /// index. Where an outfit and a hat share a key, the caller has to filter on isItHat.
    /// </summary>
    private static int RowOf(Func<OutfitsManager.Outfit, bool> match) => Array.FindIndex(WardrobeSave.Outfits.outfits, row => match(row));

    /// <summary>The outfit the hero's chest shows.</summary>
    private static string WornOutfit()
    {
        // Only the active children of the character's Outfit node count, less three that are not
        // outfits. The names are joined, so two outfits shown at once give "A,B" and fail the
        // comparison with a single name.
        var container = FightSave.Hero.chestBody!.Transform.Find(BoxerLooks.Load().hero.character + "/Outfit")!;
        return string.Join(",", container.Children.Where(c => c.GameObject.ActiveSelf && c.Name is not ("Belts" or "damageLocation" or "Default_objects")).Select(c => c.Name));
    }

    [Fact]
    public void EveryAchievementTheGameRaises_UnlocksARow_AndEveryRowHasALook()
    {
        WardrobeSave.Start();
        var rows = WardrobeSave.Outfits.outfits;
        var looks = BoxerLooks.Load();
        // A key raised by the game has to be added here by hand to be covered; only the boss keys
        // come from the arena table. They are read from MapManager.instance, so the start above
        // must come first.
        string[] raised =
        [
            "death_5_times", "unlock_1_map", "unlock_3_map", "unlock_5_map", "beat_5_boss", "beat_10_boss", "beat_50_boss",
            "prestige_1", "prestige_3", "prestige_5", "unlock_all_gloves", "unlock_all_trainers",
            .. MapManager.instance!.maps.Skip(1).Select(map => map.achievementBossName),
        ];
        Assert.All(raised, key => Assert.Contains(rows, row => row.achievementName == key));
        Assert.All(rows.Where(r => !r.isItHat), r => Assert.Contains(looks.outfits, o => o.name == r.outfitName));
        Assert.All(rows.Where(r => r.isItHat), r => Assert.Contains(looks.hats, h => h.name == r.headName));
        // Row 0 must be an owned default outfit because a stray stored outfit falls back to it.
        Assert.True(rows[0] is { isDefault: true, isItHat: false, currentLevel: 1 });
    }

    /// <summary>A waiting row's "!" beats on its place: a pop, not a swell over the price beside it.</summary>
    [Fact]
    public void AWaitingRowsBadge_PopsALittle_FourTimesASecond()
    {
        var world = WardrobeSave.Start();
        var row = RowOf(r => r.achievementName == "death_5_times" && !r.isItHat);
        WardrobeSave.Outfits.achievementUnlocked("death_5_times");
        FightSave.Ui.outfitsWindowPopUp();
        var badge = WardrobeSave.Outfits.outfits[row].badgeHolder!.Transform;
        var scales = new List<float>();
        // The scale is sampled once per frame for 120 frames, two seconds at 60 frames a second.
        // Four beats a second make 8, and the range of 7 to 9 leaves room for a beat cut off at
        // either end.
        for (int frame = 0; frame < 120; frame++)
        {
            world.Host.RunFrames(1);
            scales.Add(badge.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.25f, 1.6f);
        // A beat is counted only where the scale crosses 1.2 upwards: 1.1 to 1.3 counts, 1.3 to
        // 1.4 does not. One pop lasting several frames is thus counted once.
        int beats = scales.Zip(scales.Skip(1), (a, b) => a < 1.2f && b >= 1.2f).Count(rising => rising);
        Assert.InRange(beats, 7, 9);
    }

    /// <summary>The outfit and the hat on "death_5_times" share their requirement: both unlock, the bar says it once.</summary>
    [Fact]
    public void TwoRowsOnOneKey_BothUnlock_AndTheInformationBarTellsTheLineOnce()
    {
        WardrobeSave.Start();
        var rows = WardrobeSave.Outfits.outfits.Where(row => row.achievementName == "death_5_times").ToArray();
        Assert.Equal(2, rows.Length);
        var bar = FightSave.Ui.notificationBar!;
        // Messages left from the start are dropped, so the list holds only what the unlock adds.
        bar.notificationLabelsList.Clear();

        WardrobeSave.Outfits.achievementUnlocked("death_5_times");

        Assert.All(rows, row => Assert.True(row.isUnlocked));
        var line = Localisation.Translate(rows[0].demandToUnlock);
        Assert.Single(bar.notificationLabelsList, message => message.notifiactionText.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void TheFifthBeatenBoss_UnlocksItsOutfit_AndTheUnlockSurvivesARestart()
    {
        var store = PreferenceStore.InMemory();
        WardrobeSave.Start(store: store);
        var row = RowOf(r => r.achievementName == "beat_5_boss");
        Assert.False(WardrobeSave.Outfits.outfits[row].isUnlocked);

        WardrobeSave.Outfits.achievementUnlocked("beat_5_boss");

        Assert.True(WardrobeSave.Outfits.outfits[row].isUnlocked);
        Assert.Contains(WardrobeSave.Outfits.waitingOutfits, t => t.GameObject == WardrobeSave.Outfits.outfitsWindows[row]);
        WardrobeSave.Start(store: store);
        Assert.True(WardrobeSave.Outfits.outfits[row].isUnlocked);
        // Unlocked and bought are separate states: after the restart the row may be bought, but
        // its level is still 0.
        Assert.Equal(0, WardrobeSave.Outfits.outfits[row].currentLevel);
    }

    [Fact]
    public void BuyingWithExactMoney_WearsTheRowOnTheHero_AndWearingAgainIsFree()
    {
        var store = PreferenceStore.InMemory();
        WardrobeSave.Start(store: store);
        var outfits = WardrobeSave.Outfits;
        var row = RowOf(r => r.achievementName == "beat_5_boss" && !r.isItHat);
        var price = outfits.outfits[row].mainPrice.Get();
        outfits.achievementUnlocked("beat_5_boss");
        // The balance is set to exactly the price, so the purchase must leave 0. That also makes
        // the later change back to this row a proof that wearing costs nothing.
        FightSave.Game.money = price.Get();

        outfits.TryToBuyUpgrade(row);

        Assert.Equal(0f, FightSave.Game.money.value);
        Assert.Equal(row, outfits.activeOutfitNumber);
        Assert.Equal(outfits.outfits[row].outfitName, WornOutfit());
        outfits.TryToBuyUpgrade(0);
        Assert.Equal(0, outfits.activeOutfitNumber);
        outfits.TryToBuyUpgrade(row);
        Assert.Equal(0f, FightSave.Game.money.value);
        // The purchase and the second wearing leave the level at 2, so an owned row cannot be
        // recognised by a level of exactly 1.
        Assert.Equal(2, outfits.outfits[row].currentLevel);

        WardrobeSave.Start(store: store);
        Assert.Equal(row, WardrobeSave.Outfits.activeOutfitNumber);
    }

    /// <summary>
    /// 999 lies beyond the table, while 2 is a valid row that holds no hat, so a range check alone
    /// would let it through. The outfit number -1 is the stray value in both cases.
    /// </summary>
    [Theory]
    [InlineData(999, -1)]
    [InlineData(2, -1)]
    public void AStoredHatThatIsNoHat_FallsBackToTheDefaultHat_AndAStrayOutfitToRowZero(int storedHat, int storedOutfit)
    {
        WardrobeSave.Start(before: () =>
        {
            VeskPrefs.SetInt("activeOutfitHat", storedHat);
            VeskPrefs.SetInt("activeOutfit", storedOutfit);
        });
        var outfits = WardrobeSave.Outfits;
        // The search runs from the end, so the last default hat would be the expected one if the
        // table held several.
        var defaultHat = Array.FindLastIndex(outfits.outfits, r => r.isItHat && r.isDefault);
        Assert.Equal(defaultHat, outfits.activeHatNumber);
        Assert.Equal(0, outfits.activeOutfitNumber);
        // The corrected hat is also written back to the store, not just replaced in memory.
        Assert.Equal(defaultHat, VeskPrefs.GetInt("activeOutfitHat"));
    }
}
