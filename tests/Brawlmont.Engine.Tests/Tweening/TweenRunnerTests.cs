/*
 * Steps a TweenRunner by hand and checks the values, callbacks and log lines that come out. xUnit
 * builds a new instance of the class for each test case, so _runner, _events and _x start fresh
 * every time. A typical test makes a tween with TweenX or _runner.To, moves time on with Run or
 * Update, then reads the value, the tween's IsActive and the order of entries in _events. The last
 * test leaves _runner alone and goes through the static Tweens facade and Runtime.Current.
 */
using System.Numerics;
using Brawlmont.Engine.Tests.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    private readonly TweenRunner _runner = new();
    private readonly List<string> _events = [];
    private float _x;

    /// <summary>
    /// Linear ease keeps expected values to plain arithmetic: start + (end - start) * time /
    /// duration. Tweens made here share _x, so two running at once write the same field.
    /// </summary>
    private ValueTween<float> TweenX(float end, float duration) =>
        _runner.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void To_WithoutEase_FollowsTheDefaultEaseAndEndsExactlyOnTheEnd()
    {
        // Halfway, a linear ease would give 5. The expected 7.5 fits a quadratic ease-out: 1 - 0.5
        // * 0.5 = 0.75 of the way to 10.
        var tween = _runner.To(() => _x, v => _x = v, 10f, 1f);

        _runner.Run(0.5f);
        Assert.Equal(7.5f, _x, 4);
        _runner.Run(0.5f);
        // Compared without a tolerance, so the last step has to land on the end value itself and
        // not on a rounded neighbour.
        Assert.Equal(10f, _x);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void StartValue_IsReadWhenTheDelayEnds_NotAtCreation()
    {
        TweenX(10f, 1f).SetDelay(1f);

        _runner.Run(0.5f);
        Assert.Equal(0f, _x);
        // Changed while the delay still runs. The next second spends 0.5 s on the rest of the
        // delay and 0.5 s on the tween, so 5 + (10 - 5) * 0.5 = 7.5; a start read at creation
        // would give 5.
        _x = 5f;
        _runner.Run(1f);

        Assert.Equal(7.5f, _x, 4);
    }

    [Fact]
    public void RestartTo_PlaysAKeptTweenAgain_FromWhereTheValueStands_ToTheNewEnd()
    {
        var kept = TweenX(10f, 1f).SetKept();
        _runner.Run(0.5f);
        // The value stands at 5 here, so the restarted tween runs from 5 to 2 over a full second
        // and is at 3.5 halfway. Starting again from the first start value, 0, would give 1.
        kept.RestartTo(2f);
        _runner.Run(0.5f);
        Assert.Equal(3.5f, _x, 3);
        _runner.Run(1f);
        Assert.Equal(2f, _x, 3);
        Assert.True(kept.IsActive);

        // The kept tween has already ended once and is still active, so the same handle plays from
        // 2 to 4, and the runner's count stays at one.
        kept.RestartTo(4f);
        _runner.Run(1f);
        Assert.Equal(4f, _x, 3);
        Assert.Equal(1, _runner.Count);

        kept.Kill();
        // Kill is final even for a kept tween: restarting it afterwards leaves the value at 4.
        kept.RestartTo(8f);
        _runner.Run(1f);
        Assert.Equal(4f, _x, 3);
    }

    [Fact]
    public void From_StartsAtTheGivenValue()
    {
        _x = 3f;
        // The given start wins over the current value of 3: halfway from 8 to 10 is 9.
        TweenX(10f, 1f).From(8f);

        _runner.Run(0.5f);

        Assert.Equal(9f, _x, 4);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter in: Restart shows 0.25, Yoyo shows 1 - 0.25 = 0.75,
    /// and a single loop has already ended on 1. A Yoyo with an even count ends back on 0, with an
    /// odd count on 1.
    /// </summary>
    [Theory]
    [InlineData(1, LoopMode.Restart, 1f, 1f, 1)]
    [InlineData(3, LoopMode.Restart, 0.25f, 1f, 3)]
    [InlineData(2, LoopMode.Yoyo, 0.75f, 0f, 2)]
    [InlineData(3, LoopMode.Yoyo, 0.75f, 1f, 3)]
    public void Loops_RepeatOrYoyo_AndReportEachStep(int count, LoopMode mode, float atOneAndAQuarter, float atEnd, int steps)
    {
        var stepCount = 0;
        var completes = 0;
        TweenX(1f, 1f).SetLoops(count, mode).OnStepComplete(() => stepCount++).OnComplete(() => completes++);

        _runner.Run(1.25f);
        Assert.Equal(atOneAndAQuarter, _x, 4);
        // Another count seconds on top of 1.25 takes each case past its last loop. That last loop
        // reports a step too, so the steps equal the count, while completion comes once.
        _runner.Run(count);

        Assert.Equal(atEnd, _x, 4);
        Assert.Equal(steps, stepCount);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void UnscaledTween_RunsAtFullSpeedWhileGameTimeRunsAtAFifth()
    {
        var y = 0f;
        var unscaled = _runner.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear).UseUnscaledTime();
        TweenX(1f, 1f);

        // Update takes game time first and unscaled time second. Four frames add up to 1 s
        // unscaled but only 4 * 0.05 = 0.2 s of game time.
        for (var i = 0; i < 4; i++) _runner.Update(0.2f * 0.25f, 0.25f);

        Assert.Equal(1f, y);
        Assert.False(unscaled.IsActive);
        Assert.Equal(0.2f, _x, 4);
    }

    [Fact]
    public void PauseAndPlayById_HoldAndResumeOnlyThoseTweens()
    {
        var y = 0f;
        var paused = TweenX(1f, 1f).SetId("bar").SetDelay(0.5f);
        _runner.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear).SetId("other");

        // A pause holds the delay as well as the tween. After Play, 1 s covers the whole 0.5 s
        // delay and half the tween, giving 0.5; a delay that ran on during the pause would give 1.
        _runner.Pause("bar");
        _runner.Run(0.5f);
        Assert.True(paused.IsActive);
        Assert.False(paused.IsPlaying);
        Assert.Equal(0f, paused.Elapsed);
        Assert.Equal(0.5f, y, 4);

        _runner.Play("bar");
        _runner.Run(1f);

        Assert.Equal(0.5f, _x, 4);
        Assert.True(paused.IsPlaying);
    }

    /// <summary>
    /// A plain kill leaves the value where it stood, at 0.5. With complete it jumps to the end and
    /// runs the completion callback before the kill callback.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, "kill")]
    [InlineData(true, 1f, "complete,kill")]
    public void KillById_EndsTheTweenAndRunsKillCallbackOnce(bool complete, float expectedX, string expectedEvents)
    {
        var tween = TweenX(1f, 1f).SetId("move").OnComplete(() => _events.Add("complete")).OnKill(() => _events.Add("kill"));
        _runner.Run(0.5f);

        _runner.Kill("move", complete);
        // Ending it again, by handle and by id, must do nothing; a second pass would add another
        // "kill" to the events.
        tween.Kill(complete);
        _runner.Kill("move", complete);
        _runner.Run(1f);

        Assert.Equal(expectedX, _x, 4);
        Assert.Equal(expectedEvents, string.Join(",", _events));
        Assert.False(tween.IsActive);
        Assert.False(_runner.IsActive("move"));
    }

    [Fact]
    public void Complete_OnTweenLoopingForEver_EndsWithItsCurrentLoop()
    {
        var completes = 0;
        var tween = TweenX(1f, 1f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => completes++);
        _runner.Run(1.25f);

        // An endless tween has no last loop to jump to, so it ends with the one it is in. At 1.25
        // s that is the way back, which ends on 0.
        tween.Complete();

        Assert.Equal(0f, _x, 4);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillTarget_EndsOnlyTheTweensOfThatTarget()
    {
        var target = new object();
        var mine = TweenX(1f, 1f).SetTarget(target);
        var other = TweenX(2f, 1f).SetTarget(new object());

        _runner.KillTarget(target);

        Assert.False(mine.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void Clear_RunsEveryKillCallbackOnce_TweensInsideSequencesToo()
    {
        TweenX(1f, 1f).OnKill(() => _events.Add("loose"));
        var inner = TweenX(1f, 1f).OnKill(() => _events.Add("inner"));
        // The appended tween's kill callback runs before that of the sequence holding it. The
        // second Clear finds nothing left and adds no events.
        _runner.Sequence().Append(inner).OnKill(() => _events.Add("sequence"));
        _runner.Run(0.25f);

        _runner.Clear();
        _runner.Clear();
        _runner.Run(0.25f);

        Assert.Equal(["loose", "inner", "sequence"], _events);
    }

    [Fact]
    public void KillAndCreate_FromInsideCallbacks_AreSafe()
    {
        var y = 0f;
        var z = 0f;
        // The callback changes the runner's tweens while Update is going through them. The victim
        // is killed before its first step, so y stays 0, and the spawned tween waits for the next
        // Update, where 0.25 s of its 0.5 s gives 0.5.
        TweenX(1f, 1f).OnUpdate(() =>
        {
            _runner.Kill("victim");
            if (!_runner.IsActive("spawned"))
                _runner.To(() => z, v => z = v, 1f, 0.5f).SetEase(Ease.Linear).SetId("spawned");
        });
        _runner.To(() => y, v => y = v, 1f, 1f).SetId("victim");

        _runner.Update(0.25f, 0.25f);
        Assert.Equal(0f, y);
        Assert.Equal(0f, z);
        _runner.Update(0.25f, 0.25f);

        Assert.Equal(0.5f, z, 4);
        Assert.False(_runner.IsActive("victim"));
    }

    [Fact]
    public void KillById_WhoseKillCallbackRestartsThatId_LeavesTheNewTweenRunning()
    {
        // The kill must reach only the tweens that had the id when it was called. Otherwise it
        // would also end the replacement made in the callback, which here gets to 5 * 0.5 = 2.5.
        TweenX(1f, 1f).SetId("pulse").OnKill(() => TweenX(5f, 1f).SetId("pulse"));

        _runner.Kill("pulse");
        _runner.Run(0.5f);

        Assert.True(_runner.IsActive("pulse"));
        Assert.Equal(2.5f, _x, 4);
    }

    [Fact]
    public void ThrowingCallbacks_AreLogged_AndTheTweenStillEnds()
    {
        using var log = new LogCapture();
        // A throwing callback does not stop the tween: it still reaches its exact end, goes on to
        // OnComplete after OnUpdate has thrown, and runs the kill callback.
        var tween = TweenX(1f, 0.5f).SetId("faulty")
            .OnUpdate(() => throw new InvalidOperationException("update"))
            .OnComplete(() => throw new InvalidOperationException("complete"))
            .OnKill(() => _events.Add("kill"));

        _runner.Run(0.5f);

        Assert.Equal(1f, _x);
        Assert.False(tween.IsActive);
        Assert.Equal(["kill"], _events);
        Assert.Contains(log.Lines, line => line.StartsWith("error:") && line.Contains("faulty") && line.Contains("complete"));
    }

    [Fact]
    public void ThrowingSetter_KillsOnlyThatTween()
    {
        using var log = new LogCapture();
        // A throwing setter, unlike a throwing callback, ends its tween early. The kill callback
        // still runs, and the healthy tween beside it reaches 0.5.
        var broken = _runner.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f)
            .SetId("broken").OnKill(() => _events.Add("kill"));
        TweenX(1f, 1f);

        _runner.Run(0.5f);

        Assert.False(broken.IsActive);
        Assert.Equal(["kill"], _events);
        Assert.Equal(0.5f, _x, 4);
        Assert.Contains(log.Lines, line => line.StartsWith("error:") && line.Contains("broken"));
    }

    [Fact]
    public void TargetAlive_False_EndsTheTweenQuietlyWithoutTouchingTheValue()
    {
        var destroyed = new object();
        // The runner asks this about a tween's target. On false, the tween ends with its kill
        // callback and without one setter call.
        _runner.TargetAlive = target => target != destroyed;
        var setterCalls = 0;
        var tween = _runner.To(() => 0f, _ => setterCalls++, 1f, 1f).SetTarget(destroyed).OnKill(() => _events.Add("kill"));

        _runner.Run(0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, setterCalls);
        Assert.Equal(["kill"], _events);
    }

    [Fact]
    public void KillWithComplete_OnADestroyedTarget_DoesNotTouchTheValue()
    {
        var destroyed = new object();
        var setterCalls = 0;
        var tween = _runner.To(() => 0f, _ => setterCalls++, 1f, 1f).SetTarget(destroyed).OnKill(() => _events.Add("kill"));
        // Set after the tween was made, so the answer has to be asked for at the kill. Completing
        // would normally write the end value, but not to a target that is gone.
        _runner.TargetAlive = target => target != destroyed;

        _runner.KillTarget(destroyed, complete: true);

        Assert.False(tween.IsActive);
        Assert.Equal(0, setterCalls);
        Assert.Equal(["kill"], _events);
    }

    [Fact]
    public void TypedTweens_InterpolateVectorsColoursAndRotations()
    {
        var position = Vector3.Zero;
        var colour = Color.Black;
        var rotation = Quaternion.Identity;
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        _runner.To(() => position, v => position = v, new Vector3(2f, 4f, -2f), 1f).SetEase(Ease.Linear);
        _runner.To(() => colour, v => colour = v, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        _runner.To(() => rotation, v => rotation = v, quarterTurn, 1f).SetEase(Ease.Linear);

        _runner.Run(0.5f);

        Assert.Equal(new Vector3(1f, 2f, -1f), position);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
        var eighthTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Unit quaternions with a dot product near 1 describe nearly the same rotation, which
        // leaves room for rounding. Half of a quarter turn is an eighth turn.
        Assert.True(Quaternion.Dot(rotation, eighthTurn) > 0.99999f);
    }

    [Fact]
    public void Update_OnceWarm_AllocatesNothing()
    {
        var values = new float[300];
        for (var i = 0; i < 200; i++)
        {
            // A copy for each pass: closures over i itself would share one variable and index with
            // its final value.
            var index = i;
            _runner.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetLoops(-1, LoopMode.Yoyo)
                .OnUpdate(() => values[index] += 0f);
        }

        // Each sequence takes two slots, index and index + 1, so the fifty of them fill the last
        // hundred values.
        for (var i = 200; i < 300; i += 2)
        {
            var index = i;
            _runner.Sequence().SetLoops(-1)
                .Append(_runner.To(() => values[index], v => values[index] = v, 1f, 0.5f).SetEase(Ease.OutElastic, 2f, 0.3f))
                .Join(_runner.To(() => values[index + 1], v => values[index + 1] = v, 1f, 0.25f).SetEase(Ease.InOutBack))
                .AppendInterval(0.1f)
                .AppendCallback(() => values[index] += 0f);
        }

        // The first run lets one-time allocations happen before measuring. In 2 s each Yoyo tween
        // plays four loops and each 0.6 s sequence more than three, so looping is warmed up too.
        _runner.Run(2f, 0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _runner.Run(2f, 0.016f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Facade_WorksOnTheCurrentRuntimesRunner()
    {
        Runtime.Current = new Runtime();
        Tweens.To(() => _x, v => _x = v, 1f, 1f).SetId("facade");

        Assert.True(Runtime.Current.Tweens.IsActive("facade"));
        // No time has been run, so the value can reach 1 only through the completing kill.
        Tweens.Kill("facade", complete: true);

        Assert.Equal(1f, _x);
        Assert.False(Tweens.IsActive("facade"));
    }
}
