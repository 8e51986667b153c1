/*
 * Tests the camera rig that stands at a fixed ring view and moves closer to its target while a
 * pop-up window is open. World() puts the rig on the ring view and runs one frame; tests then
 * raise window events through the EventManager, or displace the rig, and follow its distance and
 * position over time. An open event clears fixedPosition and tweens the distance, and a close
 * event sets it again and tweens back to -15. While fixedPosition holds, the rig eases to the ring
 * view and ignores the distance.
 */
using System.Numerics;

namespace Brawlmont.Tests.presentation;

public class SmoothFollowTests
{
    private SmoothFollow? _camera;

    private GameWorld World()
    {
        var world = PresentationWorld.With(() =>
        {
            _camera = SceneKit.Object<SmoothFollow>("Camera Rig");
            _camera.Transform.Position = new Vector3(0f, 15.3f, -16f);
            _camera.distanceFixed = -16f;
            _camera.distance = SmoothFollow.RestDistance;
            _camera.target = SceneKit.Object("Pelvis", null, new Vector3(0f, 1f, 0f)).Transform;
        });
        world.Host.RunFrames(1);
        return world;
    }

    /// <summary>
    /// The general open event alone leads to -11.5, which is the null case. A window's own event,
    /// raised right after it, replaces that goal with its own distance.
    /// </summary>
    [Theory]
    [InlineData(null, -11.5f)]
    [InlineData(GameEvents.UpgradesPopUpInterfaceActive, -10.5f)]
    [InlineData(GameEvents.BossWindowPopUpInterfaceActive, -10f)]
    [InlineData(GameEvents.CoachesPopUpInterfaceActive, -10f)]
    [InlineData(GameEvents.SpecialOfferPopUpInterfaceActive, -10f)]
    [InlineData(GameEvents.OutfitsPopUpInterfaceActive, -9.5f)]
    [InlineData(GameEvents.InAppShopPopUpInterfaceActive, -8.7f)]
    public void OpeningAWindow_TweensTheDistanceToThatWindowsValueIn0_2s_AndFollows(string? windowEvent, float distance)
    {
        var world = World();
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        if (windowEvent is not null) EventManager.TriggerEvent(windowEvent);

        // Halfway through the 0.2 s tween the distance must lie between the resting -15 and the
        // goal, so neither a jump nor an overshoot passes.
        world.Host.RunSeconds(0.1);
        Assert.InRange(_camera!.distance, -15f, distance);
        world.Host.RunSeconds(0.1);
        Assert.Equal(distance, _camera.distance, 3);
        Assert.False(_camera.fixedPosition);
        Assert.Equal(10f, _camera.heightDamping);
    }

    [Fact]
    public void WindowTweens_RunOnUnscaledTime_ThroughSlowMotion()
    {
        var world = World();
        // On scaled time, 0.2 s would count as just 0.04 s and the tween would be only a fifth of
        // the way along.
        world.Runtime.Clock.TimeScale = 0.2f;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        world.Host.RunSeconds(0.2);
        Assert.Equal(-11.5f, _camera!.distance, 3);
    }

    [Fact]
    public void ClosingAfterThePrestigeSequence_ReturnsIn1_25s_AndTheNextCloseIn0_1s()
    {
        var world = World();
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        world.Host.RunSeconds(0.25);
        _camera!.prestigeCaseBool(true);

        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        // The prestige close takes 1.25 s, so at 1.0 s the distance is still short of -15 and at
        // 1.3 s it has arrived. The flag is then cleared, which is why the next close needs only
        // 0.1 s.
        world.Host.RunSeconds(1.0);
        Assert.True(_camera.distance > -15f);
        world.Host.RunSeconds(0.3);
        Assert.Equal(-15f, _camera.distance, 3);
        Assert.False(_camera.prestigeCase);

        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        world.Host.RunSeconds(0.25);
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        world.Host.RunSeconds(0.1);
        Assert.Equal(-15f, _camera.distance, 3);
    }

    [Fact]
    public void AWindowClosedWithinATenthOfASecond_EndsAtTheWindowsDistance()
    {
        var world = World();
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        EventManager.TriggerEvent(GameEvents.CoachesPopUpInterfaceActive);
        // Three frames are 0.05 s. The 0.1 s closing tween is over at 0.15 s, but the 0.2 s
        // opening tween runs on to 0.2 s and writes the distance last, so it ends at -10 although
        // fixedPosition is back on.
        world.Host.RunFrames(3);
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        world.Host.RunSeconds(0.3);
        Assert.Equal(-10f, _camera!.distance, 3);
        Assert.True(_camera.fixedPosition);
    }

