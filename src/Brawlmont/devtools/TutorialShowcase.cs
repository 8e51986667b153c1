using System.Collections;
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Developer scenes that play the first launch up to one moment ("Tutorial:bag", "Tutorial:left", ...) with
/// scripted taps and punches, or the naming tutorial ("Tutorial:name", "Tutorial:champion"), for looking
/// at each step without playing up to it. They run on the data folder given, which should be empty.
/// </summary>
public class TutorialShowcase : Component
{
    public const string Prefix = "Tutorial:";

    private static readonly string[] Moments = ["begin", "begin2", "bag", "wrongside", "punch", "left", "opponent", "name", "champion", "knockdown", "vanish"];

    public string moment = "bag";

    public static IEnumerable<string> SceneNames => Moments.Select(moment => Prefix + moment);

    public static void Register(Runtime runtime)
    {
        foreach (var name in Moments)
        {
            runtime.Scenes.Register(Prefix + name, () =>
            {
                if (name is "name" or "champion" or "knockdown" or "vanish")
                {
                    VeskPrefs.SetInt("_consentIsDone", 1);
                    VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
                }
                MainGameSceneBuilder.Build();
                SceneKit.Object<TutorialShowcase>("Tutorial Showcase").moment = name;
            });
        }
    }

    private static TeleTypeTutorial? Player => Objects.FindComponent<TeleTypeTutorial>();

    protected override void OnStart() => StartRoutine(moment is "name" or "champion" or "knockdown" or "vanish" ? Naming() : FirstLaunch());

    private IEnumerator FirstLaunch()
    {
        yield return Wait.RealSeconds(1.2f);
        var ui = UIManager.instance;
        if (ui is null) yield break;
        ui.privacyPolicyRect?.SetActive(false);
        ui.hideSettings();
        ui.acceptedPrivacyPolicy();
        if (moment == "begin") yield break;
        yield return TapWhenTyped();
        if (moment == "begin2") yield break;
        var bag = ui.training_Bag?.GetComponentInChildren<trainingBagCollidingScript>(true);
        while (bag is { canStartHitting: false }) yield return TapWhenTyped();
        yield return Wait.RealSeconds(1.5f);
        if (bag is null || moment == "bag") yield break;
        if (moment == "wrongside")
        {
            // Tapped again and again, so that a picture taken at any moment shows the hand at work.
            var left = new Vector2(Screen.Width * 0.2f, Screen.Height * 0.8f);
            while (true)
            {
                bag.FingerDown(new Finger(left, left, true));
                yield return Wait.RealSeconds(0.5f);
            }
        }
        int goal = moment switch { "punch" => 2, "left" => 5, _ => 10 };
        var fight = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
        while (fight is not null && 10 - bag.howManyTimesToHitLeft - bag.howManyTimesToHitRight < goal)
        {
            fight.leftSideTouched = bag.howManyTimesToHitRight <= 0;
            fight.hitOpponent(false);
            yield return Wait.RealSeconds(0.45f);
        }
    }

    private IEnumerator Naming()
    {
        yield return Wait.RealSeconds(1.2f);
        var ui = UIManager.instance;
        if (ui is null) yield break;
        ui.idleRect?.SetActive(false);
        ui.hideSettings();
        ui.SetLevel(2, 0.1f);
        yield return Wait.RealSeconds(0.3f);
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        if (moment == "name") yield break;
        yield return Wait.Until(() => Player?.keyboard is not { IsOpen: false });
        yield return Wait.RealSeconds(1f);
        Player?.keyboard?.Cancel();
        yield return TapWhenTyped();
        // The champion's entrance takes taps only once it is over: a slow window must not tap into it.
        yield return Wait.Until(() => Player is not { introduceTutorialStep: < 2 } and not { turnOffTapping: true });
        if (moment == "champion") yield break;
        yield return TapWhenTyped();
        yield return Wait.RealSeconds(1.6f);
        if (moment == "knockdown") yield break;
        yield return TapWhenTyped();
    }

    private static IEnumerator TapWhenTyped()
    {
        yield return Wait.Until(() => Player is not { textIsBeingTyped: true });
        yield return Wait.RealSeconds(0.6f);
        Player?.touchedScreen();
    }
}
