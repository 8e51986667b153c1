/*
 * Checks what the coaches cost, what they change in the game, and how they are hired and raised.
 * The price tests work on bare Coach objects and need no world. The others start one through
 * WardrobeSave, press the hire button or ask for an upgrade and confirm it, then compare diamonds,
 * levels and stored preferences. A level can be written to the preferences before the start, which
 * tests the loading of a hired coach without going through a purchase.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class CoachesTests
{
    /// <summary>
    /// Builds a coach with a main price of 10 in Multiply mode. With no fixed prices given the list
    /// is empty, and the price is computed from the multiplier alone.
    /// </summary>
    private static CoachManager.Coach Priced(int level, float multiplier = 2f, BigValue[]? fixedPrices = null) => new()
    {
        currentLevel = level, mainPrice = new BigValue(10f), priceMultiplier = multiplier, fixedPrices = fixedPrices ?? [],
        calculationPriceMode = ItemRow.CalculationMode.Multiply,
    };

    /// <summary>
    /// Level 0 costs the main price and level n the nth entry of the list. Level 4 asks for a
    /// fourth entry of three, so the last one, 40, is used again.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 40)]
    [InlineData(4, 40)]
    public void FixedPrices_StartFromTheMainPrice_AndRepeatTheLastEntry(int level, int price) =>
        Assert.Equal(price, Priced(level, fixedPrices: [new(20f), new(30f), new(40f)]).GetCost());

    /// <summary>
    /// Only the whole part of the multiplier counts: 1.5 acts as 1 and the price stays at 10, while
    /// 2 doubles it at each level, so level 3 costs 10 * 2 * 2 * 2 = 80.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { 10, 10, 10, 10 })]
    [InlineData(2f, new[] { 10, 20, 40, 80 })]
    public void AComputedPrice_GrowsByTheWholePartOfTheMultiplier(float multiplier, int[] prices) =>
        Assert.Equal(prices, Enumerable.Range(0, 4).Select(level => Priced(level, multiplier).GetCost()));

    [Fact]
    public void ALatePrice_HoldsAtTheLargestWholeNumber_InsteadOfTurningNegative()
    {
        // 10 doubled 40 times is far beyond an int, so the price has to stop at int.MaxValue. The
        // hire button, whose main price is a plain number, must hold in the same way.
        Assert.Equal(int.MaxValue, Priced(40).GetCost());
        var hire = new trainerUnlockingButton { mainPrice = 5, priceMultiplier = 2f, currentLevel = 60 };
        Assert.Equal(int.MaxValue, hire.GetCost());
        // In Add mode the step is added once per level: 5 + 10 * 9 = 95.
        Assert.Equal(5 + 10 * 9, CoachManager.Coach.GrownPrice(5, ItemRow.CalculationMode.Add, 10, 1f, 9));
    }

    [Theory]
    [InlineData(0, "offline_earnings_coach1_time", 0.5f)]
    [InlineData(1, "offline_earnings_coach1_revenue", 10f)]
    [InlineData(2, "more_income_coach2_percentage", 1.05f)]
    [InlineData(3, "experienceCoachUpgradeValue", 5f)]
    [InlineData(4, "coach_critical_chance", 0.5f)]
    [InlineData(5, "coach_critical_damage", 10f)]
    [InlineData(6, "coach_hitting_multiplier", 0.05f)]
    [InlineData(7, "diamondLuckChance", 0.02f)]
    [InlineData(8, "coach_boost_duration", 15f)]
    [InlineData(9, "coach_boost_percentage", 10f)]
    public void AHiredCoach_WritesItsEffect_WhenTheGameStarts(int coach, string written, float value)
    {
        // The level is stored before the game starts, so the effect has to come from loading the
        // save. No hire takes place here.
        WardrobeSave.Start(before: () => VeskPrefs.SetInt(CoachManager.LevelKey(coach), 1));
        var game = FightSave.Game;
        // Two of the effects are kept as fields of the game manager; the rest are read from the
        // preferences under the given name.
        var actual = written switch
        {
            "experienceCoachUpgradeValue" => game.experienceCoachUpgradeValue,
            "diamondLuckChance" => game.diamondLuckChance,
            _ => Preferences.GetFloat(written),
        };
        Assert.Equal(value, actual, 4);
        // Only the coach at index 2 moves the income multiplier. For the others it must stay at 1.
        Assert.Equal(coach == 2 ? 1.05f : 1f, game.coachMultiplier, 4);
        Assert.True(WardrobeSave.Coaches.coaches[coach].trainerObject!.ActiveSelf);
    }

    [Fact]
    public void TheRandomHire_TakesTheTutorialsCoachFirst_ThenGroupABeforeGroupB()
    {
        var world = WardrobeSave.Start(diamonds: 1000, pastTutorials: false);
        var coaches = WardrobeSave.Coaches;
        var groupA = Enumerable.Range(0, coaches.coaches.Length).Where(n => coaches.coaches[n].bossGroup == CoachManager.Coach.BossGroup.GroupA).ToArray();
        var order = new List<int>();
        for (var hire = 0; hire < coaches.coaches.Length; hire++)
        {
            // Levels are copied before each hire, because the press does not tell which coach it
            // drew. The one whose level rose afterwards is the one hired.
            var before = coaches.coaches.Select(c => c.currentLevel).ToArray();
            WardrobeSave.Hire.ButtonPressed();
            // 1.5 s let the reveal finish. A press while a hire is in progress is ignored, so a
            // shorter wait would lose hires.
            world.Host.RunSeconds(1.5);
            order.Add(Array.FindIndex(coaches.coaches, c => c.currentLevel > before[Array.IndexOf(coaches.coaches, c)]));
        }
        Assert.Equal(groupA[0], order[0]);
        // The draw within a group is random, so the first hires are compared with group A as
        // sorted sets. Only the very first, the tutorial's coach, has a fixed place.
        Assert.Equal(groupA.Order(), order.Take(groupA.Length).Order());
        Assert.All(coaches.coaches, c => Assert.Equal(1, c.currentLevel));
        Assert.Equal(1, Preferences.GetInt("Advisors_Unlocked"));
        // Each hire costs costAdd more than the one before, starting from the main price, so hire
        // k, counted from 0, takes mainPrice + k * costAdd.
        Assert.Equal(1000 - Enumerable.Range(0, coaches.coaches.Length).Sum(k => WardrobeSave.Hire.mainPrice + k * WardrobeSave.Hire.costAdd), FightSave.Ui.GetDiamonds());
        Assert.Equal(Localisation.Translate("POPUP_COACHES/UNLOCKED_ALL_COACHES"), WardrobeSave.Hire.buttonDescription!.Text);
        Assert.True(WardrobeSave.Outfits.outfits.Where(o => o.achievementName == "unlock_all_trainers").All(o => o.isUnlocked));
    }

    [Fact]
    public void ARevealCutShort_StillCompletesTheHire_AndASecondPressDuringItTakesNothing()
    {
        WardrobeSave.Start(diamonds: 100);
        WardrobeSave.Hire.ButtonPressed();
        // The diamonds are taken at the press, before the reveal ends, so this balance already has
        // the hire paid. The second press must leave it as it is.
        var paid = FightSave.Ui.GetDiamonds();
        WardrobeSave.Hire.ButtonPressed();
        Assert.Equal(paid, FightSave.Ui.GetDiamonds());
        Assert.True(WardrobeSave.Coaches.HireInProgress);

        // Killing the sequence stands for a reveal that is cut off. The hire must still be
        // completed: the coach's level, its stored copy and the button's own level all become 1,
        // or the payment would have bought nothing.
        Tweens.Kill(CoachManager.RevealSequenceId);

        Assert.False(WardrobeSave.Coaches.HireInProgress);
        Assert.Equal(1, WardrobeSave.Coaches.coaches.Sum(c => c.currentLevel));
        Assert.Equal(1, VeskPrefs.GetInt(CoachManager.LevelKey(Array.FindIndex(WardrobeSave.Coaches.coaches, c => c.currentLevel == 1))));
        Assert.Equal(1, WardrobeSave.Hire.currentLevel);
    }

    [Fact]
    public void ARaise_ConfirmedAfterTheDiamondsWentElsewhere_ChargesNothing()
    {
        WardrobeSave.Start(diamonds: 20, before: () => VeskPrefs.SetInt(CoachManager.LevelKey(2), 1));
        var coaches = WardrobeSave.Coaches;
        var price = coaches.coaches[2].GetCost();
        // With 20 diamonds the upgrade is affordable and the confirm window opens. Taking 15 away
        // while it is open leaves 5, so the balance has to be checked again at the confirmation.
        coaches.TryToBuyUpgrade(2);
        Assert.True(coaches.coaches[2].confirmWindow!.ActiveSelf);
        FightSave.Game.AddDiamonds(-15);

        coaches.confirmDiamondCoachUpgrade(2);

        Assert.Equal(5, FightSave.Ui.GetDiamonds());
        Assert.Equal(1, coaches.coaches[2].currentLevel);
        Assert.False(coaches.coaches[2].confirmWindow!.ActiveSelf);

        // Back at 20 diamonds, the same two steps go through. Level 2 gives a multiplier of 1.1,
        // which is 0.05 for each level above the base of 1.
        FightSave.Game.AddDiamonds(15);
        coaches.TryToBuyUpgrade(2);
        coaches.confirmDiamondCoachUpgrade(2);
        Assert.Equal(20 - price, FightSave.Ui.GetDiamonds());
        Assert.Equal(2, coaches.coaches[2].currentLevel);
        Assert.Equal(1.1f, FightSave.Game.coachMultiplier, 4);
    }

    /// <summary>
    /// The hours do not wrap into days: 26.25 is shown as 26:15, the fraction becoming 15 minutes.
    /// </summary>
    [Fact]
    public void TheOfflineTimeCoach_ShowsHoursAndMinutes() =>
        Assert.Equal(["2:30", "26:15"], new[] { 2.5f, 26.25f }.Select(h => CoachManager.AmountText(0, new BigValue(h))));

    [Fact]
    public void TheSKey_AsksForTheDevelopersScreenshot_OnlyInDeveloperMode()
    {
        var world = WardrobeSave.Start();
        var capture = (Brawlmont.Engine.Services.RecordingScreenCapture)world.Runtime.Services.ScreenCapture;
        world.Host.PressKey(Key.S);
        Assert.Empty(capture.Requests);

        // The same key is pressed in both modes, so the flag alone decides whether a capture is
        // requested.
        world.Runtime.DeveloperMode = true;
        world.Host.PressKey(Key.S);

        Assert.Equal([CoachManager.ScreenshotFileName], capture.Requests);
        Assert.Equal("brawlmont_1.png", CoachManager.ScreenshotFileName);
    }
}
