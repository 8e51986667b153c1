using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The component of every boxer: it steers the balance rig (where to walk, which way to face), pushes the
/// chest along, and runs the jump, the stun, the knock-down and the ways up. The boxer's kind is its root's name.
/// </summary>
public partial class Character_movement : Component
{
    public const string HeroName = "Boxing_hero";
    public const string OpponentName = "Opponent";
    public const string PooledOpponentName = "Opponent(Clone)";
    public const string SpectatorName = "Spectator";

    /// <summary>The layer a knocked-out boxer's bodies return to when it is switched on again.</summary>
    public const int ReturnLayer = 12;

    public static BigValue? baseDamage;
    public static int specialMoveHeroNbHits;
    public static int specialMoveOpponentNbHits;

    public bool hitted;
    public bool canShowDamage;
    public bool isActiveToHit;
    public float force = 25f;
    public CharacterInput? input;
    public PhysicsBody? head;
    public PhysicsBody? chestBody;
    public Vector3 inputDirection;
    public CharacterLegs? legs;
    public CharacterUpright? chestUpright;
    public CharacterMaintainHeight? maintainHeight;
    public CharacterMaintainHeight[] otherMaintainHeight = [];
    public CharacterMaintainHeight[] afterDeadMaintainHeight = [];
    public CharacterUpright[] otherUprights = [];
    public CharacterFaceDirection? faceDirection;
    public PhysicsBody[] feetBodies = [];
    public float maintainHeightStanding = 1f;
    public float maintainHeightCrouching = 0.6f;
    public float jumpCounter;
    public float jumpDelay = 0.4f;
    public float airTimeDelay = 2f;
    public bool jumpAnticipation;
    public bool inAir;
    public float jumpForce = 100f;
    public float jumpForwardForce = 50f;
    public float facePlantForce = 250f;
    public PhysicsBody? pelvisBody;
    public float facePlantM = 1f;
    public bool dead;
    public bool targeted;
    public PhysicsBody? butLeft;
    public PhysicsBody? butRight;
    public PhysicsBody? fightHand;
    public PhysicsBody? fight2ndHand;
    public PhysicsBody? fightKick;
    public PhysicsBody? fight2ndKick;
    public PhysicsBody? headOpponent;
    public PhysicsBody? headOpponent2;
    public BigValue hitCounter = new();
    public bool tutorialWomanLeaveScreen;
    public bool canBeHit;
    public Transform? damageInstance;
    public Transform? damageLocation;
    public bool bossFight;
    public bool isThisBoss;
    public bool isThisSpecialBoss;
    public BigValue originalHealthPoints = new();
    public BigValue hitDamageValue = new();
    public Transform? runningAroundPosition;
    public GameObject? riggedChest;
    public bool isStunned;
    public float _stunnedUntil;
    public GameObject? stunStars;
    public PhysicsBody? rightArm1;
    public PhysicsBody? rightArm2;
    public PhysicsBody? rightArm3;
    public PhysicsBody? leftArm1;
    public PhysicsBody? leftArm2;
    public PhysicsBody? leftArm3;
    public PhysicsBody? rightLeg1;
    public PhysicsBody? rightLeg2;
    public PhysicsBody? leftLeg1;
    public PhysicsBody? leftLeg2;
    public float outOfRingDistance = 6f;

    private CharacterEffects? _characterEffects;

    public bool IsHero => Name == HeroName;
    public bool IsOpponent => Name is OpponentName or PooledOpponentName;
    public bool IsSpectator => Name == SpectatorName;

    /// <summary>
    /// Lying down: knocked out, or felled without the knock-out's consequences (the tutorial's fall, whose stun
    /// clears <see cref="dead"/> at once while the rig stays limp): the chest spring off, and not in a jump.
    /// </summary>
    public bool IsDown => dead || !inAir && maintainHeight is { Enabled: false };

    private readonly List<PhysicsBody> _bodies = [];

    /// <summary>This boxer's special-move effects, found on first use.</summary>
    public CharacterEffects? Effects => _characterEffects ??= GetComponent<CharacterEffects>();

    protected override void OnSetUp()
    {
        AddPoseKeepers(GameObject);
        hitDamageValue = new BigValue();
    }

    protected override void OnStart()
    {
        input = GetComponent<CharacterInput>();
        damageInstance = ObjectPooler.SharedInstance?.damageManager;
        stunStars?.SetActive(false);
        if (IsOpponent)
        {
            var heroHead = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.head;
            if (heroHead is not null) headOpponent = heroHead;
        }
    }

