/*
 * Checks how camera shakes build up, stack and fade. World places a camera and a shaker on
 * separate objects, and the shaker reaches the camera without being handed a reference. Tests
 * start shakes, run frames and read the camera's offsets, the list of live shakes or a shake's
 * strength.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Effects;

public class CameraShakerTests
{
    private Camera? _camera;
    private CameraShaker? _shaker;

    private TestWorld World() => new(() =>
    {
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _shaker = new GameObject("Shake").AddComponent<CameraShaker>();
    });

    [Fact]
    public void Shake_MovesTheCameraOffsetsOnly_AndPutsThemBackWhenItDiesOut()
    {
        var world = World();
        var start = _camera!.Transform.Position;
        _shaker!.ShakeOnce(1f, 10f, 0f, 0.5f);

        world.Host.RunFrames(5);
        Assert.NotEqual(Vector3.Zero, _camera.PositionOffset);
        Assert.NotEqual(Quaternion.Identity, _camera.RotationOffset);
        // The shake must live in the offsets alone; if it moved the transform, whatever else
        // places the camera would pick up the jitter.
        Assert.Equal(start, _camera.Transform.Position);

        world.Host.RunSeconds(0.5);
        Assert.Empty(_shaker.Shakes);
        Assert.Equal(Vector3.Zero, _camera.PositionOffset);
    }

    [Fact]
    public void Shakes_Stack_AndEachEndsOnItsOwnFadeOut()
    {
        var world = World();
        _shaker!.ShakeOnce(1f, 10f, 0f, 0.25f);
        _shaker.ShakeOnce(0.5f, 25f, 0.25f, 1f);

        // The shakes last 0.25 s and 1.25 s with their fades added up. At 0.1 s both live, at 0.35
        // s only the second, and at 1.35 s neither.
        world.Host.RunSeconds(0.1);
        Assert.Equal(2, _shaker.Shakes.Count);
        world.Host.RunSeconds(0.25);
        Assert.Single(_shaker.Shakes);
        world.Host.RunSeconds(1);
        Assert.Empty(_shaker.Shakes);
    }

    [Fact]
    public void Strength_RisesOverTheFadeIn_ThenFallsOverTheFadeOut_OnUnscaledTime()
    {
        var world = World();
        world.Runtime.Clock.TimeScale = 0.2f;
        var shake = _shaker!.ShakeOnce(2f, 10f, 0.5f, 1f);

        world.Host.FrameSeconds = 0.25f;
        world.Host.RunFrames(1);
        // 0.25 s of a 0.5 s fade-in gives 0.5. Strength is a fraction of the fade, since it peaks
        // at 1 although the shake was started with 2.
        Assert.Equal(0.5f, shake.Strength, 3);
        world.Host.RunFrames(1);
        Assert.Equal(1f, shake.Strength, 3);
        world.Host.RunFrames(2);
        // Half a second into the 1 s fade-out leaves 0.5, and two more frames reach the full 1.5
        // s.
        Assert.Equal(0.5f, shake.Strength, 3);
        world.Host.RunFrames(2);
        Assert.True(shake.IsOver);
    }
}
