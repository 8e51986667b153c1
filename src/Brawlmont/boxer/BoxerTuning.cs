using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The balance rig's tuning and the ragdoll's joint limits, read from the tuning file.</summary>
public sealed class BoxerTuning : IDataTable
{
    public const string FileName = "boxer_tuning.json";

    // The solver's work per step for the ragdolls. Measured on a 15-part chain with 1:10 mass steps pulled by
    // 300 N: joints open at most 3.4 mm at 0.01 s (0.3 mm at 0.002 s) with three substeps of (6, 2); four
    // substeps of eight iterations gain a millimetre for ~40% more time. Two substeps stand the boxers as well
    // and run ~30% faster, but a hanging chain then jumps (2.2 m/s) when slow motion switches the step; ten
    // iterations fix that and eat the gain.
    public int solverSubsteps = 3;
    public int solverIterations = 6;
    public int relaxationIterations = 2;

    public float chestUprightForce = 400f;
    public float chestUprightOffset = 1.45f;
    public float chestAdditionalUpwardForce = 10f;
    public float chestUprightDamping;
    public float hipUprightForce = 10f;
    public float headUprightForce = 10f;
    public float chestPullUpForce = 300f;
    /// <summary>
    /// Where the chest spring holds the chest at scale 1: a little above its height on straight legs (1.07), so the
    /// legs hang straight under it. Held below that reach, the spring pressed the legs into the floor and the knees
    /// buckled: shins tipped over, feet on their toes or sides, a knee raised as if kicking.
    /// </summary>
    public float chestStandingHeight = 1f;
    public float chestLeadTime = 0.3f;
    public float armPullUpForce = 10f;
    public float armHeight = 1.3f;
    public float headPullUpForce = 10f;
    public float headHeight = 1.6f;
    public float legPullUpForce = 10f;
    /// <summary>Where the stepping foot is lifted to (its centre above the floor; it stands at 0.05).</summary>
    public float legHeight = 0.3f;
    /// <summary>
    /// The couple that turns the chest to where the boxer faces. Each punch twists the chest; too weak a couple
    /// (15) left it turned off the opponent through a run of quick punches, so a player tapping four times a
    /// second landed fewer punches than the automatic ones alone.
    /// </summary>
    public float facingForce = 800f;
    public float facingLeadTime;
    public float walkForce = 25f;
    public float liftForce = 4f;
    public float holdDownForce = 100f;
    public float moveForwardForce = 30f;
    public float chestBendDownForce = 60f;

    /// <summary>The pull of a fighting pair back to the ring's centre (see <see cref="FightCentring"/>).</summary>
    public float centringDeadZone;
    public float centringEdge;
    public float centringForcePerUnit;
    public float centringMaxForce;
    public float centringSidesDeadAngle;
    public float centringSidesForcePerDegree;
    public float centringClearAcross;
    public float centringClearForcePerUnit;
    /// <summary>The clear floor of the picture a knocked-out boxer is held in (see <see cref="KnockedOutBounds"/>).</summary>
    public float knockedOutMargin;
    public float knockedOutFront;
    /// <summary>The front of the back strip a knocked-out opponent lies in, behind the fight line where the next one fights.</summary>
    public float knockedOutOpponentFront;
    public float knockedOutBack;
    /// <summary>How far across from the ring's middle a knocked-out body may lie.</summary>
    public float knockedOutSide;
    public float knockedOutPullBack;
    /// <summary>How far across the picture (canvas units) a knocked-out opponent lies clear of the fighters' legs, which reach that far (world) about their chests.</summary>
    public float knockedOutClearOfTheFight;
    public float knockedOutLegsReach;
    /// <summary>How far left the fight steps while a knocked-out opponent lies on its right.</summary>
    public float centringRoomForTheFallen;

    /// <summary>Share of its speed every body loses per second; the chest's own is larger, it carries the boxer.</summary>
    public float bodyDrag;
    public float chestDrag;
    public float angularDrag;
    public List<Joint> joints = [];

    public static BoxerTuning Load() => GameData.ReadTable<BoxerTuning>(FileName);

    public PhysicsSettings Solver() => new(solverSubsteps, solverIterations, relaxationIterations);

    public string? FindProblem()
    {
        if (chestStandingHeight <= 0f) return "the chest's standing height must be above 0";
        if (solverSubsteps < 1 || solverIterations < 1 || relaxationIterations < 0) return "the solver needs at least one substep and one iteration";
        foreach (var joint in joints)
        {
            if (!Enum.TryParse<PartKind>(joint.kind, out _)) return $"joint kind '{joint.kind}' is not a body part";
            if (joint.swing is < 0f or > 179f) return $"the swing of joint '{joint.kind}' must lie between 0 and 179 degrees";
            if (joint.twist is < 0f or > 179f) return $"the twist of joint '{joint.kind}' must lie between 0 and 179 degrees";
            if (joint.poseTorque < 0f) return $"the pose torque of joint '{joint.kind}' cannot be negative";
        }
        return null;
    }

    public Joint JointFor(PartKind kind) => joints.Find(j => j.kind == kind.ToString()) ?? new Joint { kind = kind.ToString() };

    public sealed class Joint
    {
        public string kind = "";
        public float swing = 45f;
        public float twist = 30f;
        public float poseTorque;
    }
}
