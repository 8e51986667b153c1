/*
 * Builds a joint in Jitter2 once its bodies have their rigids, and keeps a count of jointed body
 * pairs so that the contact filter can skip them. CheckJointBreaks takes overstrained joints out
 * at once and queues them; DispatchJointBreaks later raises the callbacks and destroys them.
 */
namespace Brawlmont.Engine.Physics;

/// <summary>Joints: made once both bodies are in the world, dropped with either, broken when pulled too hard.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsJoint> _brokenJoints = [];

    private void TryBuildJoint(PhysicsJoint joint)
    {
        var body = joint.GetComponent<PhysicsBody>();
        // Returning early leaves the joint unbuilt, so it can be tried again once the body is
        // ready.
        if (body?.Rigid is null) return;
        var connected = joint.ConnectedBody;
        if (connected is not null && (connected.Rigid is null || connected.World != this)) return;
        if (connected == body)
        {
            Log.Error($"Joint on '{joint.Name}' is connected to its own body.");
            return;
        }
        joint.Body = body;
        joint.Build(_world, connected?.Rigid ?? _world.NullBody);
        if (!joint.EnableCollision && connected is not null) CountJointedPair(PairKey(body.Id, connected.Id), +1);
    }

    private void UnbuildJoint(PhysicsJoint joint, bool removeFromWorld)
    {
        if (!joint.IsBuilt) return;
        // Uses the body the joint was built with, as ConnectedBody may have changed since.
        if (!joint.EnableCollision && joint.BuiltConnectedBody is { } connected) CountJointedPair(PairKey(joint.Body!.Id, connected.Id), -1);
        joint.Unbuild(_world, removeFromWorld);
    }

    /// <summary>
    /// Two joints may link the same pair, so it is freed only when the count falls from 2 through 1
    /// to 0.
    /// </summary>
    private void CountJointedPair(ulong key, int change)
    {
        _jointedBodyPairs.TryGetValue(key, out int count);
        count += change;
        if (count > 0) _jointedBodyPairs[key] = count;
        else _jointedBodyPairs.Remove(key);
    }

    /// <summary>Jitter2 has no breakable joints: the last substep's impulse is compared with the limits.</summary>
    private void CheckJointBreaks(float substep)
    {
        foreach (var joint in _joints)
        {
            if (!joint.IsBuilt || !joint.ExceedsBreakLimits(substep)) continue;
            UnbuildJoint(joint, removeFromWorld: true);
            joint.MarkBroken();
            _brokenJoints.Add(joint);
        }
    }

    private void DispatchJointBreaks()
    {
        for (int i = 0; i < _brokenJoints.Count; i++)
        {
            var joint = _brokenJoints[i];
            joint.RaiseBroken();
            var components = joint.GameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.IsActiveAndEnabled) continue;
                try
                {
                    component.OnJointBreak(joint);
                }
                catch (Exception e)
                {
                    Log.Error($"{component.GetType().Name} on '{component.Name}': {e}");
                }
            }
            // Destroyed last, so the callbacks still have the joint to look at.
            Objects.Destroy(joint);
        }
        _brokenJoints.Clear();
    }
}
