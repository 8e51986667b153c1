using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A pooled smoke puff: thrown outward, it drifts up, swells, maybe shrinks, and switches itself off. It is
/// see-through and thins out over its life, so a cloud of puffs reads as smoke, not as a heap of balls.
/// </summary>
public class SmokeObject : Component
{
    public float currentScale;
    public float counter;
    public float maxLifeOriginal = 1f;
    public float maxLife = 1f;
    public float growthCutoff = 0.4f;
    public float lerpSpeed = 3f;
    public float maxScale = 0.005f;
    public float startScale = 0.002f;
    public float upwardGravity = 2f;
    public float dampening = 2f;
    public Vector3 velocity;
    public bool deathOnGroundCollision = true;
    public float originalMaxScale;
    public float originalStartScale;
    public float originalGrowthCutOff;

    /// <summary>How opaque a puff of the usual size is at its thickest; it fades in, then to nothing by the end of its life.</summary>
    public float opacity = 0.5f;

    private List<ShapeRenderer> _balls = [];
    private float _thickness = 1f;

    /// <summary>
    /// Tells whether a sphere (centre, radius) touches the ground layer. The scene gives it once physics
    /// queries exist; without it a puff never dies on the ground (the effects service clears the flag anyway).
    /// </summary>
    public Func<Vector3, float, bool>? groundProbe;

    protected override void OnSetUp()
    {
        _balls = GetComponentsInChildren<ShapeRenderer>(true);
        Transform.LocalScale = new Vector3(startScale);
        originalMaxScale = maxScale;
        originalStartScale = startScale;
        originalGrowthCutOff = growthCutoff;
    }

    public void Setup(Vector3 velocity)
    {
        this.velocity = velocity;
        maxLife = maxLifeOriginal * 0.9f + Dice.Value * 0.25f;
        currentScale = startScale;
        Transform.LocalScale = new Vector3(currentScale);
    }

    /// <summary>The scaled life goes into the growth window too: long-lived puffs keep growing and never shrink.</summary>
    public void SetupScaleAndLife(float factorScale, float factorLife)
    {
        // A larger puff is thinner, a haze rather than a wall in front of the boxers.
        _thickness = 1f / MathF.Sqrt(MathF.Max(1f, factorScale));
        maxScale = originalMaxScale * factorScale;
        startScale = originalStartScale * factorScale;
        float life = maxLifeOriginal * 0.9f * factorLife + Dice.Value * 0.25f;
        maxLife = life;
        growthCutoff = life;
    }

    protected override void OnUpdate()
    {
        float dt = Time.Delta;
        velocity *= 1f - dt * dampening;
        velocity.Y += upwardGravity * dt;
        Transform.Position += Transform.TransformDirection(velocity * dt);
        counter += dt;

        if (deathOnGroundCollision && groundProbe is not null
            && groundProbe(Transform.Position, Math.Clamp(currentScale - 0.06f, 0.01f, 100f)))
        {
            GameObject.SetActive(false);
            counter = 0f;
            return;
        }

        if (counter < maxLife * growthCutoff)
        {
            currentScale += (maxScale - currentScale) * Math.Min(1f, dt * lerpSpeed);
        }
        else if (counter < maxLife)
        {
            currentScale += (0f - currentScale) * Math.Min(1f, dt * lerpSpeed * 1.1f);
        }
        else
        {
            GameObject.SetActive(false);
            counter = 0f;
            maxScale = originalMaxScale;
            startScale = originalStartScale;
            growthCutoff = originalGrowthCutOff;
            _thickness = 1f;
            maxLife = maxLifeOriginal * 0.9f + Dice.Value * 0.25f;
            return;
        }

        Transform.LocalScale = new Vector3(currentScale);
        float age = Math.Clamp(counter / maxLife, 0f, 1f);
        float alpha = opacity * _thickness * Math.Min(1f, age / 0.12f) * (1f - age * age);
        // Each ball has a material of its own (the puff's recipe), so a puff fades alone.
        foreach (var ball in _balls)
        {
            if (ball.Material is { } material) material.Color = material.Color with { A = alpha };
        }
    }
}
