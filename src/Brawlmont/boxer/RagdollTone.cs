using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// The ragdoll's muscle tone: while the boxer is conscious its joints pull towards the guard pose and its
/// bodies meet some air drag, which keeps the stance from wobbling; knocked out or felled, both go and it falls limp.
/// </summary>
public class RagdollTone : Component
{
    public Character_movement? movement;
    public float bodyDrag;
    public float chestDrag;

    private readonly List<(LimbJoint Joint, float Torque)> _joints = [];
    private readonly List<PhysicsBody> _bodies = [];
    private bool _limp;

    protected override void OnSetUp()
    {
        foreach (var joint in GetComponentsInChildren<LimbJoint>(includeInactive: true)) _joints.Add((joint, joint.PoseTorque));
        _bodies.AddRange(GetComponentsInChildren<PhysicsBody>(includeInactive: true));
        Apply(limp: false);
    }

    protected override void OnPhysicsStep()
    {
        // A ring woman wears a switched-off fighter's controller: her tone is not its to take.
        bool limp = movement is { Enabled: true, IsDown: true };
        if (limp != _limp) Apply(limp);
    }

    private void Apply(bool limp)
    {
        _limp = limp;
        foreach (var (joint, torque) in _joints) joint.PoseTorque = limp ? 0f : torque;
        foreach (var body in _bodies) body.Drag = limp ? 0f : body == movement?.chestBody ? chestDrag : bodyDrag;
    }
}
