using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// The cash machine, a bonus target in the ring: every punch of the hero that lands on it pays out a
/// flying note or coin worth the boss box's cash, with smoke, a punch sound, a label that pops and now
/// and then a shout over the hero.
/// </summary>
public class AtmColliderScript : Component
{
    /// <summary>Payouts come at most this often, in seconds of game time.</summary>
    public const float PayoutGate = 0.075f;

    public static readonly Color LabelBlink = Color.FromBytes(96, 80, 72);
    public static readonly Color PayoutBlink = Color.FromBytes(56, 150, 7);

    public float lastSmokeTime;
    public Character_movement? rootObject;
    public string[] m_HardCodedStrings = [];
    public Transform? transformedCashPoint;
    public WorldLabel? tutorialWomanLabel;
    public int isTutorialFinished;

    /// <summary>The label's size at scale 1.</summary>
    public float labelSize = 0.4f;

    /// <summary>Pick-ups launched, for the game's own checks.</summary>
    public int payouts;

    protected override void OnSetUp() => m_HardCodedStrings = ["HAHAHA", "DOLLLLLARS", "MMMMONEY", "MOAAAAAR", "DING DING"];

    protected override void OnStart()
    {
        isTutorialFinished = VeskPrefs.GetInt("_firstTimeGameLaunch");
        rootObject = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>();
        if (isTutorialFinished > 0) return;
        rootObject?.raiseHands(false);
        updateWomanLabel();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PunchTarget.GloveOf(collision, out var point) is { } boxer) TakeGloveHit(boxer, point);
    }

    /// <summary>An armed glove of <paramref name="boxer"/> touched the machine: the punch is spent, and pays unless one just did.</summary>
    public void TakeGloveHit(Character_movement boxer, Vector3 point)
    {
        if (!PunchTarget.Land(boxer, point, ref lastSmokeTime, PayoutGate)) return;
        SfxManager.Instance?.playBagPunchSound();
        blinkTheLabel(PayoutBlink);
        if (Dice.Value > 0.8f && rootObject?.pelvisBody is { } pelvis)
        {
            rootObject.addText(pelvis.Transform.TransformPoint(new Vector3(0f, 0f, -1f)), GetRandomHardCodedString(), true);
        }
        updateWomanLabel();
        Launch(Dice.Value > 0.5f ? ObjectPooler.SharedInstance?.GetPooledMoneyObject() : ObjectPooler.SharedInstance?.GetPooledCoinObject());
    }

    private void Launch(GameObject? pickUp)
    {
        if (pickUp is null) return;
        payouts++;
        pickUp.Transform.Position = transformedCashPoint?.Position ?? Transform.Position;
        pickUp.Transform.LocalScale = new Vector3(1.2f);
        pickUp.SetActive(true);
        var direction = Vector3.Normalize(pickUp.Transform.Position + new Vector3(0f, 2f, 0f) - Transform.Position);
        PickUpPhysics.Throw(pickUp, direction * Dice.Range(3, 4) * 5f, direction * 1500f);
        if (UIManager.instance is { } ui) pickUp.GetComponent<removeObject>()?.removeObj(ui.boxCash);
    }

    public string GetRandomHardCodedString() => m_HardCodedStrings[Dice.Range(0, m_HardCodedStrings.Length)];

    public void updateWomanLabel()
    {
        if (tutorialWomanLabel is null) return;
        WorldLabelPulse.Pop(tutorialWomanLabel, labelSize, "updateWomanLabel" + Name);
        blinkTheLabel(LabelBlink);
    }

    public void blinkTheLabel(Color colour)
    {
        if (tutorialWomanLabel is not null) WorldLabelPulse.Blink(tutorialWomanLabel, colour, "womanLabelBlink" + Name);
    }
}
