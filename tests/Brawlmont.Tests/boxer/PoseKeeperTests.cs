/*
 * Checks that a boxer's torn joint is restored by switching the boxer off and on. A heavy glove
 * hangs from a kinematic arm until its weld breaks, then the root is toggled and the joint, pose
 * and mass are compared with the values set at the start.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.boxer;

public class PoseKeeperTests
{
    [Fact]
    public void ABrokenFixedJoint_IsMadeAgainWithItsBreakForce_WhenTheBoxerIsSwitchedOff()
    {
        GameObject root = null!;
        PhysicsBody anchor = null!;
        CollidingScriptNewGame glove = null!;
        var world = new BareWorld(() =>
        {
            root = SceneKit.Object(Character_movement.OpponentName);
            var anchorPart = SceneKit.Object("Arm", root.Transform, new Vector3(0f, 2f, 0f));
            anchor = anchorPart.AddComponent<PhysicsBody>();
            anchor.IsKinematic = true;
            anchorPart.AddComponent<SphereCollider>().Radius = 0.1f;
            var glovePart = SceneKit.Object("Glove", root.Transform, new Vector3(0f, 1.7f, 0f));
            // Heavy enough that its own weight tears the weld.
            glovePart.AddComponent<PhysicsBody>().Mass = 50f;
            glovePart.AddComponent<SphereCollider>().Radius = 0.1f;
            var weld = glovePart.AddComponent<FixedJoint>();
            weld.ConnectedBody = anchor;
            weld.BreakForce = 40f;
            glove = glovePart.AddComponent<CollidingScriptNewGame>();
        });
        world.Run(0.5);
        // Passes whether the broken joint was removed or is still there marked as broken.
        Assert.True(glove.GetComponent<FixedJoint>() is not { IsBroken: false }, $"joint still holds, glove at {glove.Transform.Position}");
        Assert.True(glove.Transform.Position.Y < 1.5f);

        // The joint is read before the root is switched on again, so it must be rebuilt during the
        // switch-off; the pose is checked only after the switch-on.
        root.SetActive(false);
        var rebuilt = glove.GetComponent<FixedJoint>();
        Assert.NotNull(rebuilt);
        Assert.Same(anchor, rebuilt.ConnectedBody);
        Assert.Equal(40f, rebuilt.BreakForce);
        root.SetActive(true);
        Assert.Equal(new Vector3(0f, 1.7f, 0f), glove.Transform.LocalPosition);
        Assert.Equal(50f, glove.GetComponent<PhysicsBody>()!.Mass);
    }
}
