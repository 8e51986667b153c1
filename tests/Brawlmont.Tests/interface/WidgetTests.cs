/*
 * Covers the information bar's message queue, the upgrade badge, the knock-down window and the
 * level-up window's video button. The tests start a game world, open or change a widget through
 * the UI manager, run the host for some simulated time and then read labels and bounds. Where a
 * sequence matters, the condition given to RunUntil does two jobs: it records or checks each new
 * text, and it says when to stop. Durations are measured with Time.GameTime, so they are in game
 * seconds.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public sealed class WidgetTests
{
    [Fact]
    public void InformationBar_ShowsThreeMessagesOfOneFrameInOrder_EachForItsFullTime()
    {
        var w = new InterfaceWorld();
        // The label is taken by position, as the bar's second child, so reordering the bar's
        // children breaks this lookup.
        var label = w.Ui.notificationBar!.Transform.GetChild(1).GameObject.GetComponent<Label>()!;
        var shown = new List<(string Text, double At)>();
        double start = Time.GameTime;

        // No frame runs between the three calls, so the later messages have to wait in the queue
        // and must not replace the first.
        w.Ui.setInformation("one");
        w.Ui.setProfitInformation("two");
        w.Ui.setInformation("three");
        w.World.Host.RunUntil(() =>
        {
            // A text is added only when it differs from the last one, with the time it first
            // appeared, so neighbouring entries give the time a message stayed.
            if (shown.Count == 0 || shown[^1].Text != label.Text) shown.Add((label.Text, Time.GameTime - start));
            return w.Ui.notificationBar.notificationLabelsList.Count == 0;
        }, 60, "the queue to empty");

        // The first entry is skipped because it is what the label held before "one" appeared.
        // Everything up to the first '>' is cut to drop a leading tag; without a tag IndexOf gives
        // -1, the cut starts at 0 and the text stays whole.
        Assert.Equal(["one", "two", "three"], shown.Skip(1).Select(s => s.Text[(s.Text.IndexOf('>') + 1)..]));
        Assert.StartsWith("<font=Montserrat-Black SDF>", shown[2].Text);
        Assert.InRange(shown[2].At - shown[1].At, 2.30, 2.40);
        Assert.InRange(shown[3].At - shown[2].At, 2.30, 2.40);
        w.World.Host.RunFrames(1);
        Assert.Equal(130f, w.Ui.notificationBar.GetComponent<UiRect>()!.AnchoredPosition.Y, 1);
    }

    /// <summary>A message of two lines (a new arena over its profits) shows whole on the bar's one line, where both lines were cut.</summary>
    [Fact]
    public void InformationBar_ShowsATwoLineMessageWholeOnItsOneLine()
    {
        var w = new InterfaceWorld();
        var label = w.Ui.notificationBar!.Transform.GetChild(1).GameObject.GetComponent<Label>()!;
        w.Ui.setProfitInformation("<size=110%>NEW ARENA!\nPROFITS +50%");
        w.World.Host.RunSeconds(0.5);
        // The line break has become a space. Only the end is compared, because the size tag still
        // stands in front.
        Assert.EndsWith("NEW ARENA! PROFITS +50%", label.Text);
        Assert.Equal(1, label.GetLayout().LineCount);
        LayoutChecks.TextFits(label, "on the information bar");
    }

    /// <summary>
    /// A returning player who took the Starter Pack hears of its achievement as the game starts; that line, and every
    /// other achievement's, keeps clear of the bar's dark frame. Laid out on the label's whole width, a line could
    /// fill it to within a unit and printed over the frame at both ends.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void InformationBar_KeepsEveryAchievementLineClearOfItsFrame(int width, int height)
    {
        var world = FightSave.Returning();
        // The purchase and the screen size are set before Started, so the game finds both as it
        // starts. The short 0.1 second start leaves the announcement to be caught by the wait
        // below.
        VeskPrefs.SetInt(specialOffer.BoughtKey(0), 1);
        world.Runtime.ScreenSize = new Vector2(width, height);
        world.Started(0.1);
        var bar = UIManager.instance!.notificationBar!;
        var label = bar.Transform.GetChild(1).GameObject.GetComponent<Label>()!;
        world.Host.RunUntil(() => label.Text.Contains("Starter Pack", StringComparison.Ordinal), 5, "the Starter Pack's achievement");
        // One row is announced for each different demand, and rows without a demand are left out.
        foreach (var row in OutfitsManager.instance!.outfits.Where(row => row.demandToUnlock.Length > 0).DistinctBy(row => row.demandToUnlock)) OutfitsManager.AnnounceUnlock(row);

        // The frame is 5 units wide; the text keeps 10 more inside it.
        const float Inset = 15f;
        float barWidth = bar.GetComponent<UiRect>()!.Size.X;
        int seen = 0;
        string last = "";
        world.Host.RunUntil(() =>
        {
            if (label.Text != last)
            {
                last = label.Text;
                seen++;
                foreach (var run in label.GetLayout().Runs)
                {
                    // On a 400-unit bar, for example, each run of text must lie between 15 and
                    // 385.
                    Assert.True(run.X >= Inset && run.X + run.Width <= barWidth - Inset,
                        $"'{run.Text}' spans {run.X:0.0}-{run.X + run.Width:0.0} on the {barWidth:0.0}-unit bar at {width}x{height}");
                }
            }
            return bar.notificationLabelsList.Count == 0;
        }, 300, "every line to show");
        // An empty or short queue would pass the loop with hardly a check, so at least eleven
        // lines must have been seen.
        Assert.True(seen > 10, $"only {seen} lines showed");
    }

    [Fact]
    public void Badge_BouncesOnlyWhenItsNumberRises()
    {
        var w = new InterfaceWorld();
        var badge = w.Ui.upgradeRectIndicator!;
        // This must equal the id the badge gives its tween. The check for a rise proves that it
        // does; without it, the later check that no bounce runs could pass on a wrong name.
        string bounce = "scaleUpAndBackUIIndicator" + badge.Name;
        badge.GameObject.SetActive(true);
        badge.setIndicatorNumberTo(2);
        // The wait lets any bounce from the first number end, so the one found after the rise to 3
        // is new.
        w.World.Host.RunSeconds(2);

        badge.setIndicatorNumberTo(3);
        Assert.True(Tweens.IsActive(bounce));
        w.World.Host.RunSeconds(2);

        badge.setIndicatorNumberTo(1);
        Assert.False(Tweens.IsActive(bounce));
        Assert.Equal("1", badge.indicatorLabel!.Text);
    }

    [Fact]
    public void KnockDown_InARegularFight_FreeGetUpIsUsableAtOnce()
    {
        var w = new InterfaceWorld();

        w.Ui.knockDownWindowPopUp();
        w.World.Host.RunFrames(1);

        var controller = w.Ui.knockDownRect!.GetComponent<knockDownPopUpController>()!;
        Assert.True(controller.justGetUpObject!.GetComponent<Button>()!.Interactable);
        Assert.False(controller.recoverFromDiamondObject!.ActiveSelf);
    }

    [Fact]
    public void KnockDown_InABossFight_CountsDownFiveSecondsBeforeTheFreeGetUp()
    {
        var w = new InterfaceWorld();
        // The boss flag is set before the window opens; it is all that sets this case apart from
        // the regular fight.
        w.Pooler.bossIsActive = true;
        double start = Time.GameTime;
        w.Ui.knockDownWindowPopUp();
        var controller = w.Ui.knockDownRect!.GetComponent<knockDownPopUpController>()!;
        var free = controller.justGetUpObject!.GetComponent<Button>()!;
        var shown = new List<string>();
        Assert.True(controller.recoverFromDiamondObject!.ActiveSelf);

        w.World.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != controller.justGetUpLabel!.Text) shown.Add(controller.justGetUpLabel!.Text);
            return free.Interactable;
        }, 60, "the free get-up");

        Assert.InRange(Time.GameTime - start, 4.95, 5.1);
        // Only the first five captions are compared, since the get-up caption may already be
        // recorded as a sixth when the button becomes usable.
        Assert.Equal(["5", "4", "3", "2", "1"], shown.Take(5));
        Assert.Equal(Localisation.Translate("POPUP_KNOCKDOWN/GET_UP"), controller.justGetUpLabel!.Text);
    }

    [Fact]
    public void VideoButton_WithNoVideoReady_WaitsWithGrowingDots()
    {
        // The ad service is changed before launch, so no video can have become ready by the time
        // the window opens.
        var w = new InterfaceWorld(beforeLaunch: runtime => ((LocalAdService)runtime.Services.AdMediation).NeverReady = true);
        string waiting = Localisation.Translate("AD/AD_NOT_READY");

        w.Ui.levelUpWindowPopUp();
        var state = w.Ui.levelUpRect!.GetComponentInChildren<noAdsAvailable>(true)!;

        Assert.False(state.adButton!.Interactable);
        Assert.Equal(waiting + "..", state.buttonLabel!.Text);
        w.RunGameSeconds(0.55);
        // The caption opens with two dots and shows one after 0.55 seconds, so the number of dots
        // also goes back down.
        Assert.Equal(waiting + ".", state.buttonLabel.Text);
    }
    /// <summary>
    /// A video button's play icon stands just before its text, ready or waiting for a video: it once kept to the
    /// button's left edge, away from a right-aligned "x3 REWARD". Ready, the icon and the text are centred together.
    /// </summary>
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 900, 960)]
    [InlineData(true, 540, 960)]
    public void VideoButton_ItsPlayIconStandsJustBeforeItsText(bool neverReady, int width, int height)
    {
        var w = new InterfaceWorld(screenSize: new System.Numerics.Vector2(width, height),
            beforeLaunch: runtime => ((LocalAdService)runtime.Services.AdMediation).NeverReady = neverReady);
        w.Ui.levelUpWindowPopUp();
        w.RunGameSeconds(0.5);
        var state = w.Ui.levelUpRect!.GetComponentInChildren<noAdsAvailable>(true)!;
        var button = LayoutChecks.Bounds(state.adButton!.GetComponent<UiRect>()!);
        var icon = LayoutChecks.Bounds(state.adButton.Transform.Find("Play")!.GameObject.GetComponent<UiRect>()!);
        var labelRect = state.buttonLabel!.GetComponent<UiRect>()!;
        var box = LayoutChecks.Bounds(labelRect);
        // Runs and text width are in the label's own units, while the bounds are not, so this
        // ratio converts them. A label 200 units wide with bounds 100 wide gives 0.5, and a run at
        // 40 then starts 20 from the left edge of the box.
        var scale = (box.Max.X - box.Min.X) / labelRect.Size.X;
        var layout = state.buttonLabel.GetLayout();
        var textStart = box.Min.X + layout.Runs.Min(run => run.X) * scale;
        var textEnd = textStart + layout.TextWidth * scale;

        var gap = textStart - icon.Max.X;
        // A negative gap would mean that the icon covers the text; the upper limit is 30 label
        // units, scaled like the text.
        Assert.InRange(gap, 0f, 30f * scale);
        Assert.True(icon.Min.X >= button.Min.X && textEnd <= button.Max.X, $"the icon {icon} and the text to {textEnd} leave the button {button}");
        // Centring is checked only with a video ready. Icon and text count as one block: from 110
        // to 290 its middle is 200, which must be within 2 of the button's middle.
        if (!neverReady)
        {
            var middle = (button.Min.X + button.Max.X) / 2f;
            Assert.InRange((icon.Min.X + textEnd) / 2f - middle, -2f, 2f);
        }
    }
}
