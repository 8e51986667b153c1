/*
 * Forwards every call to the tween runner of whichever runtime is current at that moment. The
 * class keeps no state of its own, so Runner is looked up afresh per call, and a Kill, Pause or
 * IsActive by id asks the runner current then, not the one that was current when the tween was
 * made.
 */
using System.Numerics;

namespace Brawlmont.Engine.Tweening;

/// <summary>The game's entry to tweening: the current runtime's tweens.</summary>
public static class Tweens
{
    public static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>
    /// The getter is read when play starts, not here, unless From fixed the start; a negative
    /// duration throws, and zero renders straight at the curve's end.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Runner.To(getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Runner.To(getter, setter, end, duration);

    /// <summary>
    /// The lerp receives start, end and the eased share: 0.5 s into a 2 s tween, 0.25 goes into the
    /// ease. Back eases overshoot, so a lerp that clamps its share would flatten them.
    /// </summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Runner.To(getter, setter, end, duration, lerp);

    public static Sequence Sequence() => Runner.Sequence();

    public static void Kill(string id, bool complete = false) => Runner.Kill(id, complete);

    public static void KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    public static void Pause(string id) => Runner.Pause(id);

    public static void Play(string id) => Runner.Play(id);

    public static bool IsActive(string id) => Runner.IsActive(id);
}
