using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.tutorial;

/// <summary>The real main scene on a first launch, with the tutorial's parts at hand and taps at screen halves.</summary>
internal sealed class TutorialWorld
{
    public TutorialWorld(PreferenceStore? store = null, bool consentGiven = false, bool developerMode = false)
    {
        Store = store ?? PreferenceStore.InMemory();
        World = new GameWorld(Store);
        Runtime.Current = World.Runtime;
        World.Runtime.DeveloperMode = developerMode;
        if (consentGiven) VeskPrefs.SetInt("_consentIsDone", 1);
        World.LaunchIntoMainScene();
    }

    public PreferenceStore Store { get; }
    public GameWorld World { get; }
    public UIManager Ui => UIManager.instance!;
    public ObjectPooler Hub => ObjectPooler.SharedInstance!;
    public TeleTypeTutorial Player => Objects.FindComponent<TeleTypeTutorial>()!;
    public trainingBagCollidingScript Bag => Ui.training_Bag!.GetComponentInChildren<trainingBagCollidingScript>(true)!;
    public Character_movement Hero => Hub.hero!.GetComponent<Character_movement>()!;
    public FightingController HeroFight => Hub.hero!.GetComponent<FightingController>()!;
    public Vector2 Screen => World.Runtime.ScreenSize;

    /// <summary>Over the ring, away from the bars and the bubble: the lower quarter of each half.</summary>
    public Vector2 RightHalf => new(Screen.X * 0.8f, Screen.Y * 0.82f);
    public Vector2 LeftHalf => new(Screen.X * 0.2f, Screen.Y * 0.82f);

    public void RunGameSeconds(double seconds) => World.RunGameSeconds(seconds);

    public void RunUntil(Func<bool> condition, double seconds, string what) => World.Host.RunUntil(condition, seconds, what);

    public void TapButton(Button button) => World.Tap(button);

    /// <summary>Waits for the text being typed to be out, then taps once.</summary>
    public void TapWhenTyped()
    {
        RunUntil(() => !Player.textIsBeingTyped, 10, "the text typed out");
        World.Host.Tap(RightHalf);
    }

    /// <summary>A first launch with consent given, its dialogue tapped through: the bag counts from here.</summary>
    public static TutorialWorld AtTheBag()
    {
        var w = new TutorialWorld(consentGiven: true);
        w.RunUntil(() => w.Player.beginningTutorialIsPlayed, 5, "the beginning tutorial");
        while (!w.Bag.canStartHitting) w.TapWhenTyped();
        w.RunGameSeconds(0.5);
        return w;
    }

    /// <summary>A landed glove of the hero, as its punch leaves it, for the side the last tap was on.</summary>
    public void GloveHit(bool lastTapLeft)
    {
        HeroFight.leftSideTouched = lastTapLeft;
        Hero.hitted = true;
        Bag.TakeGloveHit(Hero, Bag.Transform.Position);
    }

    public int StepsShown(TeleTypeTutorial.TutorialStep[] steps) => steps.Count(s => s.isDone);
}
