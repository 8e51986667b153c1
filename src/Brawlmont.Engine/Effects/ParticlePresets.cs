/*
 * Overwrites the settings of a caller's particle system in place and hands the same object back,
 * so a call can be used as an expression. Confetti, Sparks and Rings run once and emit by bursts;
 * Fire and Smoke loop and emit at a steady rate. A setting that a preset does not assign keeps
 * whatever the system already had, while the burst list is emptied by each preset before any
 * entries of its own go in.
 */
namespace Brawlmont.Engine.Effects;

/// <summary>Ready tunings for the effects the game shows; each sets up the given system and returns it.</summary>
public static class ParticlePresets
{
    /// <summary>A one-off shower of bright spinning cards that flutter down.</summary>
    public static ParticleSystem Confetti(ParticleSystem system)
    {
        system.Duration = 2f;
        system.Looping = false;
        system.Shape = EmitterShape.Cone;
        system.ConeAngle = 35f;
        system.ShapeRadius = 0.4f;
        system.StartSpeed = new FloatRange(6f, 10f);
        // Lives run past the 2 second duration: a card born at 0 may last until 3.2, so the end of
        // the cycle is not the end of the effect.
        system.StartLife = new FloatRange(2.2f, 3.2f);
        system.StartSize = new FloatRange(0.12f, 0.2f);
        // In degrees per second, so half a turn to one and a half turns each second.
        system.StartSpin = new FloatRange(180f, 540f);
        system.GravityModifier = 0.35f;
        system.Drag = 1.6f;
        system.Palette =
        [
            Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"),
            Color.FromHex("#4D9DE0"), Color.FromHex("#B76CFD"), Color.FromHex("#FF8C42"),
        ];
        system.ColorOverLifeStart = Color.White;
        system.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        system.Look = ParticleLook.Card;
        // Without the clear, applying the preset twice would leave two bursts of 120 cards.
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, 120));
        system.MaxParticles = 400;
        return system;
    }

    /// <summary>A quick fan of hot streaks for a hard hit.</summary>
    public static ParticleSystem Sparks(ParticleSystem system)
    {
        system.Duration = 0.4f;
        system.Looping = false;
        system.Shape = EmitterShape.Sphere;
        system.StartSpeed = new FloatRange(4f, 9f);
        system.StartLife = new FloatRange(0.25f, 0.55f);
        system.StartSize = new FloatRange(0.05f, 0.09f);
        system.GravityModifier = 0.8f;
        system.Drag = 2f;
        system.Palette = [Color.FromHex("#FFF3B0"), Color.FromHex("#FFC857"), Color.FromHex("#FF9F1C")];
        system.ColorOverLifeStart = Color.White;
        // Alpha reaches 0 at the end of life, so a streak fades out instead of vanishing at once.
        system.ColorOverLifeEnd = new Color(1f, 0.4f, 0.1f, 0f);
        system.Look = ParticleLook.Streak;
        system.Additive = true;
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, 40));
        system.MaxParticles = 200;
        return system;
    }

    /// <summary>A steady flame: glowing blobs rising, shrinking and cooling from yellow to red.</summary>
    public static ParticleSystem Fire(ParticleSystem system)
    {
        system.Duration = 1f;
        system.Looping = true;
        system.Shape = EmitterShape.Cone;
        system.ConeAngle = 12f;
        system.ShapeRadius = 0.25f;
        system.StartSpeed = new FloatRange(1.2f, 2.2f);
        system.StartLife = new FloatRange(0.5f, 0.9f);
        system.StartSize = new FloatRange(0.35f, 0.55f);
        // Negative, against the positive values of Confetti and Sparks, so the pull is upwards and
        // the flame rises.
        system.GravityModifier = -0.1f;
        system.Palette = [Color.FromHex("#FFE066"), Color.FromHex("#FFB347")];
        system.ColorOverLifeStart = Color.White;
        system.ColorOverLifeEnd = new Color(0.9f, 0.15f, 0.05f, 0f);
        system.SizeOverLifeStart = 1f;
        system.SizeOverLifeEnd = 0.2f;
        // At 60 a second and lives of at most 0.9 seconds, about 54 blobs are alive together, well
        // under the 200 set below.
        system.RateOverTime = 60f;
        system.Look = ParticleLook.Blob;
        system.Additive = true;
        // Nothing is added after the clear, so the flame comes from the rate alone.
        system.Bursts.Clear();
        system.MaxParticles = 200;
        return system;
    }

    /// <summary>Soft grey puffs that swell, rise slowly and fade.</summary>
    public static ParticleSystem Smoke(ParticleSystem system)
    {
        system.Duration = 1f;
        system.Looping = true;
        system.Shape = EmitterShape.Cone;
        system.ConeAngle = 20f;
        system.ShapeRadius = 0.3f;
        system.StartSpeed = new FloatRange(0.5f, 1f);
        system.StartLife = new FloatRange(1.6f, 2.4f);
        system.StartSize = new FloatRange(0.4f, 0.6f);
        system.GravityModifier = -0.03f;
        system.Drag = 0.5f;
        system.Palette = [Color.FromHex("#D8D4E0"), Color.FromHex("#B9B4C7")];
        system.ColorOverLifeStart = Color.White.WithAlpha(0.7f);
        system.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        system.SizeOverLifeStart = 0.6f;
        system.SizeOverLifeEnd = 2f;
        // The same sum as for Fire: 12 a second times 2.4 seconds is about 29 puffs, under the
        // limit of 100.
        system.RateOverTime = 12f;
        system.Look = ParticleLook.Blob;
        // Set outright, so a system that was additive before, as Fire leaves it, does not keep
        // glowing as smoke.
        system.Additive = false;
        system.Bursts.Clear();
        system.MaxParticles = 100;
        return system;
    }

    /// <summary>Shock rings on the floor that widen and fade, for a landing or a new belt.</summary>
    public static ParticleSystem Rings(ParticleSystem system)
    {
        system.Duration = 0.6f;
        system.Looping = false;
        system.Shape = EmitterShape.Sphere;
        // The plain number converts to a range with equal ends, which draws as a constant. With no
        // speed, the random direction of the Sphere shape does not carry a ring away.
        system.StartSpeed = 0f;
        system.StartLife = new FloatRange(0.6f, 0.8f);
        system.StartSize = 1f;
        system.Palette = [Color.FromHex("#FFFFFF")];
        system.ColorOverLifeStart = Color.White;
        system.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        system.SizeOverLifeStart = 0.3f;
        system.SizeOverLifeEnd = 4f;
        system.Look = ParticleLook.Ring;
        system.Additive = false;
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, 1));
        system.Bursts.Add(new ParticleBurst(0.15f, 1));
        // Burst times must fall within the 0.6 second cycle. This last ring starts at 0.3 and
        // lives up to 0.8, so the effect is over by 1.1 seconds.
        system.Bursts.Add(new ParticleBurst(0.3f, 1));
        system.MaxParticles = 10;
        return system;
    }
}
