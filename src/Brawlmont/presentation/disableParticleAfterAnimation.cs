using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>Switches a one-shot particle object off once its particles have stopped.</summary>
public class disableParticleAfterAnimation : Component
{
    protected override void OnStart()
    {
        var particles = GetComponent<ParticleSystem>();
        if (particles is not null) particles.Stopped += () => GameObject.SetActive(false);
    }
}
