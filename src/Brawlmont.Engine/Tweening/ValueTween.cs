namespace Brawlmont.Engine.Tweening;

/// <summary>Moves one value from where it is when play starts to an end value, through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    // Or, for the engine's shortcuts, one value of one object read and written by static accessors: no closure per tween.
    private readonly object? _subject;
    private readonly Func<object, T>? _get;
    private readonly Action<object, T>? _set;
    private readonly Func<T, T, float, T> _lerp;
    private T _end;
    private readonly float _duration;
    private T _start = default!;
    private bool _hasFixedStart;
    private Ease _ease = Easing.DefaultEase;
    private float? _overshootOrAmplitude;
    private float? _period;

    internal ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : this(runner, end, duration, lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
    }

    internal ValueTween(TweenRunner runner, object subject, Func<object, T> get, Action<object, T> set, T end, float duration, Func<T, T, float, T> lerp)
        : this(runner, end, duration, lerp)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _subject = subject;
        _get = get;
        _set = set;
    }

    private ValueTween(TweenRunner runner, T end, float duration, Func<T, T, float, T> lerp)
        : base(runner)
    {
        ArgumentNullException.ThrowIfNull(lerp);
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        _end = end;
        _duration = duration;
        _lerp = lerp;
    }

    public override float Duration => _duration;

    public Ease Ease => _ease;

    /// <summary>
    /// Picks the curve. <paramref name="overshootOrAmplitude"/> is the overshoot of back eases and the amplitude of
    /// elastic ones, <paramref name="period"/> the elastic period in seconds (0 or less: 0.3 of the duration); null keeps
    /// the defaults. The period is a time: a 0.15 s pop with a 0.3 s period swings out once; read as a share of its length
    /// it would shake three times and several times as far.
    /// </summary>
    public ValueTween<T> SetEase(Ease ease, float? overshootOrAmplitude = null, float? period = null)
    {
        _ease = ease;
        _overshootOrAmplitude = overshootOrAmplitude;
        _period = period;
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found when play starts.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasFixedStart = true;
        return this;
    }

    /// <summary>
    /// Plays a live top-level tween again as <see cref="Tween.Restart"/> does, from where its value stands then, to a new
    /// end: one kept tween serves a value that is sent somewhere new again and again. Ignored as Restart is.
    /// </summary>
    public void RestartTo(T end)
    {
        if (IsEnded || Parent != null) return;
        _end = end;
        Restart();
    }

    private protected override void OnStart()
    {
        if (!_hasFixedStart) _start = _getter is null ? _get!(_subject!) : _getter();
    }

    private protected override void Render(float head)
    {
        var t = _duration > 0f ? head / _duration : 1f;
        var period = _period is > 0f && _duration > 0f ? _period / _duration : _period;
        var value = _lerp(_start, _end, Easing.Evaluate(_ease, t, _overshootOrAmplitude, period));
        if (_setter is null) _set!(_subject!, value);
        else _setter(value);
    }
}
