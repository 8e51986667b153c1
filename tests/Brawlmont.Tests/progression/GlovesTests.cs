/*
 * Covers the glove ladder from the pause formula up to buying, wearing and resetting gloves in a
 * running game. Most tests start a saved game through WardrobeSave.Start, act on the glove manager
 * or tap its buttons, then compare the manager's state, the stored preferences and the hero's
 * punch pause. Those three must agree after each purchase. Tests that restart the game pass one
 * PreferenceStore to both starts, since that is what carries progress over.
 */
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class GlovesTests
{
    /// <summary>
    /// The first three values lie on a straight line from 0.4 down to 0.065 over 18 steps: glove 1
    /// gives 0.4 - 0.335 / 18 = 0.38139. Carried on to glove 40 the line would be negative, so the
    /// result is held at ShortestBreak.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(1, 0.38139f)]
    [InlineData(18, 0.065f)]
    [InlineData(40, GlovesManager.ShortestBreak)]
    public void TheWornGlove_SetsThePauseBetweenAutomaticPunches_NeverBelowTheFloor(int glove, float pause) =>
        Assert.Equal(pause, GlovesManager.BreakTimeFor(glove), 4);

    [Fact]
    public void TheGloveTable_KeepsThePausePositive_AndWearingTheLastGloveSetsTheHerosPace()
    {
        WardrobeSave.Start(before: () =>
        {
            // The levels and the worn glove are written in the before callback because the manager
            // has to find them in the store when it starts.
            for (var i = 1; i < 19; i++) VeskPrefs.SetInt(GlovesManager.LevelKey(i), 1);
            VeskPrefs.SetInt("activeGlove", 18);
        });
        var gloves = WardrobeSave.Gloves;
        // At most 19 rows means the highest index is 18, where the pause is still 0.065. A longer
        // table would run into the floor of the pause formula.
        Assert.InRange(gloves.gloves.Length, 2, 19);
        Assert.Equal(18, gloves.activeGloveNumber);
        Assert.Equal(0.065f, FightSave.HeroFight.minimumBreakTime, 4);
        Assert.Equal(1.8f, Preferences.GetFloat("glove_hitting_multiplier"), 4);
        // The glove manager starts before the outfits are ready; the achievement still unlocks its rows.
        Assert.All(WardrobeSave.Outfits.outfits.Where(o => o.achievementName == "unlock_all_gloves"), o => Assert.True(o.isUnlocked));
    }

    [Fact]
    public void ANewGame_WearsGloveZero_AndShowsOnlyTheNextGloveToBuy()
    {
        WardrobeSave.Start();
        var gloves = WardrobeSave.Gloves;
        Assert.Equal(0, gloves.activeGloveNumber);
        Assert.Equal(0.4f, FightSave.HeroFight.minimumBreakTime, 4);
        // Row 0 is worn and row 1 is the next to buy, so both show; row 2 stays hidden until row 1
        // is owned.
        Assert.Equal([true, true, false], gloves.glovesWindows.Take(3).Select(row => row!.ActiveSelf));
        Assert.Equal(gloves.gloves[1].GetCost().GetString(), FightSave.Ui.lastGloveCost.GetString());
    }

    [Fact]
    public void ExactMoney_BuysTheNextGlove_AndAnOwnedGloveIsWornAgainForNothing()
    {
        // The balance equals the price of glove 1, so this is the boundary case: a purchase must
        // succeed when nothing is left over.
        WardrobeSave.Start(money: 200f, pastTutorials: false);
        var gloves = WardrobeSave.Gloves;
        Assert.Equal(200f, gloves.gloves[1].GetCost().value);

        gloves.TryToBuyUpgrade(1);

        Assert.Equal(0f, FightSave.Game.money.value);
        Assert.Equal(1, gloves.activeGloveNumber);
        Assert.Equal(1, VeskPrefs.GetInt("activeGlove"));
        Assert.Equal(1, Preferences.GetInt("Outfits_Unlocked"));
        Assert.True(gloves.glovesWindows[2]!.ActiveSelf);
        Assert.Equal(GlovesManager.BreakTimeFor(1), FightSave.HeroFight.minimumBreakTime, 4);

        // Glove 0 is already owned and the balance is 0, so this call can only succeed as a change
        // of glove. Glove 1 must keep its level while the pause goes back to 0.4.
        gloves.TryToBuyUpgrade(0);

        Assert.Equal(0f, FightSave.Game.money.value);
        Assert.Equal(1, gloves.gloves[1].currentLevel);
        Assert.Equal(0.4f, FightSave.HeroFight.minimumBreakTime, 4);
        Assert.Equal(0, VeskPrefs.GetInt("activeGlove"));
    }

    // The third glove's row is hidden at the start of a new game and shown only once the second is bought.
    [Fact]
    public void TheNextGlove_ShownAfterAPurchase_IsBoughtByATapOnItsButton()
    {
        var world = WardrobeSave.Start(money: 1e6f, diamonds: 10);
        var gloves = WardrobeSave.Gloves;
        FightSave.Ui.outfitsWindowPopUp();
        world.Host.RunFrames(2);

        world.Tap(gloves.gloves[1].buttonObject!.GetComponent<Button>()!);
        // The row of glove 2 appears only as a result of the first tap, so frames have to run
        // before its button can be tapped.
        world.Host.RunFrames(2);
        world.Tap(gloves.gloves[2].buttonObject!.GetComponent<Button>()!);

        Assert.Equal([1, 1, 1], gloves.gloves.Take(3).Select(g => g.currentLevel));
        Assert.Equal(2, gloves.activeGloveNumber);
        Assert.Equal(10 - 4, FightSave.Ui.GetDiamonds());
    }

    /// <summary>
    /// A price pill's fill keeps the pill's whole shape and shows as much of it as the player can pay: shrunk to a small
    /// share of the price (30 of 1.20K, 1 of 4 diamonds) it was drawn as an upright sliver and a round blob.
    /// </summary>
    [Fact]
    public void ALockedGlovesPricePills_ShowTheShareAlreadyPaid_AsTheLeftOfAWholePill()
    {
        // Glove 1 costs 200, so buying it leaves 30 towards the 1200 of glove 2. The single
        // diamond stays unspent against a price of 4.
        var world = WardrobeSave.Start(money: 230f, diamonds: 1);
        var gloves = WardrobeSave.Gloves;
        FightSave.Ui.outfitsWindowPopUp();
        world.Host.RunFrames(2);
        world.Tap(gloves.gloves[1].buttonObject!.GetComponent<Button>()!);
        world.Host.RunFrames(2);

        foreach (var (slider, share) in new[] { (gloves.gloves[2].moneySlider!, 30f / 1200f), (gloves.gloves[2].diamondSlider!, 1f / 4f) })
        {
            var track = Width(slider.GetComponent<UiRect>()!);
            Assert.Equal(share * track, Width(slider.FillRect!), 1);
            // The fill's first child is the pill drawing. It must stay as wide as the track while
            // the fill around it narrows to the share, and the ClipRect on the fill cuts off the
            // rest.
            var pill = slider.FillRect!.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!;
            Assert.Equal(track, Width(pill), 1);
            Assert.NotNull(slider.FillRect.GetComponent<ClipRect>());
        }
    }

    private static float Width(UiRect rect)
    {
        // Corners 0 and 2 are taken as diagonal opposites, so their distance in X is the width of
        // an unrotated rect. Abs makes it irrelevant which of them lies to the left.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return MathF.Abs(corners[2].X - corners[0].X);
    }

    [Fact]
    public void TheGlovesPrestige_TakesTheGlovesBack_ButADiamondPartPaidStaysPaid()
    {
        var store = PreferenceStore.InMemory();
        WardrobeSave.Start(money: 1e6f, diamonds: 50, store: store);
        var gloves = WardrobeSave.Gloves;
        foreach (var i in new[] { 1, 2, 3 }) gloves.TryToBuyUpgrade(i);
        var diamondsAfterBuying = FightSave.Ui.GetDiamonds();
        // Gloves 2 and 3 ask 4 and 6 diamonds the first time.
        Assert.Equal(50 - 4 - 6, diamondsAfterBuying);

        FightSave.Ui.resetGloves();

        Assert.Equal(0, gloves.activeGloveNumber);
        Assert.Equal([1, 0, 0, 0], gloves.gloves.Take(4).Select(g => g.currentLevel));
        // The level of glove 3 is back to 0, but its diamond price has dropped from 6 to 0, so
        // only its money price is left to pay.
        Assert.Equal(0, gloves.gloves[3].diamondCost);
        Assert.Equal(0, VeskPrefs.GetInt("activeGlove"));

        // Restarting on the same store with no diamonds shows that the waiver was saved: gloves 2
        // and 3 can only be bought again if their diamond part is no longer asked. The money has
        // to be supplied afresh.
        WardrobeSave.Start(money: 1e6f, diamonds: 0, store: store);
        gloves = WardrobeSave.Gloves;
        Assert.Equal(0, gloves.gloves[3].diamondCost);
        Assert.True(gloves.gloves[3].diamondOncePaid);
        gloves.TryToBuyUpgrade(1);
        gloves.TryToBuyUpgrade(2);
        gloves.TryToBuyUpgrade(3);
        Assert.Equal(1, gloves.gloves[3].currentLevel);
        Assert.Equal(0, FightSave.Ui.GetDiamonds());
    }
}