    protected override void OnEnable()
    {
        // A knocked-down hero brought back into the ring stays down (and on his own layers): his get-up stands him up.
        if (dead && IsHero) return;
        if (dead)
        {
            SetBodiesLayer(ReturnLayer);
            dead = false;
            targeted = false;
            isActiveToHit = false;
            bossFight = false;
        }
        isThisBoss = false;
        isThisSpecialBoss = false;
        GetUpFromJump();
    }

    /// <summary>Puts every body of this boxer, switched-off ones too, on <paramref name="layer"/>.</summary>
    private void SetBodiesLayer(int layer)
    {
        // Kept: the layers change at every knock-out and at every return of a pooled boxer.
        _bodies.Clear();
        GameObject.CollectComponentsInChildren(_bodies, includeInactive: true);
        foreach (var body in _bodies) body.GameObject.Layer = layer;
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.DeveloperMode && Input.IsKeyPressed(Key.Space)) StartJumpAnticipation();
        if (dead) return;
        float frame = Time.Delta;
        if (jumpAnticipation)
        {
            inputDirection = Vector3.Zero;
            if (legs is { walking: true }) legs.StopWalking();
            jumpCounter += frame;
            if (maintainHeight is not null)
            {
                maintainHeight.desiredHeight = maintainHeight.desiredHeight > maintainHeightCrouching
                    ? maintainHeight.desiredHeight - frame / 5f
                    : maintainHeightCrouching;
            }
            if (jumpCounter >= jumpDelay) Jump();
            return;
        }
        if (inAir)
        {
            jumpCounter += frame;
            if (jumpCounter >= airTimeDelay) GetUpFromJump();
            return;
        }
        Steer(frame);
        AddInputFlags();
        if (inputDirection != Vector3.Zero)
        {
            inputDirection = Vector3.Normalize(inputDirection);
            if (legs is { walking: false })
            {
                legs.TakeStep();
                legs.walking = true;
            }
            if (faceDirection is not null) faceDirection.facingDirection = inputDirection;
        }
        else if (legs is { walking: true })
        {
            legs.StopWalking();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (chestBody is null) return;
        float step = Time.Delta;
        if (inAir)
        {
            bool tips = jumpCounter > 0.15f * airTimeDelay && jumpCounter < 0.4f * airTimeDelay && !dead && Name is HeroName or OpponentName;
            if (!tips) return;
            var chest = chestBody.Transform;
            chestBody.AddForceAtPosition((chest.Forward - Vector3.UnitY) * facePlantForce * facePlantM * step, chest.TransformPoint(new Vector3(0f, 2f, 0f)), PushMode.Impulse);
            foreach (var foot in feetBodies) foot.AddForce(Vector3.UnitY * 5f * step, PushMode.Impulse);
            return;
        }
        if (jumpAnticipation || inputDirection == Vector3.Zero) return;
        // As tuned: the push acts at the point twice the chest's forward from the world origin, not on the body.
        chestBody.AddForceAtPosition(force * inputDirection * step, 2f * chestBody.Transform.Forward, PushMode.Impulse);
    }

    /// <summary>Hands up (the arm keepers on) or down.</summary>
    public void raiseHands(bool flag)
    {
        foreach (var keeper in otherMaintainHeight) keeper.Enabled = flag;
    }

    /// <summary>One hand up, left or right at random, the other down (it rests at his side, see <see cref="ArmRest"/>).</summary>
    public void raiseOneLottoHand()
    {
        if (otherMaintainHeight.Length < 2) return;
        var raised = Dice.Range(0, 2);
        otherMaintainHeight[raised].Enabled = true;
        // Each tutorial step raises a hand: the one raised before goes down, or after a few steps both were up.
        otherMaintainHeight[1 - raised].Enabled = false;
    }

    public void setupHitCounter(BigValue healthPoints) => hitCounter = healthPoints.Get();

    public void setupMaxHitCounter(BigValue healthPoints) => originalHealthPoints = healthPoints.Get();

    public void showFeedbackText(Vector3 textPosition, string text, string key)
    {
        if (damageLocation is not null) damageLocation.Position = textPosition;
        FightText.Show(text, textPosition, key);
    }

    /// <summary>A text over the hero's health bar, on the ring under the bar's screen point.</summary>
    public void addText(Vector3 textPosition, string text, bool positive)
    {
        var bar = UIManager.instance?.heroHealthBar;
        var pooler = ObjectPooler.SharedInstance;
        if (bar is not null && pooler is not null)
        {
            textPosition = pooler.GetPositionOnPlane(ScreenPointOf(bar.Transform)) + new Vector3(0f, 1f, -1f);
        }
        showFeedbackText(textPosition, text, positive ? "cash" : "blocked");
    }

