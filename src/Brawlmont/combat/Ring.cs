using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The ring's atmosphere around a running move: the shield's glow and the anvils' darkness.</summary>
public class Ring : Component
{
    public GameObject? shieldAtmosphereParticles;
    public GameObject? darkAtmosphereParticles;

    protected override void OnStart()
    {
        shieldAtmosphereParticles?.SetActive(false);
        darkAtmosphereParticles?.SetActive(false);
    }

    /// <summary>Shows <paramref name="particles"/> for a run of <paramref name="duration"/> seconds.</summary>
    public static void ShowFor(GameObject? particles, float duration)
    {
        if (particles is null) return;
        foreach (var system in particles.GetComponentsInChildren<Engine.Effects.ParticleSystem>(includeInactive: true)) system.Duration = duration;
        particles.SetActive(true);
    }
}
