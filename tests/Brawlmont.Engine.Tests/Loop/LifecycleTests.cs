/*
 * Pins down the order in which components are set up, enabled, started, updated, disabled and
 * destroyed, and what ends their routines and delayed calls. Recorder components write entries
 * such as "a:start" to a shared journal, and the tests compare it with the expected order after
 * loading scenes or running frames. Small private components supply the rest: one runs an action
 * once from its update, one counts in a routine and one throws.
 */
using System.Collections;

namespace Brawlmont.Engine.Tests.Loop;

public class LifecycleTests
{
    /// <summary>
    /// Shared by all recorders of one test. xUnit makes a new instance of the class per test, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    private Recorder Add(string name, string label, Transform? parent = null) => Recorder.On(name, label, _journal, parent);

    [Fact]
    public void SceneLoad_RunsEverySetUpBeforeAnyStart_AndStartBeforeFirstUpdate()
    {
        var world = new TestWorld();
        world.Runtime.Scenes.Register("Two", () =>
        {
            Add("a", "a");
            Add("b", "b");
        });
        world.Runtime.Scenes.Load("Two");
        Assert.Equal(["a:setup", "a:enable", "b:setup", "b:enable"], _journal);

        // Short enough for the frame to hold one physics step, which keeps the expected list to
        // one physics entry per object.
        world.Host.FrameSeconds = 0.01f;
        world.Host.RunFrames(1);
        Assert.Equal(["a:setup", "a:enable", "b:setup", "b:enable", "a:start", "b:start", "a:physics", "b:physics", "a:update", "b:update", "a:late", "b:late"], _journal);
    }

    [Fact]
    public void ObjectAddedDuringUpdate_StartsOnTheNextFrameBeforeItsFirstUpdate()
    {
        var world = new TestWorld();
        var spawner = new GameObject("spawner").AddComponent<SpawnOnce>();
        spawner.Spawn = () => Add("late", "late");
        world.Host.RunFrames(1);
        // Set-up and enabling leave no entries for an object added while running, unlike in a
        // scene load; the point here is that nothing else runs before the next frame.
        Assert.Empty(_journal);
        world.Host.RunFrames(1);
        // Physics appears twice because this frame is long enough for two steps; the start still
        // comes before both.
        Assert.Equal(["late:start", "late:physics", "late:physics", "late:update", "late:late"], _journal);
    }

