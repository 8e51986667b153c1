using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>Critically damped following: a value reaches its target in about the smooth time, without overshoot.</summary>
public static class Smoothing
{
    /// <summary>One step of <paramref name="deltaTime"/> from <paramref name="current"/> towards <paramref name="target"/>; <paramref name="velocity"/> carries the state between steps.</summary>
    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A close fit of exp(-x) that stays stable for any step.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never past the target.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
