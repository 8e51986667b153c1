/*
 * Plays a new player's first launch through a simulated game and checks which parts of the
 * interface show at each stage. One test starts with consent already given and looks only at the
 * bare ring; the other starts from an empty store and goes through consent, dialogue, bag and
 * first opponent, then opens a second world on the same store. The steps of that long test depend
 * on each other, since each tap or stretch of game time sets up the state the next assertions
 * read. PunchUntil drives the bag exercise for it.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.tutorial;

public class FirstLaunchTests
{
    [Fact]
    public void TheBeginningTutorial_HasABareRing_NoTimersButtonsBarsNorBossLabel_AndNoOffersAfterTheBreak()
    {
        var w = new TutorialWorld(consentGiven: true);
        w.RunUntil(() => w.Player.beginningTutorialIsPlayed, 5, "the beginning tutorial");
        var timers = TimerManager.instance!;
        w.RunGameSeconds(60);

        Assert.Equal(0f, timers.widgets!.Alpha);
        // Checked apart from the alpha, because a group at zero alpha could still take touches
        // meant for the ring.
        Assert.False(timers.widgets.BlocksRaycasts);
        Assert.False(timers.strengthBoostObject!.ActiveSelf);
        Assert.All(w.Ui.hiddenInFirstLaunch, shown => Assert.False(shown!.ActiveSelf));
        Assert.Equal(0f, w.Ui.heroHealthBarGroup!.Alpha);
    }

    [Fact]
    public void FirstLaunch_FromAnEmptyStore_LeadsThroughConsentTutorialAndBagToTheFirstOpponent_AndARestartReturns()
    {
        var w = new TutorialWorld();
        w.RunGameSeconds(1.5);
        Assert.True(w.Ui.privacyPolicyRect!.ActiveSelf);
        Assert.Equal(0f, w.Ui.topBarGroup!.Alpha);
        // The upgrade shortcut, which stands on the bottom bar, stays away over the close-up of the beginning with the bars.
        Assert.Equal(0f, w.Ui.upgradeShortcutGroup!.Alpha);
        Assert.False(w.Ui.upgradeShortcutGroup.Interactable);

        var accept = w.Ui.privacyPolicyRect.Transform.FindDeep("Accept")!.GameObject.GetComponent<Button>()!;
        w.TapButton(accept);
        Assert.Equal(1, VeskPrefs.GetInt("_consentIsDone"));
        Assert.True(w.Ui.bubbleTextRect!.ActiveSelf);
        Assert.True(w.Player.beginningTutorialIsPlayed);
        Assert.Equal(1, w.StepsShown(w.Player.tutorialSteps));
        // The consent window's close is the first close of the run: it brings the bag, which waits for the dialogue.
        Assert.True(w.Ui.training_Bag!.ActiveSelf);
        Assert.False(w.Bag.canStartHitting);

        // Accepting consent has already shown step one, so counting starts at 1 and each tap adds
        // one step. With three steps the loop taps twice, and the tap after it closes the dialogue
        // and frees the bag.
        for (int shown = 1; shown < w.Player.tutorialSteps.Length; shown++)
        {
            w.TapWhenTyped();
            Assert.Equal(shown + 1, w.StepsShown(w.Player.tutorialSteps));
        }
        w.TapWhenTyped();
        Assert.False(w.Hub.popUpWindowsActive);
        Assert.True(w.Ui.training_Bag.ActiveSelf);
        Assert.True(w.Bag.canStartHitting);
        w.RunGameSeconds(0.5);
        Assert.True(w.Ui.woman!.ActiveSelf);
        Assert.Contains(Localisation.Translate("TUTORIALS/TAPRIGHT"), w.Bag.tutorialWomanLabel!.Text);

        PunchUntil(w, w.RightHalf, () => w.Bag.howManyTimesToHitRight == 0, "five counted rights");
        // The rights must not eat into the lefts: the left count is still whole when the side
        // changes, and the label shows that same 5.
        Assert.Equal(5, w.Bag.howManyTimesToHitLeft);
        Assert.Equal(Localisation.Translate("TUTORIALS/TAPLEFT") + " 5", w.Bag.tutorialWomanLabel.Text);
        PunchUntil(w, w.LeftHalf, () => w.Bag.finishedTutorial, "five counted lefts");

        Assert.Equal(0, w.Bag.howManyTimesToHitLeft);
        Assert.Equal(Localisation.Translate("TUTORIALS/GREATJOB"), w.Bag.tutorialWomanLabel.Text);
        Assert.Equal(1, VeskPrefs.GetInt("_firstTimeGameLaunch"));
        Assert.False(w.Ui.training_Bag.ActiveSelf);
        Assert.False(w.HeroFight.initializedFirstOpponent);
        // Together these two waits pin the opponent's entrance to between 0.7 and 0.76 s after the
        // bag is finished, so a change to that delay has to be matched here.
        w.RunGameSeconds(0.7);
        Assert.False(w.HeroFight.initializedFirstOpponent);
        w.RunGameSeconds(0.06);
        Assert.True(w.HeroFight.initializedFirstOpponent);
        Assert.NotNull(w.HeroFight.getOpponent());
        Assert.True(w.HeroFight.getOpponent()!.ActiveSelf);
        // At this moment the bars are still fading in; 0.7 s later they must be fully opaque and
        // usable.
        Assert.True(w.Ui.topBarGroup.Alpha < 1f);
        w.RunGameSeconds(0.7);
        Assert.Equal(1f, w.Ui.topBarGroup.Alpha);
        Assert.Equal(1f, w.Ui.bottomBarGroup!.Alpha);
        Assert.Equal(1f, w.Ui.upgradeShortcutGroup.Alpha);
        Assert.True(w.Ui.topBarGroup.Interactable);
        Assert.Equal(1f, TimerManager.instance!.widgets!.Alpha);
        Assert.All(w.Ui.hiddenInFirstLaunch, hidden => Assert.True(hidden!.ActiveSelf));
        // The closing praise has been read and goes, before the woman walks off through the first fight.
        Assert.True(w.Bag.tutorialWomanLabel.GameObject.ActiveInHierarchy);
        // About 1.46 s have already passed since the last punch, so waiting the praise's whole
        // duration again leaves ample room for it to go.
        w.RunGameSeconds(trainingBagCollidingScript.GreatJobSeconds);
        Assert.False(w.Bag.tutorialWomanLabel.GameObject.ActiveInHierarchy);

        // Only the store is carried over, so what stays closed here rests on the progress saved by
        // the first run.
        var again = new TutorialWorld(w.Store);
        again.RunGameSeconds(1.0);
        Assert.False(again.Ui.privacyPolicyRect!.ActiveSelf);
        Assert.False(again.Ui.bubbleTextRect!.ActiveSelf);
        Assert.False(again.Ui.training_Bag!.ActiveSelf);
        Assert.True(again.Ui.idleRect!.ActiveSelf);
    }

    /// <summary>Taps one half every 0.6 s, as a player would, until the bag has counted what it asks for.</summary>
    private static void PunchUntil(TutorialWorld w, System.Numerics.Vector2 half, Func<bool> done, string what)
    {
        // The cap ends a stuck exercise after 40 taps, roughly 24 s of game time, instead of
        // looping forever.
        for (int tap = 0; tap < 40 && !done(); tap++)
        {
            w.World.Host.Tap(half);
            // Stepping single frames lets the wait end as soon as the condition holds, which keeps
            // the caller's timing of the opponent's entrance exact.
            double next = Time.GameTime + 0.6;
            while (!done() && Time.GameTime < next) w.World.Host.RunFrames(1);
        }
        // The loop also ends when the taps run out, so the condition is checked once more to tell
        // success from giving up.
        Assert.True(done(), "not reached in 40 taps: " + what);
    }
}
