/*
 * Pins the easing curves to numbers worked out by hand, first through Easing.Evaluate alone and
 * then through a tween that a TweenRunner plays. The direct tests give a curve and a progress from
 * 0 to 1, with amplitude or overshoot and period as optional shape arguments. The last theory goes
 * through SetEase instead, where the period is given in seconds rather than as a share of the
 * length. No state is shared, so the tests can run in any order.
 */
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added curve is held to the end values without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_AtTheEnds_IsExactlyZeroAndOne(Ease ease)
    {
        // Compared without tolerance, because a tween that ends must land exactly on its end
        // value. The last two calls go outside the range: -0.5 counts as 0 and 1.5 as 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    [InlineData(Ease.InOutElastic, 0.25f, -0.0078125f)]
    public void Evaluate_WithDefaultShape_MatchesTheCurveAtSamplePoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void InBack_WithDefaultOvershoot_DipsAboutTenPercentBelowStart()
    {
        var lowest = 0f;
        for (var i = 0; i <= 1000; i++) lowest = MathF.Min(lowest, Easing.Evaluate(Ease.InBack, i / 1000f));

        Assert.Equal(-0.1f, lowest, 3);
    }

    /// <summary>
    /// The back curve is (s + 1)t³ - st² for overshoot s, so s = 0 leaves t³, here 0.027. Unlike
    /// the elastic zeros below, an overshoot of 0 is thus taken as given and not swapped for the
    /// default.
    /// </summary>
    [Fact]
    public void Back_WithOvershootZero_IsTheCubicCurve() =>
        Assert.Equal(Easing.Evaluate(Ease.InCubic, 0.3f), Easing.Evaluate(Ease.InBack, 0.3f, 0f), 5);

    /// <summary>
    /// With amplitude 2 and period 0.3 the wave is shifted by a twelfth of a period, 0.025. At t =
    /// 0.1 it stands a quarter turn in, so the result is 1 + 2 · 2^-1 · 1 = 2; at t = 0.2 the sine
    /// is -0.5, which gives 1 - 2 · 0.25 · 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.3f, 0.1f, 2f)]
    [InlineData(2f, 0.3f, 0.2f, 0.75f)]
    [InlineData(4f, 1f, 0.05f, 1.17378f)]
    public void OutElastic_WithAmplitudeAndPeriod_SwingsByThem(float amplitude, float period, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.OutElastic, t, amplitude, period), 4);

    [Theory]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    public void Elastic_WithAmplitudeOrPeriodZeroOrAmplitudeBelowOne_FallsBackToTheDefaultShape(Ease ease)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            var expected = Easing.Evaluate(ease, t);
            Assert.Equal(expected, Easing.Evaluate(ease, t, 0f, 0f), 5);
            Assert.Equal(expected, Easing.Evaluate(ease, t, 0.4f, 0.3f), 5);
            Assert.Equal(expected, Easing.Evaluate(ease, t, 1f, 0f), 5);
        }
    }

    // A tween's elastic period is in seconds, whatever its length; 0 stands for 0.3 of the length.
    [Theory]
    [InlineData(Ease.OutElastic, 0.15f, 8f, 0.3f, 1.9795f)]
    [InlineData(Ease.OutElastic, 1f, 2f, 0.3f, 2.0553f)]
    [InlineData(Ease.OutElastic, 0.5f, 4f, 1f, 1.3698f)]
    [InlineData(Ease.OutElastic, 0.75f, 0.2f, 0.3f, 1.2747f)]
    [InlineData(Ease.OutElastic, 0.15f, 5f, 1.5f, 1.0181f)]
    [InlineData(Ease.OutElastic, 0.1f, 0f, 0f, 1.3731f)]
    [InlineData(Ease.InElastic, 0.15f, 0.2f, 0.15f, -0.0527f)]
    [InlineData(Ease.InElastic, 0.1f, 0f, 0f, -0.3731f)]
    public void ElasticTween_SwingsAsFarAsItsPeriodInSecondsGives(Ease ease, float duration, float amplitude, float period, float farthest)
    {
        var runner = new TweenRunner();
        var value = 0f;
        var reached = 0f;
        // Keeps the value farthest from the middle, 0.5, so one rule finds both the overshoot
        // above 1 of an out curve and the dip below 0 of an in curve.
        runner.To(() => value, v => value = v, 1f, duration).SetEase(ease, amplitude, period)
            .OnUpdate(() => reached = MathF.Abs(value - 0.5f) > MathF.Abs(reached - 0.5f) ? value : reached);

        // The short frames keep the peak from falling between two samples, and the extra 0.01 s
        // makes sure the tween reaches its end.
        runner.Run(duration + 0.01f, 0.0005f);

        Assert.Equal(farthest, reached, 2);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void DefaultEase_IsOutQuad() => Assert.Equal(Ease.OutQuad, Easing.DefaultEase);
}