    /// <summary>Damps the chest's velocity; kept for tuning, nothing in the fight calls it.</summary>
    public void ApplyStandingAndWalkingDrag()
    {
        if (chestBody is null) return;
        var velocity = chestBody.Velocity;
        float step = Time.PhysicsStep;
        if (inputDirection == Vector3.Zero)
        {
            float horizontal = new Vector2(velocity.X, velocity.Z).Length();
            chestBody.Velocity = velocity * (1f - Math.Clamp(horizontal * 20f + 10f, 0f, 50f) * step);
            return;
        }
        var flat = velocity with { Y = 0f };
        float cosine = flat.LengthSquared() < 1e-8f ? 0f : Vector3.Dot(Vector3.Normalize(flat), inputDirection);
        chestBody.Velocity = velocity * (1f - 30f * step * (1f - (cosine + 1f) / 2f));
    }

    public static float HandleEaseFunction(float time, float duration, float overshootOrAmplitude, float period) => time;

    private void Steer(float frame)
    {
        if (chestBody is null || faceDirection is null) return;
        var chest = chestBody.Transform.Position;
        var pooler = ObjectPooler.SharedInstance;
        if (isStunned)
        {
            bool stillStunned = Time.GameTime < _stunnedUntil;
            stunStars?.SetActive(stillStunned);
            if (!stillStunned) isStunned = false;
            // A stunned boxer's heavy head hangs; on one lying down (felled by the tutorial's champion) it folded him in two on his feet.
            if (head is not null) head.Mass = stillStunned && !IsDown ? 10f : 1f;
            return;
        }
        if (headOpponent is null || pooler is { stopOpponentsHitting: true } || pooler is { tutorialIsActive: true })
        {
            inputDirection = Vector3.Zero;
            var goal = IsSpectator && headOpponent is null && pooler?.heroChest is { } heroChest
                ? heroChest.Transform.Position - chest
                : CameraGoal() - chest;
            faceDirection.facingDirection = Vector3.Lerp(faceDirection.facingDirection, goal, frame * 0.25f);
            return;
        }
        if (pooler is { runAroundWithHandsUp: true } && IsHero && runningAroundPosition is not null)
        {
            var toSpot = runningAroundPosition.Position - chest;
            inputDirection += toSpot;
            faceDirection.facingDirection = toSpot;
            return;
        }
        var v = headOpponent.Transform.Position - chest;
        float closeEnough = UIManager.instance?.distanceBetweenOpponents ?? 1.7f;
        if (v.Length() > closeEnough && !hitted)
        {
            inputDirection += bossFight ? -v : v;
            return;
        }
        inputDirection = Vector3.Zero;
        if (bossFight)
        {
            inputDirection -= v;
            faceDirection.facingDirection = -v;
        }
        else
        {
            faceDirection.facingDirection = v;
        }
    }

    private void AddInputFlags()
    {
        if (inAir || SpecialMovesManager.specialMoveInProgress is not null) return;
        if (input is not null)
        {
            if (input.right && !input.left) inputDirection += Vector3.UnitX;
            if (input.left && !input.right) inputDirection -= Vector3.UnitX;
            if (input.up && !input.down) inputDirection += Vector3.UnitZ;
            if (input.down && !input.up) inputDirection -= Vector3.UnitZ;
        }
        if (tutorialWomanLeaveScreen) inputDirection += Vector3.UnitX;
    }

    // A boxer with nothing to fight looks towards the camera, at a point ten units up.
    private static Vector3 CameraGoal()
    {
        var camera = Camera.Main;
        if (camera is null) return new Vector3(0f, 10f, -10f);
        var position = camera.Transform.Position;
        return new Vector3(position.X, 10f, position.Z);
    }

    private static Vector3 ScreenPointOf(Transform interfacePart)
    {
        var canvas = interfacePart.GameObject.GetComponentInParent<Brawlmont.Engine.Interface.Canvas>();
        var rect = interfacePart.GameObject.GetComponent<Brawlmont.Engine.Interface.UiRect>();
        if (canvas is null || rect is null) return Vector3.Zero;
        var centre = Vector2.Transform(rect.CanvasPosition, canvas.ToScreen);
        return new Vector3(centre, 0f);
    }

    // Every visible part keeps its first pose, so a boxer switched off mid-fall comes back whole. Our bodies
    // carry their meshes as children, so a body counts as a visible part too.
    private static void AddPoseKeepers(GameObject part)
    {
        if (!part.ActiveInHierarchy) return;
        bool visiblePart = part.GetComponent<ShapeRenderer>() is not null || part.GetComponent<PhysicsBody>() is not null;
        if (visiblePart && part.GetComponent<CollidingScriptNewGame>() is null) part.AddComponent<CollidingScriptNewGame>();
        foreach (var child in part.Transform.Children) AddPoseKeepers(child.GameObject);
    }
}