    [Fact]
    public void FixedView_ApproachesTheRingViewBySevenAndAHalfTimesTheFrameTime_WhateverTheDistance()
    {
        var world = World();
        _camera!.Transform.Position = new Vector3(4f, 10f, -30f);
        _camera.distance = -9f;
        world.Host.RunFrames(1);
        // One frame covers 0.125 of the way: X goes from 4 to 3.5, Y from 10 to 10.6625 and Z from
        // -30 to -28.25. The distance of -9 set above plays no part.
        float k = 7.5f / 60f;
        var expected = new Vector3(4f, 10f, -30f) + (new Vector3(0f, 15.3f, -16f) - new Vector3(4f, 10f, -30f)) * k;
        Assert.Equal(expected.X, _camera.Transform.Position.X, 3);
        Assert.Equal(expected.Y, _camera.Transform.Position.Y, 3);
        Assert.Equal(expected.Z, _camera.Transform.Position.Z, 3);
    }

    [Fact]
    public void FixedView_ComesToRestExactlyOnTheRingView_InsteadOfCreepingOn()
    {
        var world = World();
        _camera!.Transform.Position = new Vector3(0.1f, 15.3f, -16f);
        // After 36 frames of plain easing 0.875^36, about 0.8 %, of the 0.1 offset would be left,
        // so exact equality holds only because the rig finally settles on the spot.
        world.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(0f, 15.3f, -16f), _camera.Transform.Position);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1920)]
    public void FixedView_StandsAtTheRingView_OnceWithinHalfAPixelOfItAtTheRing(int screenHeight)
    {
        var world = World();
        world.Runtime.ScreenSize = new Vector2(screenHeight * 9 / 16, screenHeight);
        var eye = SceneKit.Object<Engine.Rendering.Camera>("Main Camera", _camera!.Transform);
        eye.FieldOfView = 30f;
        // Puts the eye at 15.3 - 10.4 = 4.9 high and 16 back, which is about 16.7 from the ring's
        // middle.
        eye.Transform.LocalPosition = new Vector3(0f, -10.4f, 0f);
        var rest = new Vector3(0f, 15.3f, -16f);
        _camera.Transform.Position = rest + new Vector3(0f, 0.05f, 0f);
        // A pixel at the ring's middle, where the camera's view of it is about 16.7 m deep.
        float pixel = 2f * 16.7f * MathF.Tan(15f * MathF.PI / 180f) / screenHeight;

        var last = _camera.Transform.Position;
        int frames = 0;
        // Keeps the place held before each frame, so that after the loop last is where the rig
        // stood just before it settled. The limit of 60 frames stops the loop if it never does.
        while (_camera.Transform.Position != rest && frames < 60)
        {
            last = _camera.Transform.Position;
            world.Host.RunFrames(1);
            frames++;
        }
        // What the last frame skipped of the ease, which would have gone on by a step of 7.5 / 60 of the way.
        float skipped = (1f - 7.5f / 60f) * Vector3.Distance(last, rest);

        // Half a pixel is about 4.7 mm at a height of 960 and 2.3 mm at 1920. Easing from 5 cm by
        // an eighth a frame gets there in about 18 and 23 frames, which the bounds below allow
        // for.
        Assert.Equal(rest, _camera.Transform.Position);
        Assert.True(skipped < 0.5f * pixel, $"the last frame skipped {skipped / pixel:0.00} px");
        // The millimetre it crept to before took 29 frames from 5 cm; a pixel twice as small takes longer.
        Assert.InRange(frames, 10, screenHeight == 960 ? 20 : 25);
    }

    [Fact]
    public void ResetCameraPosition_HoldsTheStartPlaceForOneFrame_ThenGlidesOn()
    {
        var world = World();
        var start = _camera!._initPosition;
        _camera.Transform.Position = new Vector3(3f, 3f, 3f);
        _camera.resetCameraPosition();
        // The first frame after the reset must put the rig exactly at its start place. It is then
        // displaced again, and a second frame has to move it, which shows that easing has resumed.
        world.Host.RunFrames(1);
        Assert.Equal(start, _camera.Transform.Position);
        _camera.Transform.Position = new Vector3(3f, 3f, 3f);
        world.Host.RunFrames(1);
        Assert.NotEqual(new Vector3(3f, 3f, 3f), _camera.Transform.Position);
    }

    [Fact]
    public void ASwitchedOffCamera_HearsNoWindow_AndHearsThemAgainOnceSwitchedOn()
    {
        var world = World();
        _camera!.Enabled = false;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        // The event went unheard, so the rig still holds the fixed view. It is raised again after
        // switching on, and the tween then runs as usual.
        Assert.True(_camera.fixedPosition);
        _camera.Enabled = true;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        world.Host.RunSeconds(0.2);
        Assert.False(_camera.fixedPosition);
        Assert.Equal(-11.5f, _camera.distance, 3);
    }
}
