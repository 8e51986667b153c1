namespace Brawlmont.Engine.Tweening;

/// <summary>
/// Tweens, waits and callbacks laid out on one timeline; the sequence drives the tweens placed in it and lasts
/// until its latest end. Sequence time runs linearly (the tweens in it carry their own eases). Callbacks run when
/// play passes them forwards: once per loop, not on the backward half of a yoyo loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private float _duration;
    private float _lastTweenStart;
    private float _head;

    // Items before this index have been played past: their callbacks ran in the current forward play.
    private int _cursor;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    public override float Duration => _duration;

    /// <summary>Places <paramref name="tween"/> after the end of everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Places <paramref name="tween"/> alongside the last tween added, starting when it starts.</summary>
    public Sequence Join(Tween tween) => Insert(_lastTweenStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        if (tween.Parent != null || tween.IsEnded || Contains(tween))
            throw new InvalidOperationException("A sequence takes only a live tween that is in no sequence yet.");
        if (double.IsPositiveInfinity(tween.TotalDuration))
            throw new InvalidOperationException("A tween that loops for ever cannot be placed in a sequence.");

        tween.Parent = this;
        Add(new SequenceItem(time, tween, null));
        _lastTweenStart = time;
        return Extend(time + (float)tween.TotalDuration);
    }

    /// <summary>Adds a wait after the end of everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds) => InsertInterval(_duration, seconds);

    /// <summary>Makes the sequence last at least until <paramref name="time"/> + <paramref name="seconds"/>.</summary>
    public Sequence InsertInterval(float time, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        return Extend(time + seconds);
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        Add(new SequenceItem(time, null, callback));
        return Extend(time);
    }

    private protected override void Render(float head)
    {
        if (head >= _head) PlayForward(head);
        else PlayBackward(head);
    }

    // Puts every tween back at its start, latest first, so earlier tweens on the same value win.
    private protected override void OnRestart()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].Tween is { HasStarted: true } tween) Show(tween, 0d);
            if (IsEnded) return;
        }

        _head = 0f;
        _cursor = 0;
    }

    internal override void Rewind()
    {
        base.Rewind();
        for (var i = 0; i < _items.Count; i++) _items[i].Tween?.Rewind();
        _head = 0f;
        _cursor = 0;
    }

    private protected override void OnEnd()
    {
        for (var i = 0; i < _items.Count; i++) _items[i].Tween?.End();
    }

    private void PlayForward(float head)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Start > head) break;
            if (item.Tween != null)
            {
                Show(item.Tween, head - item.Start);
            }
            else if (i >= _cursor)
            {
                _cursor = i + 1;
                Invoke(item.Callback, "sequence");
            }

            if (IsEnded) return;
        }

        _head = head;
    }

    private void PlayBackward(float head)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Start >= head && i < _cursor) _cursor = i;
            if (item.Tween is { HasStarted: true } tween) Show(tween, head - item.Start);
            if (IsEnded) return;
        }

        _head = head;
    }

    private void Show(Tween tween, double localTime)
    {
        var time = Math.Clamp(localTime, 0d, tween.TotalDuration);
        if (tween.HasStarted && time == tween.Time) return;
        if (tween.Target != null && !Runner.IsTargetAlive(tween.Target)) return;
        tween.Goto(time);
    }

    // Items stay sorted by start; equal starts keep the order they were added in.
    private void Add(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start) index--;
        _items.Insert(index, item);
        if (index < _cursor) _cursor++;
    }

    private Sequence Extend(float end)
    {
        _duration = Math.Max(_duration, end);
        return this;
    }

    private bool Contains(Tween tween)
    {
        for (Tween? ancestor = this; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == tween) return true;
        }

        return false;
    }
}
