using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// Plays the scripted tutorials as a typewriter dialogue in the speech bubble: each step's heading and
/// body are typed character by character, and a tap (or the back key) shows the next step once the text
/// is out. This part holds the typewriter, the tap and the first launch's beginning tutorial.
/// </summary>
public partial class TeleTypeTutorial : Component
{
    public const float FirstWait = 0.035f;
    public const float WaitShrink = 0.0025f;
    public const float ShortestWait = 0.0075f;
    public const float HurriedWait = 0.005f;
    public const float StepDelay = 0.05f;
    public const string HeadingStart = "<color=#523A00><size=125%>";
    public const string BodyFont = "<font=\"Montserrat-Black SDF\">";

    public GameObject? mainOpponent;
    public Label? m_tutorialText;
    public tutorialHand? handPointer;
    public TutorialStep[] tutorialSteps = [];
    public TutorialStep[] tutorialIntroduceSteps = [];
    public TutorialStep[] tutorialFurtherIntroduceSteps = [];
    public string teleTypeString = "";
    public bool textIsBeingTyped;
    public bool beginningTutorialIsPlayed, introduceTutorialIsPlayed, introduceFurtherTutorialIsPlayed;
    public float waitBetweenChars;

    private Routine? _typing;

    protected override void OnSetUp()
    {
        heroName = Preferences.GetString("main_Hero_Name");
        FillRandomNames();
    }

    protected override void OnEnable()
    {
        Touch.FingerDown += FingerDown;
        Listen(true);
        ListenToWardrobe(true);
    }

