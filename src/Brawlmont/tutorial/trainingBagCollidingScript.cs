using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// The first launch's training bag: the label over the tutorial woman asks for five punches on the right,
/// then five on the left. Glove hits are counted with praise, taps on the wrong side get a telling-off
/// and the hand shows the right side; the tenth hit sends the woman away and ends the beginning tutorial.
/// </summary>
public class trainingBagCollidingScript : Component
{
    public const int HitsPerSide = 5;
    public const float HitGate = 0.1f;

    /// <summary>How long the closing praise stays over the woman: she walks off through the ring where the first opponent comes in.</summary>
    public const float GreatJobSeconds = 1.5f;
    public static readonly Color Brown = Color.FromBytes(96, 80, 72);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = Color.FromBytes(56, 150, 7);

    public static readonly string[] PraiseTerms = ["TUTORIALS/GREAT", "TUTORIALS/WHOA", "TUTORIALS/SUPERB", "TUTORIALS/FANTASTIC", "TUTORIALS/NICE"];
    public static readonly string[] WrongSideTerms = ["TUTORIALS/BADSIDE", "TUTORIALS/DUDEPLEASE"];

    public float lastSmokeTime = float.NegativeInfinity;
    public Character_movement? rootObject;
    public string[] m_HardCodedStrings = [];
    public string[] m_HardCodedStringsNegative = [];
    public int howManyTimesToHitLeft, howManyTimesToHitRight;
    public Vector3 transformedPoint;

    /// <summary>The label over the tutorial woman's head: reaching for it makes her, if she is not made yet.</summary>
    public WorldLabel? tutorialWomanLabel
    {
        get
        {
            _ = womanWhenNeeded?.Value;
            return _tutorialWomanLabel;
        }
        set => _tutorialWomanLabel = value;
    }

    private WorldLabel? _tutorialWomanLabel;

    /// <summary>The tutorial woman, made the first time she or her label is reached for.</summary>
    public BuiltOnDemand<GameObject>? womanWhenNeeded;

    public TeleTypeTutorial? mainTutorialObject;
    public bool finishedTutorial;
    public bool canStartHitting;
    public bool changedTheSide;
    public int isTutorialFinished;

    /// <summary>The label's size at scale 1: the label update pulses it.</summary>
    public float labelSize = 0.32f;

    private tutorialHand? Hand => mainTutorialObject?.handPointer;
    private string BlinkId => "womanLabelBlink" + Name;

    protected override void OnSetUp()
    {
        m_HardCodedStrings = Array.ConvertAll(PraiseTerms, Localisation.Translate);
        m_HardCodedStringsNegative = Array.ConvertAll(WrongSideTerms, Localisation.Translate);
    }

    protected override void OnEnable()
    {
        Listen(true);
        Touch.FingerDown += FingerDown;
    }

    protected override void OnDisable()
    {
        Listen(false);
        Touch.FingerDown -= FingerDown;
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.CanStartHittingBag, CanStartHittingBag)).Listen(on);

    protected override void OnStart()
    {
        isTutorialFinished = VeskPrefs.GetInt("_firstTimeGameLaunch");
        rootObject = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>();
        if (isTutorialFinished > 0) return;
        rootObject?.raiseHands(false);
        howManyTimesToHitLeft = HitsPerSide;
        howManyTimesToHitRight = HitsPerSide;
        updateWomanLabel();
        blinkTheLabel(Brown);
        Hand?.SideRaycastTarget(true);
    }

    private void CanStartHittingBag() => canStartHitting = true;

    public string GetRandomHardCodedString(bool positive)
    {
        var texts = positive ? m_HardCodedStrings : m_HardCodedStringsNegative;
        return texts[Dice.Range(0, texts.Length)];
    }

    public void FingerDown(Finger finger)
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true })
        {
            Hand?.sideRaycastTragetOff();
            return;
        }
        if (!canStartHitting || rootObject is null || isTutorialFinished > 0) return;
        bool leftAsked = howManyTimesToHitRight <= 0;
        if (leftAsked) Hand?.SideRaycastTarget(false);
        // The side the fight's tap handler records for this finger.
        bool left = finger.ScreenPosition.X < Screen.Width / 2f;
        if (left == leftAsked) return;
        Hand?.tapTheHandBeginningTutorial(leftAsked);
        blinkTheLabel(Red);
        rootObject.addText(transformedPoint, GetRandomHardCodedString(false), false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PunchTarget.GloveOf(collision, out var point) is { } boxer) TakeGloveHit(boxer, point);
    }

    /// <summary>A glove of <paramref name="boxer"/> touched the bag at <paramref name="point"/>: a punch counts once, at most every 0.1 s.</summary>
    public void TakeGloveHit(Character_movement boxer, Vector3 point)
    {
        // One punch is taken once, counted or not.
        if (!PunchTarget.Land(boxer, point, ref lastSmokeTime, HitGate)) return;
        var pelvis = rootObject?.pelvisBody?.Transform;
        var praisePosition = pelvis?.TransformPoint(new Vector3(0f, 0f, -1f)) ?? transformedPoint;
        if (isTutorialFinished > 0) return;
        bool lastTapLeft = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.leftSideTouched ?? false;
        bool rightPhase = howManyTimesToHitRight > 0;
        if (rightPhase == lastTapLeft)
        {
            updateWomanLabel();
            return;
        }
        if (rightPhase) howManyTimesToHitRight--;
        else howManyTimesToHitLeft--;
        blinkTheLabel(Green);
        rootObject?.addText(praisePosition, GetRandomHardCodedString(true), true);
        SfxManager.Instance?.playBagPunchSound();
        updateWomanLabel();
    }

    public void updateWomanLabel()
    {
        var label = tutorialWomanLabel;
        if (label is not null) WorldLabelPulse.Pop(label, labelSize, "updateWomanLabel");
        if (howManyTimesToHitRight > 0)
        {
            SetLabel(Localisation.Translate("TUTORIALS/TAPRIGHT") + " " + howManyTimesToHitRight);
            return;
        }
        if (finishedTutorial) return;
        if (howManyTimesToHitLeft > 0)
        {
            if (!changedTheSide)
            {
                blinkTheLabel(Brown);
                changedTheSide = true;
                // The left half is free from the count's switch: its screen held back the first left tap, lost to the player.
                Hand?.SideRaycastTarget(false);
            }
            SetLabel(Localisation.Translate("TUTORIALS/TAPLEFT") + " " + howManyTimesToHitLeft);
            return;
        }
        isTutorialFinished = 1;
        blinkTheLabel(Brown);
        finishedTutorial = true;
        SetLabel(Localisation.Translate("TUTORIALS/GREATJOB"));
        if (label is not null) WorldLabelPulse.ShrinkAway(label, GreatJobSeconds, "updateWomanLabel");
        label?.Transform.Root.GameObject.GetComponent<Character_movement_woman>()?.tutorialWomanLeave();
        Hand?.turnOffSides();
        mainTutorialObject?.finishBeginningTutorial();
    }

    /// <summary>Flashes the label in <paramref name="blinkColor"/>; a blink cut short puts its saved colour back first.</summary>
    public void blinkTheLabel(Color blinkColor)
    {
        if (tutorialWomanLabel is not null) WorldLabelPulse.Blink(tutorialWomanLabel, blinkColor, BlinkId);
    }

    private void SetLabel(string text)
    {
        if (tutorialWomanLabel is not null) tutorialWomanLabel.Text = text;
    }
}
