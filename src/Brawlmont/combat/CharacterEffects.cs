using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>
/// The special-move effects acting on one boxer: a flag per effect, the factors the damage pipeline
/// applies, the timed effects with their looks, the target marker and the champion's move loop.
/// </summary>
public partial class CharacterEffects : Component
{
    /// <summary>The move of the champion fought now: shown in the boss window and won from its box.</summary>
    public static SpecialMove2? currentBossSpecialMove2;

    /// <summary>A champion repeats its move every cooldown x this + the move's length.</summary>
    public const float BOSS_COOLDOWN_MULTIPLIER = 1.4f;

    public bool isHero;

    public bool electricPunchInProgress;
    public float electricPunchDamageMultiplier = 17f;
    public bool devilsAnvilsInProgress;
    public float devilsAnvilsHitBuffMultiplier = 5f;
    public bool monsterJumpInProgress;
    public float monsterJumpDamageMultiplier = 8f;
    public bool fireFistsInProgress;
    public float fireFistsDamageMultiplier = 4f;
    public bool showerInprogress;

    /// <summary>Seconds between heal ticks of the shower.</summary>
    public float showerInterval = 0.4f;

    /// <summary>Share of the boxer's full health healed per shower tick.</summary>
    public float showerHealthMultiplierPerInterval = 0.05f;

    public bool shieldInProgress;
    public bool invisibilityInProgress;
    public bool reverseDamageInProgress;
    public bool godzillaInProgress;
    public float godzillaAffectDamageMultiplier = 2.5f;
    public float godzillaReceiveDamageMultiplier = 0.5f;
    public bool fireRainInProgress;
    public float fireRainDamageReceivedMultiplier = 3f;

    /// <summary>The crackle on the ragdoll's chest and on the animated copy's chest.</summary>
    public LightningCrackle? electrifiedPhysicsChest, electrifiedRiggedChest;

    public Transform? physicsHead, riggedHead, physicsChest, riggedChest;

    /// <summary>World height the shower falls from.</summary>
    public float showerOriginY = 4.5f;

    public Template? showerPrefab;

    private increaseArmsTest? _increaseArmsTest;
    private Character_movement? _charMovement;
    private bool _displayTarget;
    private GameObject? _targetInstance;
    private GameObject? _lightInstance;
    private readonly float _fireRainDuration = 0.5f;

    protected override void OnEnable()
    {
        shieldInProgress = fireRainInProgress = reverseDamageInProgress = godzillaInProgress = invisibilityInProgress = false;
        fireFistsInProgress = showerInprogress = electricPunchInProgress = devilsAnvilsInProgress = monsterJumpInProgress = false;
        _displayTarget = false;
        if (SpecialMovesManager.instance is { } moves && (isHero ? moves.heroCanNotBlock : moves.opponentCanNotBlock)) displayTarget(true);
    }

    protected override void OnStart()
    {
        SetChestCrackle(false);
        shieldInProgress = devilsAnvilsInProgress = false;
        _increaseArmsTest = GetComponent<increaseArmsTest>();
        _charMovement = GetComponent<Character_movement>();
    }

    protected override void OnUpdate()
    {
        var dead = _charMovement?.dead ?? false;
        if (dead && godzillaInProgress) setGodzillaVisible(false);
        UpdateTarget(dead);
        if (fireRainInProgress && SpecialMovesManager.instance?.fireRainInstance is { } rain && getVisibleChestTransform() is { } chest)
        {
            rain.Transform.Position = chest.Position + (EffectsController.instance?.fireRainOffset ?? default);
        }
    }

    protected override void OnDisable()
    {
        DestroyBolt();
        // A pooled boxer's routines end with it: it must come back seen, at its own size and dry.
        RestoreLooks();
        if (fireRainInProgress) SpecialMovesManager.instance?.fireRainInstance?.SetActive(false);
        fireRainInProgress = false;
    }

    protected override void OnDestroy()
    {
        DestroyBolt();
        SetChestCrackle(false);
    }

    private void DestroyBolt()
    {
        if (Objects.IsLive(_lightInstance)) Objects.Destroy(_lightInstance!);
        _lightInstance = null;
    }

    /// <summary>This boxer's animated move plays: its animated copy is what the player sees.</summary>
    public bool AnimatedMovePlays => (isHero ? SpecialMovesManager.specialMoveInProgress : SpecialMovesManager.specialEnemyMoveInProgress) is not null;

    public Transform? getVisibleChestTransform() => AnimatedMovePlays && riggedChest is not null ? riggedChest : physicsChest;

    private Transform? VisibleHead => AnimatedMovePlays && riggedHead is not null ? riggedHead : physicsHead;

    /// <summary>The ragdoll's right fist, then its left.</summary>
    public List<Transform?> getRightAndLeftPhysicsFists()
    {
        _increaseArmsTest ??= GetComponent<increaseArmsTest>();
        return [_increaseArmsTest?.rightArm4, _increaseArmsTest?.leftArm4];
    }

    public void displayTarget(bool value)
    {
        if (_targetInstance is null && SpecialMovesManager.instance?.targetPrefab is { } template) _targetInstance = template.Instantiate();
        _displayTarget = value;
    }

    private void UpdateTarget(bool dead)
    {
        if (_targetInstance is null) return;
        var head = VisibleHead;
        if (!_displayTarget || dead || head is null)
        {
            if (_targetInstance.ActiveSelf) _targetInstance.SetActive(false);
            return;
        }
        if (_targetInstance.Transform.Parent != head) _targetInstance.Transform.SetParent(head, keepWorld: false);
        _targetInstance.Transform.Position = head.Position;
        if (Engine.Rendering.Camera.Main is { } camera) _targetInstance.Transform.Rotation = camera.Transform.Rotation;
        if (!_targetInstance.ActiveSelf) _targetInstance.SetActive(true);
    }

    /// <summary>
    /// The chest crackles for <paramref name="chestDuration"/>. The strike's end (its bolt removed, its
    /// callback run once) belongs to the effects service, which started it; only a bolt this boxer
    /// outlives is removed here.
    /// </summary>
    public void electrifyChest(float chestDuration, GameObject lightInstance, Action? onCompleteCallback, float thunderDuration)
    {
        _lightInstance = lightInstance;
        var crackle = AnimatedMovePlays && electrifiedRiggedChest is not null ? electrifiedRiggedChest : electrifiedPhysicsChest;
        crackle?.GameObject.SetActive(true);
        if (IsActiveAndEnabled) CallLater(chestDuration, () => SetChestCrackle(false));
    }

    private void SetChestCrackle(bool on)
    {
        electrifiedPhysicsChest?.GameObject.SetActive(on);
        electrifiedRiggedChest?.GameObject.SetActive(on);
    }
}
