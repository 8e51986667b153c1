namespace Brawlmont.Engine.Tweening;

/// <summary>Fluent settings shared by value tweens and sequences; each returns the tween it was given.</summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object the tween works on: found by KillTarget and checked by the runner's TargetAlive hook.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops in all, or for ever with −1.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        if (count is 0 or < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are 1 or more, or -1 for ever.");
        tween.Loops = count;
        tween.LoopMode = mode;
        return tween;
    }

    /// <summary>Runs the tween on unscaled time; only a top-level tween's own setting counts.</summary>
    public static T UseUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Keeps the tween live at its end, to be played again by <see cref="Tween.Restart"/> instead of made anew.</summary>
    public static T SetKept<T>(this T tween, bool kept = true) where T : Tween
    {
        tween.IsKept = kept;
        return tween;
    }

    /// <summary>Runs once when the tween finishes its last loop, or is completed early.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs exactly once when the tween ends for any reason: completed, killed or its runner cleared.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Runs after every update that moved the tween, once it is past its delay.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }
}
