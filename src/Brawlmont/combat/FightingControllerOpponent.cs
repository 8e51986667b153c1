using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// An opponent's punching: whenever its chest is near the hero's head and its pause has passed it
/// throws one punch at the hero's head, with the same two timed pushes as the hero's. The pause
/// shortens as the run's opponent number grows.
/// </summary>
public partial class FightingControllerOpponent : Component
{
    public const float ReachDistance = 1.5f;
    public const float PauseSpread = 0.25f;

    public static int specialMoveCollisionCurrentCount;
    public static int specialMoveMaxCollisionCountStatic;

    public Character_movement? characterMovement;
    public GameObject? opponent;
    public PhysicsBody? properHand;
    public float multiplier;
    public float preHitStrength = 800f;
    public float originalPreHitStrength;
    public float hitStrength = 400f;
    public float originalHitStrength;
    public float breakBetweenHit;
    public float breakTimelimit;
    public float minimumBreakTime;
    /// <summary>The punch in flight this controller watches; forgetting it lets that punch play out.</summary>
    public Sequence? punchSequence;
    public int specialMoveMaxCollisionCount;

    /// <summary>Punches started, for the fight's own checks.</summary>
    public int punchesThrown;

    private Character_movement? _hero;

    // The one punch sequence every punch restarts, and the fist and chest of the punch in flight.
    private Sequence? _keptPunch;
    private PhysicsBody? _punchHand;
    private PhysicsBody? _punchChest;

    /// <summary>The shortest pause between punches at opponent number <paramref name="opponentNumber"/>.</summary>
    public static float PaceFor(int opponentNumber) => 0.5f / (opponentNumber + 1) + 0.1f;

    // Made once: a method group makes a new delegate at each listen and each stop, and the pool switches opponents on
    // and off at every knock-out.
    private SpecialMovesManager.TriggerSpecialMove? _onSpecialMove;

    protected override void OnSetUp() => characterMovement ??= GetComponent<Character_movement>();

    protected override void OnEnable()
    {
        minimumBreakTime = PaceFor(UIManager.instance?.getOpponentNumber() ?? 0);
        createHeroOpponent();
        specialMoveMaxCollisionCountStatic = specialMoveMaxCollisionCount;
        SpecialMovesManager.OnTriggerOpponentSpecialMove += _onSpecialMove ??= SpecialMovesManager_OnTriggerOpponentSpecialMove;
    }

    protected override void OnDisable() => stopListeners();

    /// <summary>A knocked-out opponent plays no more moves.</summary>
    public void stopListeners() => SpecialMovesManager.OnTriggerOpponentSpecialMove -= _onSpecialMove;

    protected override void OnStart()
    {
        punchSequence = null;
        originalPreHitStrength = preHitStrength;
        originalHitStrength = hitStrength;
    }

    public void createHeroOpponent()
    {
        opponent = ObjectPooler.SharedInstance?.hero;
        _hero = opponent?.GetComponent<Character_movement>();
        if (characterMovement is not null && _hero?.head is not null) characterMovement.headOpponent = _hero.head;
    }

    protected override void OnUpdate()
    {
        var me = characterMovement;
        if (me is null) return;
        if (me.dead && punchSequence is not null)
        {
            // Stopped where it is and kept for the next punch.
            punchSequence.Pause();
            punchSequence = null;
        }
        if (ObjectPooler.SharedInstance is { stopOpponentsHitting: true } || SpecialMovesManager.instance is { godzillaPreAnimInProgress: true }) return;
        if (_hero is null || _hero.dead || _hero.bossFight) return;
        breakBetweenHit += Time.Delta;
        var chest = me.chestBody?.Transform.Position ?? me.Transform.Position;
        var heroHead = _hero.head?.Transform.Position ?? _hero.Transform.Position;
        if (Vector3.Distance(chest, heroHead) >= ReachDistance || breakBetweenHit <= breakTimelimit || me.dead) return;
        hitOpponent(true);
        breakTimelimit = Dice.Range(minimumBreakTime, minimumBreakTime + PauseSpread);
        breakBetweenHit = 0f;
    }

    /// <summary>One punch at the hero's head; asked while a punch runs, it takes that punch's damage chance away instead.</summary>
    public void hitOpponent(bool randomHitting)
    {
        var me = characterMovement;
        if (me is null || me.dead) return;
        if (randomHitting) properHand = Dice.Range(0, 2) == 1 ? me.fightHand : me.fight2ndHand;
        if (_hero is not null) _hero.canBeHit = true;
        if (punchSequence is { IsPlaying: true })
        {
            me.hitted = false;
            return;
        }
        me.hitted = true;
        me.canShowDamage = true;
        punchesThrown++;
        _punchHand = properHand;
        _punchChest = me.chestBody;
        if (_keptPunch is { IsActive: true }) _keptPunch.Restart();
        else _keptPunch = PunchSequence(me);
        punchSequence = _keptPunch;
    }

    // Built once and kept: the two timed pushes of the last punch thrown, then the pause before the next.
    private Sequence PunchSequence(Character_movement me)
    {
        const float hitMultiplier = 1f;
        return Tweens.Sequence()
            .Append(Tweens.To(() => multiplier, v => multiplier = v, 0.5f, 0.05f).OnUpdate(() =>
            {
                var up = _punchChest?.Transform.Up ?? Vector3.UnitY;
                PunchPush.Apply(_punchHand, up * preHitStrength * hitMultiplier / 0.01f * Time.PhysicsStep);
            }))
            .Append(Tweens.To(() => multiplier, v => multiplier = v, 0.5f, 0.1f).OnUpdate(() =>
            {
                var head = _hero?.head;
                if (_punchHand is null || head is null) return;
                var toward = head.Transform.Position - _punchHand.Transform.Position;
                if (toward.LengthSquared() > 1e-8f) PunchPush.Apply(_punchHand, Vector3.Normalize(toward) * hitStrength * hitMultiplier * 3.5f / 0.01f * Time.PhysicsStep);
            }))
            .AppendInterval(0.2f)
            .AppendCallback(() => me.hitted = false)
            .SetTarget(GameObject)
            .SetKept();
    }
}
