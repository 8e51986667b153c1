/*
 * Drives a two-legged walk purely by impulses on the ragdoll's bodies. StartWalking and
 * StopWalking switch the gait; while it runs, OnPhysicsStep advances legsCounter, lets TakeStep
 * swap the legs once a stride is full, and picks one of four pushes by how far the counter has
 * come. Standing still, it only presses the legs down. The body arrays are indexed by leg, 0 and
 * 1, so each needs two entries before the physics steps run.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// The four-phase gait: lift the stepping foot, swing it, reach forward, plant it, while the standing leg is
/// held down. The clock runs faster the faster the chest moves.
/// </summary>
public class CharacterLegs : Component
{
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 LowPoint = new(0f, -2f, 0f);
    private static readonly Vector3 HighPoint = new(0f, 2f, 0f);

    /// <summary>
    /// Progress through the current stride, in seconds when the chest is at rest; a stride is full
    /// at legRate.
    /// </summary>
    public float legsCounter;
    public int legIndex;
    public int altlegIndex = 1;
    public PhysicsBody[] feet = [];
    public PhysicsBody[] legs = [];
    public PhysicsBody[] thighs = [];
    public PhysicsBody[] shins = [];
    public CharacterMaintainHeight[] legHeights = [];
    public PhysicsBody? chestBody;
    public float legRate = 0.7f;
    public float legRateIncreaseByVelocity = 1f;
    public float liftForce = 4f;
    public float holdDownForce = 100f;
    public float moveForwardForce = 30f;
    public float inFrontVelocityM = 0.4f;
    public float chestBendDownForce = 60f;
    public bool walking;
    public bool turnOffLeft;
    public bool turnOffRight;

    protected override void OnStart()
    {
        // Puts the springs and the counter in their resting state before the first step.
        StopWalking();
        foreach (var group in new[] { legs, feet, thighs, shins })
        {
            foreach (var body in group) body.MaxAngularSpeed = 40f;
        }
    }

    public void StartWalking()
    {
        TakeStep();
        walking = true;
    }

    public void StopWalking()
    {
        foreach (var spring in legHeights) spring.Enabled = false;
        walking = false;
        // Nearly a full stride, so the TakeStep in StartWalking leaves the counter just below
        // zero: 0.693 - 0.7 = -0.007, the start of the lift phase.
        legsCounter = 0.99f * legRate;
    }

    public void TakeStep()
    {
        // The two indices always name different legs: 0 and 1 become 1 and 0.
        legIndex = (legIndex + 1) % 2;
        altlegIndex = 1 - legIndex;
        // Subtracting instead of zeroing keeps the overshoot, so the rhythm does not drift: 0.72
        // becomes 0.02.
        legsCounter -= legRate;
        // The legs still alternate without a pair of springs; only the spring switching is
        // skipped.
        if (legHeights.Length < 2) return;
        legHeights[legIndex].Enabled = true;
        legHeights[altlegIndex].Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        float dt = Time.Delta;
        if (!walking)
        {
            if (!turnOffLeft) Impulse(legs[0], -Up * holdDownForce, dt);
            if (!turnOffRight) Impulse(legs[1], -Up * holdDownForce, dt);
            return;
        }
        if (chestBody is null) return;
        var chest = chestBody.Transform;
        // The heading is flattened so that a leaning chest does not drive the feet into the ground
        // or the air. A chest facing straight up or down leaves almost no length to normalise,
        // hence the fixed fallback.
        var flat = chest.Forward with { Y = 0f };
        var f = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        float speed = chestBody.Velocity.Length();
        // At a chest speed of 2 the clock runs three times as fast, and a 0.7 stride lasts about
        // 0.23 seconds.
        legsCounter += dt * (speed * legRateIncreaseByVelocity + 1f);
        if (legsCounter >= legRate) TakeStep();

        // Read after TakeStep, so the pushes below already act on the newly chosen stepping leg.
        int l = legIndex;
        int a = altlegIndex;
        var stepping = legs[l].Transform;
        // Both points come from the stepping leg's own frame and serve as lever ends for its thigh
        // and shin.
        var low = stepping.TransformPoint(LowPoint);
        var high = stepping.TransformPoint(HighPoint);
        float lift = liftForce;
        float hold = holdDownForce;
        float fwd = moveForwardForce;
        float phase = legsCounter;
        // With a legRate of 0.7 the phases end at 0.175, 0.35, 0.525 and 0.7. A counter below zero
        // also lands here.
        if (phase <= 0.25f * legRate)
        {
            Impulse(feet[l], Up * lift, dt);
            ImpulseAt(chestBody, -Up * 0.1f * lift, stepping.Position, dt);
            // Forward at the low point and back at the high one swings the thigh forward without a
            // net push.
            ImpulseAt(thighs[l], f * 2f * lift, low, dt);
            ImpulseAt(thighs[l], -f * 2f * lift, high, dt);
            Impulse(legs[l], f * fwd, dt);
            Impulse(legs[a], -f * fwd, dt);
            Impulse(feet[a], -Up * hold, dt);
        }
        else if (phase <= 0.5f * legRate)
        {
            Impulse(feet[l], f * 0.4f * fwd, dt);
            Impulse(feet[a], -f * 0.4f * fwd, dt);
            ImpulseAt(chestBody, Up * 0.1f * lift, stepping.Position, dt);
            ImpulseAt(thighs[l], (f + 0.5f * Up) * 2f * lift, low, dt);
            ImpulseAt(thighs[l], (-f - 0.5f * Up) * 2f * lift, high, dt);
            // The opposite couple to the thigh's folds the shin back during the swing.
            ImpulseAt(shins[l], -f * lift, low, dt);
            ImpulseAt(shins[l], f * lift, high, dt);
            Impulse(legs[a], -Up * hold, dt);
        }
        else if (phase <= 0.75f * legRate)
        {
            Impulse(feet[l], f * 0.4f * fwd, dt);
            Impulse(feet[a], -f * 0.4f * fwd, dt);
            ImpulseAt(chestBody, -Up * 0.1f * lift, stepping.Position, dt);
            ImpulseAt(thighs[l], (f + 0.5f * Up) * 2f * lift, low, dt);
            // Unlike the swing phase, only the forward parts cancel here; the upward parts add up
            // to a net lift of 2 * lift.
            ImpulseAt(thighs[l], (-f + 0.5f * Up) * 2f * lift, high, dt);
            // The shin's couple is reversed and tripled to throw the lower leg forward for the
            // reach.
            ImpulseAt(shins[l], f * 3f * lift, low, dt);
            ImpulseAt(shins[l], -f * 3f * lift, high, dt);
            Impulse(legs[a], -Up * hold, dt);
            ImpulseAt(chestBody, -f * fwd, chest.TransformPoint(new Vector3(0f, 1.5f, 0f)), dt);
            ImpulseAt(shins[l], f * fwd, low, dt);
        }
        else
        {
            Impulse(legs[l], Up * lift, dt);
            // 20.75, not 0.75: with a non-negative factor the plant always pushes at full strength.
            float k = Math.Clamp(speed * inFrontVelocityM + 20.75f, 0f, 1f);
            Impulse(legs[l], f * fwd * k, dt);
            Impulse(legs[a], -f * fwd * k, dt);
            // Outweighs the lift above: by default 4 up against 50 down presses the planting leg
            // down with 46.
            Impulse(legs[l], -Up * 0.5f * hold, dt);
            Impulse(legs[a], -Up * hold, dt);
            var bend = chest.Forward - 2f * Up;
            // The two bend pushes differ on purpose in size: they tip the chest over and leave
            // 0.16 of the force, 9.6 by default, along bend.
            ImpulseAt(chestBody, bend * 0.66f * chestBendDownForce, chest.TransformPoint(HighPoint), dt);
            ImpulseAt(chestBody, bend * -0.5f * chestBendDownForce, chest.TransformPoint(LowPoint), dt);
        }
    }

    /// <summary>
    /// Scaling by the step length makes a push behave like a steady force whatever the physics
    /// rate.
    /// </summary>
    private static void Impulse(PhysicsBody body, Vector3 push, float dt) => body.AddForce(push * dt, PushMode.Impulse);

    private static void ImpulseAt(PhysicsBody body, Vector3 push, Vector3 point, float dt) => body.AddForceAtPosition(push * dt, point, PushMode.Impulse);
}
