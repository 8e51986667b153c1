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
        world.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(0f, 15.3f, -16f), _camera.Transform.Position);
    }

    [Fact]
    public void ResetCameraPosition_HoldsTheStartPlaceForOneFrame_ThenGlidesOn()
    {
        var world = World();
        var start = _camera!._initPosition;
        _camera.Transform.Position = new Vector3(3f, 3f, 3f);
        _camera.resetCameraPosition();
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
        Assert.True(_camera.fixedPosition);
        _camera.Enabled = true;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        world.Host.RunSeconds(0.2);
        Assert.False(_camera.fixedPosition);
        Assert.Equal(-11.5f, _camera.distance, 3);
    }
}
