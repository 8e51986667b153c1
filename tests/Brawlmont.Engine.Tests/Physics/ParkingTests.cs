/*
 * Follows bodies and joints through SetActive(false) and back, and through destruction while off.
 * ChainUnderRoot hangs a chain under one root so that a single switch parks all its parts. The
 * tests then compare the kept Jitter bodies, the memory allocated, and the positions after further
 * steps. Joints are checked too, since one leaves the world when either of its bodies does.
 */
using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

/// <summary>Bodies switched off keep their physics objects for their return (pooled ragdolls come and go all game).</summary>
public class ParkingTests
{
    private static (GameObject Root, List<PhysicsBody> Chain) ChainUnderRoot(PhysicsStage stage)
    {
        var root = new GameObject("Root");
        var chain = stage.HangingChain(5, new Vector3(0f, 4f, 0f));
        foreach (var part in chain) part.Transform.SetParent(root.Transform);
        return (root, chain);
    }

    [Fact]
    public void AChainSwitchedOffAndOnAgain_KeepsItsJitterBodies_AndAllocatesNothing()
    {
        var stage = new PhysicsStage();
        var (root, chain) = ChainUnderRoot(stage);
        stage.Steps(5);
        // Taken before the first switch, to be compared later with the bodies in use after two
        // rounds.
        var kept = chain.Select(p => p.KeptRigid).ToList();
        // One unmeasured round first, so that first-use costs such as JIT compilation and growing
        // buffers stay out of the count.
        root.SetActive(false);
        root.SetActive(true);
        stage.Steps(1);

        // Counts this thread's allocations alone; work on other threads would not show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.SetActive(false);
        stage.Steps(1);
        root.SetActive(true);
        stage.Steps(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(kept, chain.Select(p => p.KeptRigid));
        Assert.All(chain, p => Assert.True(p.InWorld && p.GetComponent<LimbJoint>()!.InWorld));
        // Rebuilding five bodies, their shapes and joints would cost several kilobytes; the pool does it at every knock-out.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AChainRescaledWhileOff_ComesBackAtItsNewSize_WithItsJointsHolding()
    {
        var stage = new PhysicsStage();
        var (root, chain) = ChainUnderRoot(stage);
        stage.Seconds(0.5f);

        root.SetActive(false);
        root.Transform.LocalScale = new Vector3(1.5f);
        root.SetActive(true);
        stage.Seconds(2f);

        Assert.All(chain, p => Assert.True(float.IsFinite(p.Transform.Position.Y), $"{p.Name} at {p.Transform.Position}"));
        // The chain was enlarged about the root while off, so the joints must use anchors of the
        // new size to close again.
        Assert.True(PhysicsStage.WidestGap(chain, 0.15f) < 0.01f, $"a joint opened by {PhysicsStage.WidestGap(chain, 0.15f)}");
        // The bottom part hangs from the fixed top, five parts of 0.45 below it.
        Assert.InRange(chain[^1].Transform.Position.Y, 4f - 5 * 0.45f - 0.1f, 4f - 4 * 0.45f);
    }

    [Fact]
    public void AJointOnABodyThatStaysOn_LetsGoOfAPartSwitchedOff_AndTakesItBack()
    {
        var stage = new PhysicsStage();
        var chain = stage.HangingChain(3, new Vector3(0f, 4f, 0f));
        var lowerJoint = chain[2].GetComponent<LimbJoint>()!;
        stage.Steps(5);

        chain[1].GameObject.SetActive(false);
        // Thirty steps of 0.01 s are a fall of roughly 0.44 m, well past the 0.1 m margin tested
        // below.
        stage.Steps(30);
        Assert.False(lowerJoint.InWorld);
        // A part is 0.3 long, so the third centre hangs 2.5 * 0.3 = 0.75 below the top at y 4.
        Assert.True(chain[2].Transform.Position.Y < 4f - 0.75f - 0.1f, "the lowest part should fall once its upper part is gone");

        chain[1].GameObject.SetActive(true);
        stage.Steps(1);
        Assert.True(lowerJoint.InWorld);
    }

    [Fact]
    public void ABodyDestroyedWhileOff_GivesUpItsJitterBody_AndTheWorldStepsOn()
    {
        var stage = new PhysicsStage();
        var (root, chain) = ChainUnderRoot(stage);
        var ball = stage.Ball(new Vector3(3f, 2f, 0f));
        stage.Floor();
        stage.Steps(5);

        root.SetActive(false);
        // Destroyed while parked, so the kept body has to be released without the chain entering
        // the world again.
        Objects.Destroy(root);
        stage.Seconds(1f);

        Assert.All(chain, p => Assert.Null(p.KeptRigid));
        // The ball has dropped from y 2 and come to rest, which shows that the world kept stepping
        // after the release.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }
}