    protected override void OnDisable()
    {
        Touch.FingerDown -= FingerDown;
        Listen(false);
        ListenToWardrobe(false);
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.BeginTutorialStart, startBeginTutorial)
        .On(GameEvents.IntroduceTutorialStart, IntroduceTutorialStart)
        .On(GameEvents.IntroduceFurtherTutorialStart, IntroduceFurtherTutorialStart)).Listen(on);

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            touchedScreen();
            PressThePointedButton();
        }
        UpdateNameEntry();
        if (WardrobeBubbleSpeaks || NamingBubbleSpeaks) LookBetweenTheBoxers();
    }

    public void FingerDown(Finger finger) => touchedScreen();

    /// <summary>Starts typing <paramref name="text"/> after <paramref name="delay"/> seconds.</summary>
    public void typerWrite(string text, float delay)
    {
        waitBetweenChars = FirstWait;
        if (m_tutorialText is not null)
        {
            m_tutorialText.Text = text;
            m_tutorialText.MaxVisibleCharacters = 0;
        }
        StopRoutine(_typing);
        _typing = StartRoutine(typeWriteCoroutine(delay, text));
    }

    public IEnumerator typeWriteCoroutine(float delay, string text)
    {
        textIsBeingTyped = true;
        yield return Wait.Seconds(delay);
        var label = m_tutorialText;
        int total = 0;
        if (label is not null)
        {
            label.Text = text;
            total = label.VisibleCharacterCount;
        }
        if (introduceNameIsTyped) NameBar()?.SetActive(false);
        int counter = 0;
        while (label is not null)
        {
            int visible = counter % (total + 1);
            label.MaxVisibleCharacters = visible;
            if (visible >= total) break;
            counter++;
            waitBetweenChars = MathF.Max(waitBetweenChars - WaitShrink, ShortestWait);
            yield return Wait.Seconds(waitBetweenChars);
        }
        textIsBeingTyped = false;
        TextTypedOut();
    }

    private void TextTypedOut()
    {
        WardrobeTextTypedOut();
        if (!introduceTutorialIsPlayed) return;
        if (!introduceNameIsTyped) OpenNameEntry();
        else if (introduceTutorialStep == 1) nextIntroduceTutorialStep();
    }

    /// <summary>Shows the first step of <paramref name="stepsArray"/> not yet done, or ends the running tutorial.</summary>
    public void setupTutorialStep(TutorialStep[] stepsArray)
    {
        ObjectPooler.SharedInstance?.stopBulletTime();
        ScreenVignette.Instance?.improveTheVignette(true);
        Hero()?.raiseOneLottoHand();
        var step = Array.Find(stepsArray, s => !s.isDone);
        if (step is null)
        {
            EndOfSteps();
            return;
        }
        var title = Localisation.Translate(step.title);
        // A wardrobe tutorial can come before the naming (money handed out by other means): no name, no empty greeting.
        var heading = WardrobeTutorialIsPlayed ? (heroName.Length > 0 ? title + " " + heroName + "," : title + "!")
            : introduceNameIsTyped || introduceFurtherTutorialIsPlayed ? Greeting(title) : title;
        var text = HeadingStart + heading + "</size></color>\n" + BodyFont + Localisation.Translate(step.description);
        step.isDone = true;
        teleTypeString = text;
        EventManager.TriggerEvent(GameEvents.TutorialStepForward);
        typerWrite(text, StepDelay);
    }

    // A store can count the naming as done and hold no name (one written by a tool): the title then greets
    // no one ("MISS ME?"), rather than an empty name ("MISS ME, ?").
    private string Greeting(string title) =>
        heroName.Length > 0 ? string.Format(CultureInfo.CurrentCulture, title, heroName) : NameInTitle().Replace(title, "");

    [GeneratedRegex(@",?\s*\{0\}")]
    private static partial Regex NameInTitle();

    private void EndOfSteps()
    {
        var introduced = introduceTutorialIsPlayed;
        if (introduced) finishIntroduceTutorial();
        if (introduceFurtherTutorialIsPlayed) finishFurtherIntroduceTutorial();
        UIManager.instance?.hideSettings();
        if (beginningTutorialIsPlayed) EventManager.TriggerEvent(GameEvents.CanStartHittingBag);
        // A glove the money reached while the naming ran is told only now, so its tutorial follows the name.
        if (introduced) EventManager.TriggerEvent(GameEvents.CheckGlovesCosts);
    }

    /// <summary>A tap or the back key: hurries a text being typed, else moves the running tutorial on by one step.</summary>
    public void touchedScreen()
    {
        if (textIsBeingTyped)
        {
            waitBetweenChars = HurriedWait;
            return;
        }
        if (beginningTutorialIsPlayed) setupTutorialStep(tutorialSteps);
        if (introduceNameIsTyped && !turnOffTapping) nextIntroduceTutorialStep();
        if (introduceFurtherTutorialIsPlayed && !turnOffTapping) nextFurtherIntroduceTutorialStep();
        // Until the next text has been typed out, further taps only hurry it: one tap, one step at most.
        textIsBeingTyped = true;
    }

    public void startBeginTutorial()
    {
        setupTutorialStep(tutorialSteps);
        beginningTutorialIsPlayed = true;
    }

    /// <summary>The training bag's exercise is over: the first launch is done and the first opponent comes.</summary>
    public void finishBeginningTutorial()
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null) pooler.tutorialIsActive = false;
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.Save();
        beginningTutorialIsPlayed = false;
        var bag = UIManager.instance?.training_Bag;
        if (bag is not null)
        {
            var spot = bag.Transform.ChildCount > 0 ? bag.Transform.GetChild(0).Position : bag.Transform.Position;
            bag.SetActive(false);
            EffectsController.CreateSmokePuffs(5, spot with { Y = -0.5f }, 2.5f, System.Numerics.Vector3.UnitY, 0f, 0.75f, 16f);
        }
        Hero()?.raiseHands(false);
        Tweens.Sequence()
            .AppendInterval(0.75f)
            .AppendCallback(BringTheFirstOpponent)
            .AppendInterval(0.35f)
            .AppendCallback(() =>
            {
                UIManager.instance?.fadeInAfterBeginTutorialSteps();
                TimerManager.instance?.startBoostTimer();
            })
            .SetId("finishBeginningTutorial");
    }

    private static void BringTheFirstOpponent()
    {
        ScreenVignette.Instance?.restoreTheVignette(0.5f);
        CameraShaker.Instance?.ShakeOnce(1.25f, 10f, 0f, 1f);
        ObjectPooler.SharedInstance?.slowDownTime(0.4f, 0f);
        var fighting = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
        fighting?.createNextOpponent(true);
        fighting?.flashActualOpponentBody();
        GameManager.instance?.showBanner(true);
    }

    /// <summary>Hides every character of the text after <paramref name="delay"/> seconds; nothing starts it.</summary>
    public IEnumerator resetTextToNull(float delay)
    {
        yield return Wait.Seconds(delay);
        if (m_tutorialText is not null) m_tutorialText.MaxVisibleCharacters = 0;
    }

    private static Character_movement? Hero() => ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>();
}
