namespace Brawlmont.Engine.Tweening;

/// <summary>
/// The ease curves as pure functions of normalised time: 0 maps to 0 and 1 to 1, values in between may
/// overshoot (back, elastic). Here the elastic period is a fraction of the curve's length; a tween gives it in
/// seconds and divides by its own duration (<see cref="ValueTween{T}.SetEase"/>).
/// </summary>
public static class Easing
{
    /// <summary>The ease of tweens that name none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>How far back eases swing past their ends (about 10%).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Elastic amplitude, also used for any amplitude of 1 or less (0 included): the smallest swing the curve has.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Elastic period as a fraction of the duration; 0 or less falls back to this.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The eased progress at <paramref name="t"/> (clamped to 0..1). <paramref name="overshootOrAmplitude"/> is the
    /// overshoot of back eases and the amplitude of elastic ones; <paramref name="period"/> only shapes elastic eases.
    /// Null picks the default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float? overshootOrAmplitude = null, float? period = null)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InBack => InBack(t, overshootOrAmplitude ?? DefaultOvershoot),
            Ease.OutBack => 1f - InBack(1f - t, overshootOrAmplitude ?? DefaultOvershoot),
            Ease.InOutBack => InOutBack(t, overshootOrAmplitude ?? DefaultOvershoot),
            Ease.InElastic => InElastic(t, overshootOrAmplitude, period),
            Ease.OutElastic => OutElastic(t, overshootOrAmplitude, period),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, overshootOrAmplitude, period) / 2f
                : 0.5f + OutElastic(2f * t - 1f, overshootOrAmplitude, period) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    // The usual scaling of the overshoot so that the in-out curve swings as far as the one-sided ones.
    private static float InOutBack(float t, float overshoot)
    {
        var s = overshoot * 1.525f;
        return t < 0.5f
            ? InBack(2f * t, s) / 2f
            : 1f - InBack(2f - 2f * t, s) / 2f;
    }

    private static float InElastic(float t, float? amplitude, float? period)
    {
        var (a, p, shift) = ElasticShape(amplitude, period);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / p));
    }

    // Not the mirror of the in-curve once the amplitude exceeds 1: this is the usual out-curve the game is tuned to.
    private static float OutElastic(float t, float? amplitude, float? period)
    {
        var (a, p, shift) = ElasticShape(amplitude, period);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / p) + 1f;
    }

    // The phase shift makes the curves start and end exactly on their ends whatever the amplitude.
    private static (float Amplitude, float Period, float Shift) ElasticShape(float? amplitude, float? period)
    {
        var p = period is > 0f ? period.Value : DefaultPeriod;
        var a = amplitude is > 1f ? amplitude.Value : DefaultAmplitude;
        return (a, p, p / TwoPi * MathF.Asin(1f / a));
    }
}
