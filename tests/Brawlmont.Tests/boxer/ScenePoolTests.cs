/*
 * Tests the scene hub, ObjectPooler: its object pools, screen fitting, slow motion, camera zoom,
 * start-up settings, screen positions and flash effect. Most tests get a loaded hub from Hub,
 * which builds a minimal scene with a camera, canvas and ring. Those about time then step a
 * headless host on the current runtime and read shared state such as Time.Scale and Camera.Main,
 * so each needs its own fresh world.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.boxer;

public class ScenePoolTests
{
    /// <summary>
    /// The screen size is set before the scene loads because the hub fits camera, ring and canvas
    /// to it while loading. For the same reason configure runs inside the scene builder: the pools
    /// are already filled when Load returns.
    /// </summary>
    private static ObjectPooler Hub(Action<ObjectPooler>? configure = null, Vector2? screen = null)
    {
        ObjectPooler hub = null!;
        var world = new GameWorld();
        world.Runtime.ScreenSize = screen ?? new Vector2(540, 960);
        world.Runtime.Scenes.Register("Hub", () =>
        {
            SceneKit.Object<Camera>("Main Camera").Transform.Position = new Vector3(0f, 5f, -10f);
            SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
            hub = SceneKit.Object<ObjectPooler>("ObjectPooler");
            hub.ringObject = SceneKit.Object("Ring");
            configure?.Invoke(hub);
        });
        world.Runtime.Scenes.Load("Hub");
        return hub;
    }

    /// <summary>
    /// Each copy carries its template's name, which lets a test tell which template it was made
    /// from.
    /// </summary>
    private static Template Tagged(string name) => new(name, () => new GameObject(name));

    [Fact]
    public void Pools_CycleTheirTemplates_EachPoolWithItsOwnIndex()
    {
        var hub = Hub(h =>
        {
            h.pooledMoneyObject = [Tagged("Money A"), Tagged("Money B"), Tagged("Money C")];
            h.amountToPoolMoneyObjects = 2;
            h.pooledCoinObject = [Tagged("Coin 0"), Tagged("Coin 1")];
            h.amountToPoolCoinObjects = 4;
        });
        // Four coins from two templates wrap round to 0, 1, 0, 1, while two money objects stop at
        // B and never reach C. An index shared by the pools would shift one of these lists.
        Assert.Equal(["Coin 0", "Coin 1", "Coin 0", "Coin 1"], hub.pooledCoinObjects.Select(c => c.Name));
        Assert.Equal(["Money A", "Money B"], hub.pooledMoneyObjects.Select(c => c.Name));
        Assert.All(hub.pooledCoinObjects, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void PoolGetters_ReturnAFreeCopy_GrowWhenAllAreBusy_AndOnlySmokeAndDiamondsGrowFromEmpty()
    {
        var hub = Hub(h =>
        {
            h.pooledCoinObject = [Tagged("Coin")];
            h.amountToPoolCoinObjects = 2;
            h.pooledSmokeObject = [Tagged("Puff")];
            h.pooledDiamondObject = [Tagged("Diamond")];
            h.pooledMoneyObject = [Tagged("Money")];
        });
        // A copy counts as busy while it is active. The getter hands one out still inactive, so
        // the caller has to switch it on, as the test does before asking again.
        hub.pooledCoinObjects[0].SetActive(true);
        Assert.Same(hub.pooledCoinObjects[1], hub.GetPooledCoinObject());
        Assert.Equal(2, hub.pooledCoinObjects.Count);

        hub.pooledCoinObjects[1].SetActive(true);
        var grown = hub.GetPooledCoinObject();
        Assert.Equal(3, hub.pooledCoinObjects.Count);
        Assert.Same(hub.pooledCoinObjects[2], grown);
        Assert.False(grown!.ActiveSelf);

        // No amount was set for these three pools, so they start empty. Money gives null although
        // it has a template, while smoke and diamonds make a new copy.
        Assert.Null(hub.GetPooledMoneyObject());
        Assert.NotNull(hub.GetPooledSmokeObject());
        Assert.NotNull(hub.GetPooledDiamondObject());
    }

    /// <summary>
    /// The first two sizes share the aspect 0.75 and must give equal results, so pixels alone don't
    /// count. The last two sit on either side of the limit for tall screens: 500/1000 = 0.5 is not
    /// tall, 490/1000 = 0.49 is.
    /// </summary>
    [Theory]
    [InlineData(1200, 1600, false, 30f, 1.15f, 1320f)]
    [InlineData(960, 1280, false, 30f, 1.15f, 1320f)]
    [InlineData(500, 1000, false, 30f, 1.15f, 1420f)]
    [InlineData(490, 1000, true, 34.5f, 1.125f, 1920f)]
    public void ScreenAspect_PicksTheClass_FieldOfViewRingScaleAndCanvas(int width, int height, bool tall, float fieldOfView, float ringScale, float referenceHeight)
    {
        var hub = Hub(screen: new Vector2(width, height));
        Assert.Equal(tall, hub.iphoneX);
        Assert.Equal(fieldOfView, Camera.Main!.FieldOfView);
        Assert.Equal(fieldOfView, hub.originalCameraFOV);
        Assert.Equal(new Vector3(ringScale), hub.ringObject!.Transform.LocalScale);
        Assert.Equal(referenceHeight, hub.mainCanvas!.ReferenceResolution.Y);
        Assert.Equal(tall ? 0.75f : 0.5f, hub.mainCanvas.MatchWidthOrHeight);
        Assert.Equal(tall ? 60f : 0f, hub.resolutionYOffsetTop);
    }

    [Fact]
    public void SlowMotion_WaitsItsDelay_RunsFiveTimesLongerInRealTime_AndASecondCallRestartsFromNormal()
    {
        var hub = Hub();
        var host = new Engine.Hosting.HeadlessHost(Runtime.Current, 0.05f);
        host.RunFrames(1);
        // One second of slow motion after half a second's wait. At scale 0.2 that second lasts 1 /
        // 0.2 = 5 real seconds, so it runs from about 0.5 to 5.5: the checks fall at 0.45, 0.55,
        // 5.35 and 5.65.
        hub.slowDownTime(1f, 0.5f);
        host.RunSeconds(0.45);
        Assert.Equal(1f, Time.Scale);
        host.RunSeconds(0.1);
        Assert.Equal(0.2f, Time.Scale);
        // The physics step shrinks with the scale, 0.01 × 0.2 = 0.002, which keeps the number of
        // steps per real second the same.
        Assert.Equal(0.002f, Time.PhysicsStep, 6);
        host.RunSeconds(4.8);
        Assert.Equal(0.2f, Time.Scale);
        host.RunSeconds(0.3);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.01f, Time.PhysicsStep, 6);

        hub.slowDownTime(1f, 0.5f);
        host.RunSeconds(0.6);
        // Called while time is already slow: scale and step must be normal at once, before another
        // frame runs, and the new delay starts from there.
        hub.slowDownTime(1f, 0.5f);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.01f, Time.PhysicsStep, 6);
        hub.stopBulletTime();
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void ZoomScreen_TwiceIn_EndsTwoDegreesIn_AndOutReturnsToTheChosenView()
    {
        var hub = Hub();
        var host = new Engine.Hosting.HeadlessHost(Runtime.Current);
        hub.ZoomScreen(true);
        host.RunSeconds(0.2);
        hub.ZoomScreen(true);
        host.RunSeconds(1);
        Assert.Equal(hub.originalCameraFOV - 2f, Camera.Main!.FieldOfView, 3);
        // A single zoom out undoes both zooms in, because it returns to originalCameraFOV and not
        // one step back.
        hub.ZoomScreen(false);
        host.RunSeconds(1);
        Assert.Equal(hub.originalCameraFOV, Camera.Main.FieldOfView, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Start_ReportsTheConsentTheWindowRecorded_AndPlainKeysAreReset(int consentRecorded, bool reported)
    {
        var ads = new RecordingAdMediation();
        var world = new GameWorld();
        world.Runtime.Services.AdMediation = ads;
        VeskPrefs.SetInt("_consentIsDone", consentRecorded);
        Preferences.SetInt("firsttimebosstest", 7);
        // This hub has no camera, canvas or ring, so its start-up must also work without them.
        world.Runtime.Scenes.Register("Hub", () => SceneKit.Object<ObjectPooler>("ObjectPooler"));
        world.Runtime.Scenes.Load("Hub");
        world.Host.RunFrames(1);
        Assert.True(ads.IsInitialized);
        Assert.True(ads.WasGivenKey);
        // Comparing with a one-element list also proves that consent is reported exactly once.
        Assert.Equal([reported], ads.ConsentReports);
        Assert.Equal(1, Preferences.GetInt("reduce_opponents"));
        Assert.Equal(0, Preferences.GetInt("firsttimebosstest"));
    }

    [Fact]
    public void PositionOnPlane_TurnsTheScreenPointOfARingPointBackIntoIt()
    {
        var hub = Hub();
        var camera = Camera.Main!;
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        // The point has height 1 because only a point on the hub's plane can survive the trip to
        // the screen and back.
        var ringPoint = new Vector3(1.3f, 1f, 0.7f);
        var screen = camera.WorldToScreenPoint(ringPoint);
        Assert.True(screen.X > 270f, "a point to the right shows right of the middle");
        Assert.Equal(ringPoint, hub.GetPositionOnPlane(screen), new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.Zero, hub.GetPositionOnPlane(new Vector3(270f, -2000f, 0f)));
    }

    [Fact]
    public void OffScreenPositions_AlternateSides_JustBeyondTheEdges()
    {
        var hub = Hub();
        var first = hub.RandomOffScreenPosition(0.1f);
        var second = hub.RandomOffScreenPosition(0.1f);
        // The margin is a share of the screen's height: 0.1 × 960 = 96, giving 636 on the right
        // and then -96 on the left.
        Assert.Equal(540f + 96f, first.X, 3);
        Assert.Equal(-96f, second.X, 3);
        Assert.InRange(first.Y, 0f, 960f);
    }

    [Fact]
    public void FlashObject_TurnsEveryRendererWhite_ThenFadesBackAfterTheDelay()
    {
        var hub = Hub();
        var target = SceneKit.Object("Target");
        // The renderer sits on a child, so the flash has to reach below the object it is given.
        var renderer = SceneKit.Shape("Part", Shape.Box, Color.Red, Vector3.Zero, Vector3.One, target.Transform);
        var host = new Engine.Hosting.HeadlessHost(Runtime.Current);
        hub.flashObject(target, 0.2f);
        Assert.Equal(Color.White, renderer.DrawColor);
        host.RunSeconds(0.15);
        Assert.Equal(1f, renderer.Flash);
        host.RunSeconds(0.4);
        Assert.Equal(Color.Red, renderer.DrawColor);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
