/*
 * Runs a reward box from throw to burst. Enabling it resets the flags, throws it towards the ring
 * and sets its cash in UIManager. OnUpdate then gathers time while the box counts as reached, and
 * raises SpecialBoxPopUp once. The burst is a separate call, explodeSpecialBox, which splits the
 * cash held in UIManager, pays out the diamonds and deactivates the box, ready to be enabled
 * again.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The boss reward box: thrown into the ring after a beaten boss, it opens its window once the hero has
/// been near it (or it has landed) for 1.5 s, and bursts into money, coins and diamonds when collected.
/// </summary>
public class specialBox : Component
{
    public const float OpenAfterSeconds = 1.5f;
    public const float ReachDistance = 1.25f;

    public double lastSmokeTime;
    public float enableStrength = 6f;
    public float enableTorqueStrength = 3f;
    /// <summary>
    /// Set once the window has been asked for, so one throw opens it a single time; OnEnable clears
    /// it.
    /// </summary>
    public bool hittedBox;
    /// <summary>
    /// Latches the box as reached, by ground contact or the ExplodeBox event, until the next
    /// OnEnable.
    /// </summary>
    public bool maybeHitted;
    /// <summary>
    /// The hero's distance counts only while this is true; disabling the box clears it.
    /// </summary>
    public bool targeted;
    public PhysicsBody? heroChest;
    public float timeNearBox;

    protected override void OnSetUp() => timeNearBox = 0f;

    protected override void OnStart() => heroChest = FightingController.Hero()?.characterMovement?.chestBody;

    protected override void OnEnable()
    {
        Listen(true);
        hittedBox = false;
        maybeHitted = false;
        lastSmokeTime = Time.GameTime;
        SetShown(true);
        Transform.LocalScale = new Vector3(0.55f);
        if (ObjectPooler.SharedInstance is not null)
        {
            var forwardSide = Dice.Value > 0.5f ? Vector3.UnitZ : -Vector3.UnitZ;
            var leftSide = Dice.Value > 0.5f ? -Vector3.UnitX : Vector3.UnitX;
            // Normalised, so the throw has the same strength from any distance; the target height
            // of 7.5 gives it its arc.
            var toCentre = Vector3.Normalize(new Vector3(0f, 7.5f, 1f) - Transform.Position);
            PickUpPhysics.Throw(GameObject, toCentre * enableStrength, (leftSide + forwardSide) * enableTorqueStrength);
        }
        var ui = UIManager.instance;
        var game = GameManager.instance;
        if (ui is null || game is null) return;
        // Worked out at each throw, because explodeSpecialBox overwrites boxCash with the pay of a
        // single piece.
        ui.boxCash = BoxCash(ui.getOpponentNumber());
        ui.setupSpecialBoxLabel(ui.boxCash);
    }

    protected override void OnDisable()
    {
        Listen(false);
        targeted = false;
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.ExplodeBox, explodeSpecialBoxEvent)).Listen(on);

    /// <summary>The box's cash at opponent number <paramref name="opponentNumber"/>: twice a coin fifteen opponents on, with prestige and coach.</summary>
    public static BigValue BoxCash(int opponentNumber)
    {
        var game = GameManager.instance;
        if (game is null) return new BigValue();
        var doubled = new BigValue(game.moneyBaseMultiplier.value * 2f, game.moneyBaseMultiplier.unit);
        // The growth count is the opponent number plus 15, so opponent 3 gives 18.
        var cash = Growth.Compound(BigValue.Multiply(doubled, game.mapMoneyMultiplier), game.moneyMultiplierNormal, opponentNumber + 15);
        return BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
    }

    protected override void OnUpdate()
    {
        // Landing holds for good, while nearness is tested anew each frame.
        var reached = maybeHitted || (targeted && heroChest is not null && Vector3.Distance(Transform.Position, heroChest.Transform.Position) < ReachDistance);
        if (reached)
        {
            // The time is not cleared when the hero steps away: 1 s near, a gap and a little over
            // 0.5 s more open the window. It also runs on under another window, so the box can
            // open as soon as that one closes.
            timeNearBox += Time.Delta;
            if (timeNearBox > OpenAfterSeconds && !hittedBox && ObjectPooler.SharedInstance is not { popUpWindowsActive: true })
            {
                timeNearBox = 0f;
                EventManager.TriggerEvent(GameEvents.SpecialBoxPopUp);
                hittedBox = true;
            }
            return;
        }
        // Only for a box not yet reached: the hero is sent back to the ring when the pooler
        // reports lostFromRing.
        if (ObjectPooler.SharedInstance is { lostFromRing: true }) FightingController.Hero()?.characterMovement?.getBackToRing();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Layer == Layers.NameToLayer("Ground") && collision.ContactCount > 0) Landed(collision.GetContact(0).Point);
    }

    /// <summary>The box touched the ground: it counts as reached wherever the hero is.</summary>
    public void Landed(Vector3 contactPoint)
    {
        EffectsController.CreateSmokePuffs(3 + Dice.Range(0, 2), contactPoint, 8f, Vector3.UnitY, 0f, 1.25f, 1.25f);
        maybeHitted = true;
    }

    /// <summary>
    /// Does not burst the box; it marks it as reached, so the window follows after the usual wait.
    /// </summary>
    public void explodeSpecialBoxEvent() => maybeHitted = true;

    /// <summary>The burst: 16 or 17 bills and coins sharing the box cash exactly, and the box's diamonds.</summary>
    public void explodeSpecialBox()
    {
        SetShown(false);
        var position = Transform.Position;
        EffectsController.CreateSmokePuffs(6 + Dice.Range(0, 2), position, 8f, Vector3.UnitY, 0f, 1.5f, 1f);
        var pieces = Dice.Range(16, 18);
        var ui = UIManager.instance;
        var game = GameManager.instance;
        var pooler = ObjectPooler.SharedInstance;
        if (ui is not null && game is not null && pooler is not null)
        {
            // One piece's pay from here on, no longer the total, so a second call without a new
            // throw would divide it again.
            ui.boxCash = BigValue.Multiply(ui.boxCash, 1f / pieces);
            // The pick-up applies prestige and coach again; the box cash already holds them.
            var share = BigValue.Multiply(ui.boxCash, 1f / (game.prestigeMultiplier * game.coachMultiplier));
            var centre = position + new Vector3(0f, 0.2f, 0f);
            PickUpPhysics.BurstCash(pooler, position, centre, 0.35f, pieces, share);
            var diamonds = game.diamondToAddInSpecialBox * ui.boxCashMultiplier;
            FBEventsManager.instance?.LogEarnedCreditsEvent("BossSpecialBox_Window", "", diamonds);
            game.explodeDiamonds(diamonds, 1, centre, position, 0.2f, 15, 0.5f);
        }
        // Comes last, and through OnDisable it also stops the listening and clears targeted.
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Switches collision and drawing together while the object itself stays active; OnEnable turns
    /// both on again for the next throw.
    /// </summary>
    private void SetShown(bool shown)
    {
        foreach (var collider in GameObject.GetComponents<Collider>()) collider.Enabled = shown;
        foreach (var renderer in GameObject.GetComponents<ShapeRenderer>()) renderer.Enabled = shown;
    }
}
