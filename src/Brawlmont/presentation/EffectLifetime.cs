using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Ends a one-shot effect object once its delay has passed: a copy kept by the bursts' pool is switched off
/// for its next burst, any other is destroyed.
/// </summary>
public class EffectLifetime : Component
{
    public float delay = 2f;
    public float counter;
    public bool pooled;

    protected override void OnEnable() => counter = 0f;

    protected override void OnUpdate()
    {
        counter += Time.Delta;
        if (delay > counter) return;
        if (pooled) GameObject.SetActive(false);
        else Objects.Destroy(GameObject);
    }
}
