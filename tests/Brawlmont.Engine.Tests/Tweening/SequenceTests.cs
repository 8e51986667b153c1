/*
 * Plays sequences in simulated quarter-second frames and checks where their tweens stand and when
 * their callbacks run. Linear makes tweens that write into the slots of _values, Note makes
 * callbacks that log a name with the time on _clock, and Run moves that clock and the runner
 * together. Since every such tween is linear, a value tells directly how much of its tween has
 * played. The tests cover placing, looping, killing, restarting and calls made from inside a
 * callback.
 */
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRunner _runner = new();
    private readonly float[] _values = new float[4];
    private readonly List<string> _events = [];
    private float _clock;

    private ValueTween<float> Linear(int slot, float end, float duration) =>
        _runner.To(() => _values[slot], v => _values[slot] = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The clock is read when the callback runs, not when it is made, so the logged time is that of
    /// the frame which ran it.
    /// </summary>
    private Action Note(string name) => () => _events.Add($"{name}@{_clock}");

    private void Run(float seconds)
    {
        for (var played = 0f; played < seconds; played += 0.25f)
        {
            // The clock moves first, so a callback is stamped with the end time of its frame: one
            // placed at 0 logs 0.25. Driving the runner without this method would leave the stamps
            // behind.
            _clock += 0.25f;
            _runner.Update(0.25f, 0.25f);
        }
    }

    [Fact]
    public void AppendJoinAndInsert_PlaceTweensOnTheTimeline()
    {
        // The tweens lie at 0 to 1, 0 to 0.5, 1 to 2 and 0.5 to 1.5 seconds. Join shares the start
        // of the tween appended before it, and Insert takes an absolute time and leaves the length
        // at 2.
        var sequence = _runner.Sequence()
            .Append(Linear(0, 1f, 1f))
            .Join(Linear(1, 1f, 0.5f))
            .Append(Linear(2, 1f, 1f))
            .Insert(0.5f, Linear(3, 1f, 1f));

        Assert.Equal(2f, sequence.Duration);
        Run(0.5f);
        Assert.Equal([0.5f, 1f, 0f, 0f], _values);
        Run(1f);
        Assert.Equal([1f, 1f, 0.5f, 1f], _values);
        Run(0.5f);
        Assert.Equal([1f, 1f, 1f, 1f], _values);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Append_AfterADelayedTween_StartsWhenThatTweenEnds()
    {
        // The delay counts as part of the first tween's place, so the second one runs from 1.5 to
        // 2.5 and is half done at 2.
        var sequence = _runner.Sequence().Append(Linear(0, 1f, 1f).SetDelay(0.5f)).Append(Linear(1, 1f, 1f));

        Run(2f);

        Assert.Equal(2.5f, sequence.Duration);
        Assert.Equal(0.5f, _values[1], 4);
    }

    [Fact]
    public void CallbacksAndIntervals_RunInOrderAtTheirTimes()
    {
        // Time decides the order, not the order of the calls: the callback inserted at 0.5 runs
        // before those at 1. Callbacks at the same time run in the order they were added.
        _runner.Sequence()
            .AppendCallback(Note("first"))
            .AppendInterval(1f)
            .AppendCallback(Note("second"))
            .AppendCallback(Note("third"))
            .InsertCallback(0.5f, Note("inserted"))
            .AppendInterval(0.5f)
            .OnComplete(Note("complete"))
            .OnKill(Note("kill"));

        Run(3f);

        Assert.Equal(["first@0.25", "inserted@0.5", "second@1", "third@1", "complete@1.5", "kill@1.5"], _events);
    }

    [Fact]
    public void Sequence_WithDelay_WaitsBeforeItsFirstItem()
    {
        _runner.Sequence().SetDelay(1f).AppendCallback(Note("go")).Append(Linear(0, 1f, 1f));

        Run(1.5f);

        Assert.Equal(["go@1"], _events);
        Assert.Equal(0.5f, _values[0], 4);
    }

    [Fact]
    public void EmptySequence_CompletesAtItsNextUpdate()
    {
        var sequence = _runner.Sequence().OnComplete(Note("complete")).OnKill(Note("kill"));
        Assert.True(sequence.IsActive);

        Run(0.25f);

        Assert.Equal(["complete@0.25", "kill@0.25"], _events);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    public void ChainedTweens_OnOneValue_EachStartFromWhereTheLastEnded(float frame)
    {
        // A frame of 1.5 s steps over the end of the first tween in one update. The second must
        // still start from 2, the value the first would have ended on, and so stand at 1 halfway
        // down to 0.
        _runner.Sequence().Append(Linear(0, 2f, 1f)).Append(Linear(0, 0f, 1f));

        for (var played = 0f; played < 1.5f; played += frame) _runner.Update(frame, frame);

        Assert.Equal(1f, _values[0], 4);
    }

    [Fact]
    public void PulseLoopingForEver_ScalesUpAndBackEveryTwoSeconds()
    {
        _values[0] = 1f;
        var steps = 0;
        var pulse = _runner.Sequence().SetId("pulse").SetLoops(-1)
            .Append(Linear(0, 1.05f, 1f))
            .Append(Linear(0, 1f, 1f))
            .OnStepComplete(() => steps++);

        Run(0.5f);
        Assert.Equal(1.025f, _values[0], 4);
        Run(1f);
        Assert.Equal(1.025f, _values[0], 4);
        // 200 seconds are exactly 100 loops of 2 seconds, so the value comes back to the same
        // point and any drift in the loop times would show.
        Run(200f);
        Assert.Equal(1.025f, _values[0], 4);
        Assert.Equal(100, steps);
        Assert.True(pulse.IsActive);

        _runner.Kill("pulse");

        Assert.False(_runner.IsActive("pulse"));
    }

    [Fact]
    public void RestartingLoop_PutsLaterTweensBackAtTheirStart()
    {
        // One loop takes 1.9 s, so at 2 s the second loop is 0.1 s old. The first tween has begun
        // again, and the second must have been put back to 0 though its turn has not come.
        _runner.Sequence().SetLoops(2).Append(Linear(0, 1f, 1f)).Append(Linear(1, 1f, 0.9f));

        Run(2f);

        Assert.Equal(0.1f, _values[0], 4);
        Assert.Equal(0f, _values[1]);
    }

    [Fact]
    public void YoyoLoopingForEver_PlaysForwardsThenBackwards()
    {
        var steps = 0;
        _runner.Sequence().SetLoops(-1, LoopMode.Yoyo)
            .Append(Linear(0, 1f, 1f))
            .Append(Linear(1, 1f, 1f))
            .OnStepComplete(() => steps++);

        // At 1.5 s the first pass is in its second half. At 2.5 s the way back has covered 0.5 s
        // and meets the same values; at 3.5 s it is 0.5 s from the start, and at 4.5 s the third
        // pass is as far in.
        Run(1.5f);
        Assert.Equal([1f, 0.5f], _values[..2]);
        Run(1f);
        Assert.Equal([1f, 0.5f], _values[..2]);
        Run(1f);
        Assert.Equal([0.5f, 0f], _values[..2]);
        Run(1f);
        Assert.Equal([0.5f, 0f], _values[..2]);
        Assert.Equal(2, steps);
        Run(40f);
        Assert.Equal(22, steps);
    }

    // A 0.9 s loop puts the loop ends between frames.
    [Theory]
    [InlineData(LoopMode.Restart, 0f, 3)]
    [InlineData(LoopMode.Yoyo, 0f, 2)]
    [InlineData(LoopMode.Restart, 0.9f, 3)]
    [InlineData(LoopMode.Yoyo, 0.9f, 2)]
    public void Callbacks_RunOncePerForwardPlay(LoopMode mode, float at, int expectedRuns)
    {
        // Three restarting loops play forwards three times, while three yoyo loops go forwards,
        // back and forwards, hence two runs. A callback at 0 or 0.9 sits right on a loop end,
        // where it could easily run twice or not at all.
        var runs = 0;
        _runner.Sequence().AppendInterval(0.9f).InsertCallback(at, () => runs++).SetLoops(3, mode);

        Run(10f);

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void KillWithComplete_JumpsToTheEndAndRunsTheCallbacksAhead()
    {
        var sequence = _runner.Sequence().SetId("knockout")
            .AppendCallback(Note("count"))
            .Append(Linear(0, 1f, 1f))
            .AppendCallback(Note("next"))
            .AppendInterval(2f)
            .AppendCallback(Note("vanish"))
            .OnComplete(Note("complete"))
            .OnKill(Note("kill"));
        Run(0.5f);

        // The clock stands still during the call, so the callbacks still ahead log 0.5, in
        // timeline order and before complete and kill. The one that has already run is not run
        // again.
        _runner.Kill("knockout", complete: true);
        Run(1f);

        Assert.Equal(["count@0.25", "next@0.5", "vanish@0.5", "complete@0.5", "kill@0.5"], _events);
        Assert.Equal(1f, _values[0]);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void KillWithoutComplete_StopsWhereItIs_AndKillsTheTweensInside()
    {
        // Killing the sequence passes the kill on to its tweens, whose OnKill runs before the
        // sequence's own.
        var inner = Linear(0, 1f, 1f).OnKill(Note("inner kill"));
        _runner.Sequence().SetId("fade").Append(inner).AppendCallback(Note("after")).OnKill(Note("kill"));
        Run(0.5f);

        _runner.Kill("fade");
        Run(1f);

        Assert.Equal(0.5f, _values[0], 4);
        Assert.Equal(["inner kill@0.5", "kill@0.5"], _events);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void CallbackCompletingItsOwnSequence_RunsEveryCallbackOnce()
    {
        // The kill comes while the sequence is in the middle of running its callbacks. The nested
        // call plays the rest to the end, and the outer pass must then find nothing left to run.
        _runner.Sequence().SetId("self")
            .AppendCallback(() =>
            {
                _events.Add("first");
                _runner.Kill("self", complete: true);
            })
            .AppendCallback(() => _events.Add("second"))
            .AppendInterval(1f)
            .AppendCallback(() => _events.Add("last"))
            .OnComplete(() => _events.Add("complete"))
            .OnKill(() => _events.Add("kill"));

        Run(2f);

        Assert.Equal(["first", "second", "last", "complete", "kill"], _events);
    }

    [Fact]
    public void CallbackRestartingItsOwnId_LeavesOnlyTheNewSequence()
    {
        // The old sequence must stop at once, even for a callback due at the same moment, and the
        // new one must survive under the same id. It first moves in the following frame, so after
        // two frames it stands at 0.5.
        _runner.Sequence().SetId("zoom").AppendInterval(0.5f).AppendCallback(() =>
        {
            _runner.Kill("zoom");
            _runner.Sequence().SetId("zoom").Append(Linear(0, 1f, 1f)).OnKill(Note("new kill"));
        }).AppendCallback(Note("old after restart")).OnKill(Note("old kill"));

        Run(1f);

        Assert.Equal(["old kill@0.5"], _events);
        Assert.True(_runner.IsActive("zoom"));
        Assert.Equal(0.5f, _values[0], 4);
    }

    [Fact]
    public void TweenWithDestroyedTarget_IsNoLongerMoved_WhileTheRestPlays()
    {
        var destroyed = new object();
        _runner.TargetAlive = target => target != destroyed;
        var sequence = _runner.Sequence()
            .Append(Linear(0, 1f, 1f).SetTarget(destroyed))
            .Join(Linear(1, 1f, 1f));

        Run(0.5f);

        Assert.Equal([0f, 0.5f], _values[..2]);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void KeptSequence_WaitsAtItsEnd_AndARestartPlaysItAgainFromWhereItsValueIsNow()
    {
        var kept = _runner.Sequence().Append(Linear(0, 1f, 1f)).AppendCallback(Note("end")).OnComplete(Note("complete")).SetKept();
        Run(1.5f);
        Assert.Equal(["end@1", "complete@1"], _events);
        Assert.True(kept is { IsActive: true, IsComplete: true, IsPlaying: false });

        // Moved between the plays to show that a restart reads the start value afresh: from -1 to
        // 1, halfway is 0. Reusing the first start of 0 would give 0.5.
        _values[0] = -1f;
        kept.Restart();
        Run(0.5f);
        Assert.True(kept.IsPlaying);
        Assert.Equal(0f, _values[0], 4);
        Run(0.5f);
        Assert.Equal(["end@1", "complete@1", "end@2.5", "complete@2.5"], _events);
        Assert.Equal(1, _runner.Count);

        // A kill ends even a kept sequence for good, and a restart after it does nothing.
        kept.Kill();
        kept.Restart();
        Run(1f);
        Assert.False(kept.IsActive);
        Assert.Equal(0, _runner.Count);
    }

    [Fact]
    public void RestartInFlight_CutsThePlayShort_AndRunsOnlyTheCallbacksOfTheNewPlay()
    {
        var kept = _runner.Sequence().AppendCallback(Note("start")).Append(Linear(0, 1f, 1f)).AppendCallback(Note("end")).SetKept();
        Run(0.5f);
        kept.Restart();
        Run(1.5f);
        Assert.Equal(["start@0.25", "start@0.75", "end@1.5"], _events);
    }

    [Fact]
    public void RestartDuringAnUpdate_FirstMovesOnTheNextOne_AsATweenMadeThenDoes()
    {
        Sequence? kept = null;
        // Made before the kept sequence, so a runner that goes in order of creation comes to the
        // kept one after its restart, within the same update. Neither it nor the new sequence may
        // move until the next frame, which leaves both at 0.25.
        _runner.Sequence().AppendInterval(1.25f).AppendCallback(() =>
        {
            kept!.Restart();
            _runner.Sequence().Append(Linear(1, 1f, 1f));
        });
        kept = _runner.Sequence().Append(Linear(0, 1f, 1f)).SetKept();
        Run(1f);
        // The restarted tween needs a way to go: starting from 1, its own end, it would show no
        // movement.
        _values[0] = 0f;
        Run(0.5f);
        Assert.Equal(0.25f, _values[1], 4);
        Assert.Equal(_values[1], _values[0], 4);
    }

    [Fact]
    public void RestartFromItsOwnCallback_IsRefused_AndThePlayGoesOn()
    {
        var lines = new List<string>();
        // UseSink hands back the sink it replaces, and the finally block puts that one back, so
        // later tests do not log into this list.
        var sink = Log.UseSink(lines.Add);
        try
        {
            Sequence? kept = null;
            // If the restart were carried out, the play would return to 0 every quarter second and
            // never reach the tween. It is refused with a log line, not an exception.
            kept = _runner.Sequence().AppendInterval(0.25f).AppendCallback(() => kept!.Restart()).Append(Linear(0, 1f, 0.5f)).SetKept();
            Run(1f);
            Assert.True(kept.IsComplete);
            Assert.Equal(1f, _values[0]);
            Assert.Contains(lines, line => line.Contains("cannot restart from inside its own play"));
        }
        finally
        {
            Log.UseSink(sink);
        }
    }

    [Fact]
    public void Insert_RefusesATweenAlreadyInASequenceOrLoopingForEver()
    {
        var placed = Linear(0, 1f, 1f);
        _runner.Sequence().Append(placed);
        var other = _runner.Sequence();

        Assert.Throws<InvalidOperationException>(() => other.Append(placed));
        // A tween that loops for ever has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => other.Append(Linear(1, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => other.Append(other));
    }
}
