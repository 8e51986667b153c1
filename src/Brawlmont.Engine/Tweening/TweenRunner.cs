using System.Numerics;

namespace Brawlmont.Engine.Tweening;

/// <summary>
/// Owns the live tweens and advances them once per frame. Tweens created or killed from callbacks during an
/// update are safe: new ones first move on the next update, ended ones are dropped after the pass.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = Vector2.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = Vector3.Lerp;
    private static readonly Func<Vector4, Vector4, float, Vector4> LerpVector4 = Vector4.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> SlerpQuaternion = Quaternion.Slerp;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.LerpUnclamped;

    private readonly List<Tween> _tweens = [];
    private int _updates;
    private bool _updating;

    /// <summary>The tweens alive now (benchmarks watch that it stays flat).</summary>
    public int Count => _tweens.Count;

    /// <summary>
    /// Asked before a tween with a target moves; false means the target was destroyed, and the tween ends
    /// quietly (OnKill still runs) or, inside a sequence, is no longer moved.
    /// </summary>
    public Func<object, bool>? TargetAlive { get; set; }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, LerpFloat);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, LerpVector2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, LerpVector3);

    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(getter, setter, end, duration, LerpVector4);

    /// <summary>Rotates along the shortest arc (spherical interpolation).</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, SlerpQuaternion);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, LerpColor);

    /// <summary>A tween of any value type; <paramref name="lerp"/> must not clamp its t, eases overshoot.</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Add(new ValueTween<T>(this, getter, setter, end, duration, lerp));

    // The engine's shortcuts: one value of one object, through static accessors.
    internal ValueTween<float> Of(object subject, Func<object, float> get, Action<object, float> set, float end, float duration) =>
        Add(new ValueTween<float>(this, subject, get, set, end, duration, LerpFloat));

    internal ValueTween<Vector2> Of(object subject, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(this, subject, get, set, end, duration, LerpVector2));

    internal ValueTween<Vector3> Of(object subject, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(this, subject, get, set, end, duration, LerpVector3));

    internal ValueTween<Quaternion> Of(object subject, Func<object, Quaternion> get, Action<object, Quaternion> set, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion>(this, subject, get, set, end, duration, SlerpQuaternion));

    internal ValueTween<Color> Of(object subject, Func<object, Color> get, Action<object, Color> set, Color end, float duration) =>
        Add(new ValueTween<Color>(this, subject, get, set, end, duration, LerpColor));

    private ValueTween<T> Add<T>(ValueTween<T> tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        _tweens.Add(sequence);
        return sequence;
    }

    /// <summary>The runtime's step observer, told about each tween's advance.</summary>
    internal IStepObserver? Observer { get; set; }

    /// <summary>Advances every playing tween by the delta of its clock.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        var observer = Observer;
        var count = _tweens.Count;
        _updates++;
        _updating = true;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsEnded || tween.Parent != null || tween.IsPaused || tween.HeldInUpdate == _updates) continue;
            observer?.Before(FrameStep.Tween, tween);
            try
            {
                if (tween.Target != null && !IsTargetAlive(tween.Target)) tween.End();
                else tween.Advance(tween.UsesUnscaledTime ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                Log.Error($"Tween '{tween.Id}' threw and was killed: {e}");
                tween.End();
            }
            observer?.After(FrameStep.Tween, tween);
        }

        _updating = false;
        _tweens.RemoveAll(static tween => tween.IsEnded || tween.Parent != null);
    }

    /// <summary>Ends every live tween with this id (sequences, not tweens inside them).</summary>
    public void Kill(string id, bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsLive(_tweens[i], id)) _tweens[i].Kill(complete);
        }
    }

    public void KillTarget(object target, bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent == null && !tween.IsEnded && ReferenceEquals(tween.Target, target)) tween.Kill(complete);
        }
    }

    public void Pause(string id)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsLive(_tweens[i], id)) _tweens[i].Pause();
        }
    }

    public void Play(string id)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsLive(_tweens[i], id)) _tweens[i].Play();
        }
    }

    /// <summary>True while any live tween carries this id.</summary>
    public bool IsActive(string id)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsLive(_tweens[i], id)) return true;
        }

        return false;
    }

    /// <summary>Ends every tween without completing it; each OnKill runs.</summary>
    public void Clear()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].Parent == null) _tweens[i].End();
        }
    }

    // A tween restarted during an update waits for the next one, as a tween made then does.
    internal void HoldUntilNextUpdate(Tween tween) => tween.HeldInUpdate = _updating ? _updates : -1;

    internal bool IsTargetAlive(object target) => TargetAlive?.Invoke(target) ?? true;

    private static bool IsLive(Tween tween, string id) => tween.Parent == null && !tween.IsEnded && tween.Id == id;
}
