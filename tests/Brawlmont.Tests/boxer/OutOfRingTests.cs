/*
 * Starts the main scene and checks that the right out-of-ring volume's inner edge, its centre less
 * half its width, lies 0.25 ring units beyond HalfSize, scaled with the ring.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.boxer;

public class OutOfRingTests
{
    [Fact]
    public void SideOutOfRingVolumes_StartJustPastTheRopesOfTheScreenFittedRing()
    {
        new GameWorld().LaunchIntoMainScene();
        var ringScale = ObjectPooler.SharedInstance!.ringObject!.Transform.LocalScale.X;
        var right = Objects.Find("Out Of Ring Right")!.Transform;

        float innerEdge = right.Position.X - right.LossyScale.X / 2f;

        Assert.Equal(1.15f, ringScale, 3);
        Assert.Equal((RingBuilder.HalfSize + 0.25f) * ringScale, innerEdge, 2);
    }
}
