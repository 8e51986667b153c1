/*
 * Checks that an animation player changes state on a trigger, calls behaviours, raises clip events
 * and moves on to the next clip. Build makes a world whose one object carries the player and an
 * event log, with a looping "idle" clip and a one-shot "hit" clip that names "idle" as its next.
 * The tests then push simulated time forward through the world's host and read what Journal and
 * EventLog wrote down.
 */
using System.Numerics;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    /// <summary>
    /// Written as a behaviour of one state. Current's name is read at the moment of the call, so
    /// the "exit hit" line also proves that the player still reports the old state while it leaves
    /// it.
    /// </summary>
    private sealed class Journal : AnimationStateBehaviour
    {
        public List<string> Lines { get; } = [];
        public override void OnStateEnter(AnimationPlayer player) => Lines.Add($"enter {player.Current?.Name}");
        public override void OnStateUpdate(AnimationPlayer player) => Lines.Add("update");
        public override void OnStateExit(AnimationPlayer player) => Lines.Add($"exit {player.Current?.Name}");
    }

    private sealed class EventLog : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// The frame number is kept beside the name so that a test can tell whether two events came
        /// in one frame.
        /// </summary>
        public List<(string Name, long Frame)> Heard { get; } = [];
        public void OnAnimationEvent(string name) => Heard.Add((name, Time.FrameCount));
    }

    private static (TestWorld World, AnimationPlayer Player, EventLog Events) Build()
    {
        AnimationPlayer? player = null;
        EventLog? events = null;
        // TestWorld runs this callback before its constructor returns, which is why the two
        // captured variables are set by the time they are returned.
        var world = new TestWorld(() =>
        {
            var target = new GameObject("Target");
            player = target.AddComponent<AnimationPlayer>();
            events = target.AddComponent<EventLog>();
            var set = new AnimationSet();
            set.Add(new AnimationClip { Name = "idle", Length = 0.5f, Loop = true, Events = [new AnimationEvent(0.25f, "step")] });
            set.Add(new AnimationClip
            {
                Name = "hit",
                Length = 0.5f,
                Next = "idle",
                Events = [new AnimationEvent(0.2f, "impact"), new AnimationEvent(0.5f, "done")],
                Tracks = [new TransformTrack { Scale = [new Keyframe(0f, Vector3.One), new Keyframe(0.5f, new Vector3(2f))] }],
            });
            set.AddTrigger("hit", "hit");
            player.Set = set;
            player.Play("idle");
        });
        world.Host.RunFrames(1);
        return (world, player!, events!);
    }

    [Fact]
    public void ATrigger_PlaysItsState_WhichTellsItsBehaviours_AndGoesOnToItsNextStateAtTheEnd()
    {
        var (world, player, events) = Build();
        var journal = new Journal();
        player.AddBehaviour("hit", journal);

        Assert.False(player.SetTrigger("jump"));
        Assert.True(player.SetTrigger("hit"));
        Assert.Equal("hit", player.Current!.Name);
        // 0.3 s is short of the 0.5 s clip; the second 0.3 s brings the total to 0.6 s and crosses
        // its end.
        world.Host.RunSeconds(0.3);
        Assert.Equal("hit", player.Current!.Name);
        world.Host.RunSeconds(0.3);

        Assert.Equal("idle", player.Current!.Name);
        Assert.Equal("enter hit", journal.Lines[0]);
        Assert.Equal("exit hit", journal.Lines[^1]);
        Assert.All(journal.Lines[1..^1], line => Assert.Equal("update", line));
        // The last pose of the clip is reached before it hands over.
        Assert.Equal(new Vector3(2f), player.Transform.LocalScale);
        // "step" belongs to idle, which plays before and after the hit, so it is filtered out.
        Assert.Equal(["impact", "done"], events.Heard.Select(e => e.Name).Where(n => n != "step"));
    }

    [Fact]
    public void AnEvent_IsToldOncePerPass_AlsoWhenALoopWrapsPastIt()
    {
        var (world, _, events) = Build();
        world.Host.FrameSeconds = 0.2f;

        // 1.4 s of a 0.5 s loop pass its mark at 0.25 s three times, twice across a wrap.
        world.Host.RunFrames(7);

        Assert.Equal(3, events.Heard.Count(e => e.Name == "step"));
        // As many distinct frames as events means that no frame told an event twice.
        Assert.Equal(events.Heard.Count, events.Heard.Select(e => e.Frame).Distinct().Count());
    }
}
