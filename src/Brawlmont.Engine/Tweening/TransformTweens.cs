using System.Numerics;

namespace Brawlmont.Engine.Tweening;

/// <summary>
/// Tween shortcuts for transforms; each tween is targeted at the transform, so killing by target stops it. They read and
/// write through static accessors: bars, buttons and windows make them at every opening, and a closure each would add up.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.Runner.Of(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.Runner.Of(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.Runner.Of(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration).SetTarget(transform);

    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion end, float duration) =>
        Tweens.Runner.Of(transform, static t => ((Transform)t).Rotation, static (t, v) => ((Transform)t).Rotation = v, end, duration).SetTarget(transform);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        Tweens.Runner.Of(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, end, duration).SetTarget(transform);
}
