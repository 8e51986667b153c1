/*
 * Steers a rig that doesn't fight and takes it through leaving, collapse and return. Each frame
 * OnUpdate picks a goal, adds the held keys and the leave flag to inputDirection, and turns the
 * sum into a gait and a facing; this class itself puts no walking push on the chest. Leaving runs
 * on timers: tutorialWomanLeave, then turnOff, then Vanish, which switches the object off.
 * Switching it on again runs OnEnable, which clears dead and calls GetUpFromJump to put the
 * springs back. While dead is set, OnUpdate does nothing and turnOff can't run twice.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The ring women's controller: a boxer's rig without fighting. She turns slowly to the camera and, told to
/// leave, walks off to the right on the gait alone, collapses and vanishes in smoke.
/// </summary>
public class Character_movement_woman : Component
{
    public CharacterInput? input;
    public PhysicsBody? chestBody;
    public PhysicsBody? pelvisBody;
    public CharacterLegs? legs;
    public CharacterUpright? chestUpright;
    public CharacterMaintainHeight? maintainHeight;
    public CharacterMaintainHeight[] otherMaintainHeight = [];
    public CharacterMaintainHeight[] afterDeadMaintainHeight = [];
    public CharacterUpright[] otherUprights = [];
    public PhysicsBody? butLeft;
    public PhysicsBody? butRight;
    public CharacterFaceDirection? faceDirection;
    public PhysicsBody? fightHand;
    public PhysicsBody? properHand;
    /// <summary>
    /// Carries over from frame to frame: of unit length after a frame in which she walks, zero
    /// after one in which she stands.
    /// </summary>
    public Vector3 inputDirection;
    /// <summary>
    /// The chest's level forward direction, refreshed only on frames in which she walks, so it
    /// keeps its last value while she stands.
    /// </summary>
    public Vector3 currentFacing;
    public PhysicsBody? headOpponent;
    public Transform? runningAroundPosition;
    public bool hitted;
    public float maintainHeightStanding = 1f;
    public bool dead;
    public bool targeted;
    public bool isActiveToHit;
    public bool tutorialWomanLeaveScreen;
    public Transform? damageInstance;
    public Transform? damageLocation;

    protected override void OnSetUp()
    {
        foreach (var part in GetComponentsInChildren<PhysicsBody>())
        {
            if (part.GetComponent<CollidingScriptNewGame>() is null) part.GameObject.AddComponent<CollidingScriptNewGame>();
        }
        // The check is made again here because a part with both a body and a renderer already got
        // its script in the first loop.
        foreach (var renderer in GetComponentsInChildren<ShapeRenderer>())
        {
            if (renderer.GetComponent<CollidingScriptNewGame>() is null) renderer.GameObject.AddComponent<CollidingScriptNewGame>();
        }
    }

    protected override void OnStart()
    {
        input = GetComponent<CharacterInput>();
        damageInstance = ObjectPooler.SharedInstance?.damageManager;
        // Taken once at the start, so a later change of fightHand leaves this one alone.
        properHand = fightHand;
    }

    protected override void OnEnable()
    {
        if (dead)
        {
            // Undoes the layer change made in turnOff, on switched-off bodies too. A first
            // switch-on with dead unset skips this block and only stands her up.
            foreach (var body in GetComponentsInChildren<PhysicsBody>(includeInactive: true)) body.GameObject.Layer = Character_movement.ReturnLayer;
            dead = false;
            targeted = false;
            isActiveToHit = false;
        }
        GetUpFromJump();
    }

    protected override void OnUpdate()
    {
        if (dead || chestBody is null || faceDirection is null) return;
        var chest = chestBody.Transform.Position;
        var pooler = ObjectPooler.SharedInstance;
        if (headOpponent is null || pooler is { stopOpponentsHitting: true })
        {
            // Drops what the last frame left over, so only keys or the leave flag can make her
            // walk from here.
            inputDirection = Vector3.Zero;
            var camera = Camera.Main?.Transform.Position ?? new Vector3(0f, 10f, -10f);
            // The direction from her chest to a point ten units up at the camera's place. With no
            // camera and the chest at (1, 1, 0) it is (-1, 9, -10).
            var goal = new Vector3(camera.X - chest.X, 10f - chest.Y, camera.Z - chest.Z);
            // The small share per frame makes the turn slow: it closes roughly a fifth of the
            // remaining gap each second.
            faceDirection.facingDirection = Vector3.Lerp(faceDirection.facingDirection, goal, Time.Delta * 0.25f);
        }
        else if (pooler is { runAroundWithHandsUp: true } && Name == Character_movement.HeroName && runningAroundPosition is not null)
        {
            inputDirection += runningAroundPosition.Position - chest;
            faceDirection.facingDirection = runningAroundPosition.Position - chest;
        }
        else
        {
            var toHead = headOpponent.Transform.Position - chest;
            float closeEnough = UIManager.instance?.distanceBetweenOpponents ?? 1.7f;
            // The last frame's unit direction is still in the sum, so she bends towards the head
            // instead of snapping to it: (1, 0, 0) plus a head at (0, 0, 3) gives (1, 0, 3), or
            // about (0.32, 0, 0.95) once normalized. Within reach, or with hitted set at whatever
            // distance, she stops and only faces the head.
            if (toHead.Length() > closeEnough && !hitted) inputDirection += toHead;
            else
            {
                inputDirection = Vector3.Zero;
                faceDirection.facingDirection = toHead;
            }
        }
        // Opposite keys held together cancel out, since each adds or takes away the same unit.
        if (input is not null)
        {
            if (input.HoldRight()) inputDirection += Vector3.UnitX;
            if (input.HoldLeft()) inputDirection -= Vector3.UnitX;
            if (input.HoldUp()) inputDirection += Vector3.UnitZ;
            if (input.HoldDown()) inputDirection -= Vector3.UnitZ;
        }
        if (tutorialWomanLeaveScreen) inputDirection += Vector3.UnitX;
        // Normalizing a zero vector would give NaN, so a zero sum has to take the standing branch.
        if (inputDirection != Vector3.Zero)
        {
            inputDirection = Vector3.Normalize(inputDirection);
            var flat = chestBody.Transform.Forward with { Y = 0f };
            // A chest pointing straight up or down has no level direction to normalize, so Z
            // stands in for it.
            currentFacing = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
            // Started only on the change from standing, so the gait isn't begun anew each frame.
            if (legs is { walking: false }) legs.StartWalking();
            // Walking overrides the facing chosen above, so while leaving she looks where she goes
            // and not at the camera.
            faceDirection.facingDirection = inputDirection;
        }
        else if (legs is { walking: true })
        {
            legs.StopWalking();
        }
    }

    /// <summary>
    /// She walks for 3 s, then turnOff takes another 3.15 s to the smoke, so she is gone about 6.15
    /// s after this call.
    /// </summary>
    public void tutorialWomanLeave()
    {
        tutorialWomanLeaveScreen = true;
        KeepLastWordsBehind();
        Tweens.Sequence().AppendInterval(3f).AppendCallback(turnOff).SetTarget(this);
    }

    // Her label (the exercise's last praise, which goes by itself) stays at its height over the middle of the picture
    // while she walks off, instead of walking over the first opponent's face or against the window's edge.
    private void KeepLastWordsBehind()
    {
        var middle = Camera.Main?.Transform.Position.X;
        foreach (var label in GetComponentsInChildren<WorldLabel>())
        {
            // Once detached, the label no longer moves with her and isn't switched off with her in
            // Vanish. Only X is replaced; with no main camera it is left as it is.
            label.Transform.SetParent(null);
            if (middle is float x) label.Transform.Position = label.Transform.Position with { X = x };
        }
    }

    /// <summary>She collapses: the whole rig off; 3.15 s later she vanishes in smoke.</summary>
    public void turnOff()
    {
        // A second call would queue a second Vanish, which could switch her off after she had
        // already come back.
        if (dead) return;
        dead = true;
        foreach (var spring in otherMaintainHeight) spring.Enabled = false;
        foreach (var spring in afterDeadMaintainHeight) spring.Enabled = false;
        foreach (var upright in otherUprights) upright.Enabled = false;
        if (legs is not null)
        {
            foreach (var spring in legs.legHeights) spring.Enabled = false;
            legs.Enabled = false;
        }
        if (maintainHeight is not null) maintainHeight.Enabled = false;
        // The hips' uprights are looked up on the bodies themselves; a hip that is unset or has no
        // upright is passed over.
        foreach (var hip in new[] { butLeft, butRight })
        {
            var upright = hip?.GetComponent<CharacterUpright>();
            if (upright is not null) upright.Enabled = false;
        }
        if (chestUpright is not null) chestUpright.Enabled = false;
        if (faceDirection is not null) faceDirection.Enabled = false;
        // Lifts the locks on the chest's movement and rotation so that it can fall over with the
        // rest.
        if (chestBody is not null) chestBody.Freeze = BodyFreeze.None;
        foreach (var body in GetComponentsInChildren<PhysicsBody>(includeInactive: true)) body.GameObject.Layer = StageBuilder.KnockedOutLayer;
        Tweens.Sequence().AppendInterval(0.65f).AppendInterval(2.5f).AppendCallback(Vanish).SetTarget(this);
    }

    /// <summary>
    /// Turns the springs, legs and facing that turnOff stopped back on, at standing height. With no
    /// chest body it ends before the final push.
    /// </summary>
    public void GetUpFromJump()
    {
        foreach (var upright in otherUprights) upright.Enabled = true;
        if (legs is not null)
        {
            foreach (var spring in legs.legHeights) spring.Enabled = true;
            legs.Enabled = true;
        }
        if (maintainHeight is not null)
        {
            maintainHeight.Enabled = true;
            maintainHeight.desiredHeight = maintainHeightStanding;
        }
        if (faceDirection is not null) faceDirection.Enabled = true;
        if (chestUpright is not null) chestUpright.Enabled = true;
        if (chestBody is null) return;
        var chest = chestBody.Transform;
        // The push goes backwards and up in equal parts and acts slightly above the chest's
        // origin, so it tips her back as well as lifting her.
        chestBody.AddForceAtPosition((-chest.Forward + Vector3.UnitY) * 20f, chest.TransformPoint(new Vector3(0f, 0.2f, 0f)), PushMode.Impulse);
    }

    public void addText(Vector3 textPosition, string text)
    {
        var bar = UIManager.instance?.heroHealthBar;
        var pooler = ObjectPooler.SharedInstance;
        if (bar is not null && pooler is not null)
        {
            var rect = bar.GetComponent<Brawlmont.Engine.Interface.UiRect>();
            var canvas = bar.GetComponentInParent<Brawlmont.Engine.Interface.Canvas>();
            // Takes the health bar's centre from canvas to screen and on to the plane, replacing
            // the caller's position. If the bar, its rect, its canvas or the pooler is missing,
            // the caller's position is used.
            if (rect is not null && canvas is not null) textPosition = pooler.GetPositionOnPlane(new Vector3(Vector2.Transform(rect.CanvasPosition, canvas.ToScreen), 0f));
        }
        FightText.Show(text, textPosition, "info");
    }

    private void Vanish()
    {
        // The range leaves out its upper end, so this makes 4 or 5 puffs.
        if (chestBody is not null) EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), chestBody.Transform.Position, 4.5f, Vector3.UnitY, 0f, 1f, 4f);
        GameObject.SetActive(false);
    }
}
