/*
 * Checks that looking up components and objects gives the same answer as walking the scene tree.
 * Each test first creates a TestWorld, which provides the runtime its objects live in, then builds
 * a small tree and queries it through Objects. Walk gathers components from the current scene and
 * then from the objects kept across loads, and AssertAsWalked compares that with the lookups,
 * order included. Other tests cover the allocations of warm lookups and a query made while a tree
 * is being switched off.
 */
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
        // Its own object is never switched off, but the parent is, so the marker counts as
        // inactive. It comes first in the tree, which makes it the answer when inactive ones are
        // included; otherwise the answer is the marker under awake.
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
        // No Recorder was added anywhere, and a lookup without a match gives null.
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
        // Runs a frame first, so that work left over from building the tree is not measured later.
        world.Host.RunFrames(1);
        void Work()
        {
            root.SetActive(false);
            root.SetActive(true);
            _ = Objects.FindComponent<Marker>();
            _ = Objects.Find("part4");
        }
        // The second round is the first to switch a type the finding has asked for: the index learns which lists it is in.
        Work();
        Work();

        // By now both the switching and the lookups have run twice, so the third round shows their
        // steady cost.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Work();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Each change to the tree that moves a component into, out of or within the walk.
    public static TheoryData<string> Changes() =>
    [
        "add a component", "destroy a component", "destroy an object", "switch a parent off", "switch it on again",
        "switch an inactive child on", "move under another parent", "move to the front", "keep across loads",
        "a new object", "load another scene",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void FoundComponents_AfterEachChange_AreWhatAWalkOfTheTreeFinds(string change)
    {
        var world = new TestWorld();
        // The other scene brings a marker of its own, so after loading, the lookup must drop the
        // old scene's markers and find the new one.
        world.Runtime.Scenes.Register("Other", () => new GameObject("other").AddComponent<Marker>());
        var top = new GameObject("top");
        top.AddComponent<Marker>();
        var left = Child("left", top);
        left.AddComponent<Marker>();
        var deep = Child("deep", left);
        deep.AddComponent<Marker>();
        var right = Child("right", top);
        right.AddComponent<Marker>();
        var asleep = Child("asleep", right);
        asleep.AddComponent<Marker>();
        asleep.SetActive(false);
        var loose = new GameObject("loose");
        loose.AddComponent<Marker>();
        // Asking before the change matters: it makes the lookups build their lists, so that one
        // left stale by the change is caught below.
        AssertAsWalked();

        switch (change)
        {
            case "add a component": deep.AddComponent<Marker>(); break;
            case "destroy a component": Objects.Destroy(left.GetComponent<Marker>()!); break;
            case "destroy an object": Objects.Destroy(left); break;
            case "switch a parent off": top.SetActive(false); break;
            // Asks again while the tree is off, so that switching it on has to bring back markers
            // the lists had already lost.
            case "switch it on again": top.SetActive(false); AssertAsWalked(); top.SetActive(true); break;
            case "switch an inactive child on": asleep.SetActive(true); break;
            case "move under another parent": deep.Transform.SetParent(right.Transform); break;
            // Alters only the order of the markers, which the comparison catches because it goes
            // item by item.
            case "move to the front": right.Transform.SetAsFirstSibling(); break;
            case "keep across loads": Objects.KeepAcrossLoads(top); break;
            case "a new object": Child("new", right).AddComponent<Marker>(); break;
            case "load another scene": world.Runtime.Scenes.Load("Other"); break;
        }
        // A frame passes before comparing, so that a change the engine puts off until then is
        // complete.
        world.Host.RunFrames(1);

        AssertAsWalked();
    }

    [Fact]
    public void ADisableStepThatAsks_NoLongerFindsTheTreeBeingSwitchedOff()
    {
        _ = new TestWorld();
        var top = new GameObject("top");
        var asker = Child("asker", top).AddComponent<Asker>();
        Child("below", asker.GameObject).AddComponent<Marker>();
        Assert.Single(Objects.FindComponents<Marker>());

        // The asker sits above the marker, and its disable step runs in the middle of this call.
        // The marker must already be left out at that moment, not just once the call returns.
        top.SetActive(false);

        Assert.Equal(0, asker.FoundWhenDisabled);
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    // The kept lists against a fresh walk of the tree, for the type itself and for a base type, on and off included.
    private static void AssertAsWalked()
    {
        foreach (var includeInactive in new[] { false, true })
        {
            Assert.Equal(Walk<Marker>(includeInactive), Objects.FindComponents<Marker>(includeInactive));
            Assert.Equal(Walk<Component>(includeInactive), Objects.FindComponents<Component>(includeInactive));
            // Same instance, or null on both sides when the walk finds nothing.
            Assert.Same(Walk<Marker>(includeInactive).FirstOrDefault(), Objects.FindComponent<Marker>(includeInactive));
        }
    }

    private static List<T> Walk<T>(bool includeInactive) where T : class
    {
        var scenes = Runtime.Current.Scenes;
        var found = new List<T>();
        // The current scene comes before the kept objects, and the lookups must use the same
        // order, since the first entry is what FindComponent returns.
        scenes.Current.CollectComponents(found, includeInactive);
        scenes.Kept.CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// The empty steps give switching something to call without adding allocations of their own to
    /// the measured count.
    /// </summary>
    private sealed class Marker : Component
    {
        protected internal override void OnEnable() { }
        protected internal override void OnDisable() { }
    }

    private sealed class Asker : Component
    {
        /// <summary>
        /// Starts at -1, so a result of 0 proves that the disable step ran and found nothing.
        /// </summary>
        public int FoundWhenDisabled { get; private set; } = -1;

        protected internal override void OnDisable() => FoundWhenDisabled = Objects.FindComponents<Marker>().Count;
    }
}
