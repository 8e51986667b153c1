using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Scene;

public class ObjectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FindComponent_IsTheFirstOfFindComponents(bool includeInactive)
    {
        _ = new TestWorld();
        var sleeping = new GameObject("sleeping");
        new GameObject("deep").Transform.SetParent(sleeping.Transform);
        var hidden = sleeping.Transform.GetChild(0).GameObject.AddComponent<Marker>();
        sleeping.SetActive(false);
        var awake = new GameObject("awake");
        var child = new GameObject("child");
        child.Transform.SetParent(awake.Transform);
        var shown = child.AddComponent<Marker>();
        var kept = new GameObject("kept");
        Objects.KeepAcrossLoads(kept);
        kept.AddComponent<Marker>();

        var first = Objects.FindComponent<Marker>(includeInactive);

        Assert.Same(Objects.FindComponents<Marker>(includeInactive)[0], first);
        Assert.Same(includeInactive ? hidden : shown, first);
    }

    [Fact]
    public void FindComponent_OfAComponentOnlyAmongTheKeptObjects_FindsIt()
    {
        _ = new TestWorld();
        new GameObject("plain");
        var kept = new GameObject("kept");
        Objects.KeepAcrossLoads(kept);
        var marker = kept.AddComponent<Marker>();

        Assert.Same(marker, Objects.FindComponent<Marker>());
        Assert.Null(Objects.FindComponent<Recorder>());
    }

    [Fact]
    public void FindingAndSwitchingATreeOnAndOff_OnceWarm_AllocatesNothing()
    {
        var world = new TestWorld();
        var root = new GameObject("root");
        for (var i = 0; i < 5; i++)
        {
            var part = new GameObject("part" + i);
            part.Transform.SetParent(root.Transform);
            part.AddComponent<Marker>();
        }
        world.Host.RunFrames(1);
        void Work()
        {
            root.SetActive(false);
            root.SetActive(true);
            _ = Objects.FindComponent<Marker>();
            _ = Objects.Find("part4");
        }
        Work();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Work();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Marker : Component
    {
        protected internal override void OnEnable() { }
        protected internal override void OnDisable() { }
    }
}
