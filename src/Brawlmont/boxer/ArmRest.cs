using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// The arms' poses while one hand is raised. A tutorial step has the hero raise one hand (its keeper on); both
/// arms otherwise held the guard on their joints' tone, and seen from the side a guard arm, its elbow at the hip
/// and its forearm up, read as a raised knee. With one hand raised, that arm lifts its elbow forwards to the
/// shoulder's height with the forearm up, and the other rests at the boxer's side, the upper arm down by the trunk
/// and the elbow as straight as its swing allows. With both hands down (the fight's guard) or both up, the arms
/// keep their own poses.
/// </summary>
public class ArmRest : Component
{
    /// <summary>How far inside its swing limit (degrees) a turned elbow stays.</summary>
    public const float ElbowMargin = 10f;

    /// <summary>The resting upper arm's direction, for the right arm: down, a little out and back, so the bent forearm hangs by the thigh.</summary>
    public static readonly Vector3 HangingRight = Vector3.Normalize(new Vector3(0.12f, -1f, -0.35f));
    /// <summary>The raised arm's upper arm and forearm, for the right arm: the elbow forwards at the shoulder's height, the forearm up.</summary>
    public static readonly Vector3 RaisedRight = Vector3.Normalize(new Vector3(0.6f, 0.05f, 0.8f));
    public static readonly Vector3 RaisedForearmRight = Vector3.Normalize(new Vector3(0f, 1f, 0.1f));

    public Character_movement? movement;

    private readonly Arm?[] _arms = new Arm?[2];
    private readonly Pose[] _poses = new Pose[2];

    private enum Pose { Own, Raised, Resting }

    private sealed record Arm(LimbJoint Upper, LimbJoint Lower, (Quaternion Upper, Quaternion Lower) Raised, (Quaternion Upper, Quaternion Lower) Resting);

    protected override void OnSetUp()
    {
        // In the order of the hand keepers: right, then left.
        string[] sides = ["Right", "Left"];
        for (var i = 0; i < sides.Length; i++) _arms[i] = Find(sides[i]);
    }

    protected override void OnPhysicsStep()
    {
        if (movement?.otherMaintainHeight is not { Length: 2 } keepers) return;
        for (var i = 0; i < 2; i++)
        {
            var pose = keepers[i].Enabled == keepers[1 - i].Enabled ? Pose.Own : keepers[i].Enabled ? Pose.Raised : Pose.Resting;
            if (pose == _poses[i] || _arms[i] is not { } arm) continue;
            _poses[i] = pose;
            var (upper, lower) = pose switch { Pose.Raised => arm.Raised, Pose.Resting => arm.Resting, _ => (Quaternion.Identity, Quaternion.Identity) };
            arm.Upper.PoseTurn = upper;
            arm.Lower.PoseTurn = lower;
        }
    }

    private Arm? Find(string side)
    {
        var upper = Transform.FindDeep(BoxerPart.Arm(side, 2))?.GameObject.GetComponent<LimbJoint>();
        var lower = Transform.FindDeep(BoxerPart.Arm(side, 3))?.GameObject.GetComponent<LimbJoint>();
        if (upper is null || lower is null) return null;
        var elbow = lower.SwingLimit - ElbowMargin;
        return new Arm(upper, lower, Turns(side, RaisedRight, RaisedForearmRight, elbow), Turns(side, HangingRight, HangingRight, elbow));
    }

    /// <summary>
    /// The turns of the upper arm's and the forearm's poses (each in its parent's frame) that point the upper arm of
    /// <paramref name="side"/> along <paramref name="upperRight"/> and turn the forearm towards <paramref name="forearmRight"/>
    /// by at most <paramref name="elbowDegrees"/> (both given for the right arm, mirrored for the left).
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Turns(string side, Vector3 upperRight, Vector3 forearmRight, float elbowDegrees)
    {
        var shoulder = BoxerPart.Named(BoxerPart.Arm(side, 1))!;
        var upper = BoxerPart.Named(BoxerPart.Arm(side, 2))!;
        var lower = BoxerPart.Named(BoxerPart.Arm(side, 3))!;
        var glove = BoxerPart.Named(BoxerPart.Arm(side, 4))!;
        Vector3 Sided(Vector3 right) => side == "Right" ? right : right with { X = -right.X };
        var (upperTo, forearmTo) = (Sided(upperRight), Sided(forearmRight));
        // In the boxer's own frame, where every part stands in its rest pose.
        var upperSwing = Rotations.FromTo(Vector3.Normalize(lower.Joint - upper.Joint), upperTo);
        var forearm = Vector3.Transform(Vector3.Normalize(glove.Joint - lower.Joint), upperSwing);
        var bend = MathF.Acos(Math.Clamp(Vector3.Dot(forearm, forearmTo), -1f, 1f));
        var axis = Vector3.Cross(forearm, forearmTo);
        var elbowTurn = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Math.Min(bend, elbowDegrees * MathF.PI / 180f));
        // Each turn acts in its parent's frame: the shoulder's for the upper arm, the upper arm's for the forearm.
        var upperTurn = Quaternion.Inverse(shoulder.Rotation) * upperSwing * shoulder.Rotation;
        var lowerTurn = Quaternion.Inverse(upper.Rotation) * Quaternion.Inverse(upperSwing) * elbowTurn * upperSwing * upper.Rotation;
        return (upperTurn, lowerTurn);
    }
}