    [Fact]
    public void SwitchingParentOff_DisablesTheWholeTree_AndBackOnReenablesWithoutNewSetUpOrStart()
    {
        var world = new TestWorld();
        var parent = Add("parent", "p");
        var child = Add("child", "c", parent.Transform);
        world.Host.RunFrames(1);
        _journal.Clear();

        parent.GameObject.SetActive(false);
        // The parent goes first. The child loses only its effective state: its own ActiveSelf
        // stays true, which is why it returns together with the parent.
        Assert.Equal(["p:disable", "c:disable"], _journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        _journal.Clear();
        world.Host.RunFrames(1);
        Assert.Empty(_journal);

        parent.GameObject.SetActive(true);
        world.Host.RunFrames(1);
        Assert.Equal(["p:enable", "c:enable"], _journal.Take(2));
        Assert.DoesNotContain("p:setup", _journal);
        Assert.DoesNotContain("c:start", _journal);
    }

    [Fact]
    public void ObjectInactiveFromTheStart_IsNotSetUpUntilSwitchedOn()
    {
        var world = new TestWorld();
        var sleeper = Add("sleeper", "s");
        _journal.Clear();
        world.Runtime.Scenes.Register("Held", () =>
        {
            var r = Add("held", "h");
            // Switched off while the scene is still being built. Set-up waits until the builder
            // has returned, so this object is not set up by the load.
            r.GameObject.SetActive(false);
        });
        world.Runtime.Scenes.Load("Held");
        // Loading the scene destroys the objects that were there before, and these two entries are
        // the old object's last.
        Assert.Equal(["s:disable", "s:destroy"], _journal);
        Assert.False(sleeper.GameObject.IsAlive);

        var held = Objects.FindComponent<Recorder>(includeInactive: true)!;
        world.Host.RunFrames(2);
        // Still only the old object's two entries; they are skipped below to look at the new
        // object alone.
        Assert.Equal(2, _journal.Count);
        held.GameObject.SetActive(true);
        world.Host.RunFrames(1);
        Assert.Equal(["h:setup", "h:enable", "h:start"], _journal.Skip(2).Take(3));
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame()
    {
        var world = new TestWorld();
        var doomed = Add("doomed", "d");
        var killer = new GameObject("killer").AddComponent<SpawnOnce>();
        killer.Spawn = () =>
        {
            Objects.Destroy(doomed.GameObject);
            Assert.True(doomed.GameObject.IsAlive);
        };
        world.Host.RunFrames(1);
        Assert.False(doomed.GameObject.IsAlive);
        // The doomed object still gets its late update in the frame that destroys it; disabling
        // and destroying follow after that.
        Assert.Equal(["d:late", "d:disable", "d:destroy"], _journal.TakeLast(3));
        Assert.Null(Objects.Find("doomed"));
    }

    [Fact]
    public void RoutineOfAnObjectSwitchedOff_StopsAndDoesNotResume()
    {
        var world = new TestWorld();
        var counter = new GameObject("counter").AddComponent<Counter>();
        world.Host.RunFrames(3);
        int reached = counter.Ticks;
        Assert.True(reached >= 2);

        counter.GameObject.SetActive(false);
        // Switching back on does not start the routine again: OnStart runs once per component, so
        // the count stays where it was.
        counter.GameObject.SetActive(true);
        world.Host.RunFrames(5);
        Assert.Equal(reached, counter.Ticks);
    }

    [Fact]
    public void CallLater_IsCancelledWhenTheComponentIsDisabled()
    {
        var world = new TestWorld();
        var owner = new GameObject("owner").AddComponent<Counter>();
        bool called = false;
        owner.CallLater(0.1f, () => called = true);
        // Disabling alone cancels the call. Enabling again at once shows that it is dropped for
        // good and not merely held back.
        owner.Enabled = false;
        owner.Enabled = true;
        world.Host.RunSeconds(0.5);
        Assert.False(called);
    }

    [Fact]
    public void PauseResumeAndQuit_ReachEveryActiveComponent()
    {
        var world = new TestWorld();
        Add("one", "1");
        // Switched off before the notices go out, so the second object hears none of them.
        Add("two", "2").GameObject.SetActive(false);
        _journal.Clear();
        world.Runtime.Pause(true);
        world.Runtime.Pause(false);
        world.Runtime.NotifyQuit();
        Assert.Equal(["1:pause", "1:resume", "1:quit"], _journal);
    }

    [Fact]
    public void FaultInOneComponent_IsLoggedAndTheFrameGoesOn()
    {
        using var log = new Storage.LogCapture();
        var world = new TestWorld();
        // Added before the good component, so the test shows that a fault does not keep later
        // components from their update.
        new GameObject("bad").AddComponent<Faulty>();
        var good = Add("good", "g");
        world.Host.RunFrames(1);
        Assert.Contains("g:update", _journal);
        Assert.Contains(log.Lines, l => l.Contains("Faulty") && l.Contains("boom"));
    }

    private sealed class SpawnOnce : Component
    {
        public Action? Spawn { get; set; }

        protected internal override void OnUpdate()
        {
            var spawn = Spawn;
            // Cleared before the call, so the action runs once even if it throws or leads back
            // here.
            Spawn = null;
            spawn?.Invoke();
        }
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        protected internal override void OnStart() => StartRoutine(Count());

        private IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.Frame;
            }
        }
    }

    private sealed class Faulty : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
