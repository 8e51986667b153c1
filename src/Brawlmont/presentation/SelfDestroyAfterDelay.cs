using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Removes a one-shot effect object once its delay has passed.</summary>
public class SelfDestroyAfterDelay : Component
{
    public float delay = 2f;
    public float counter;

    protected override void OnStart() => counter = 0f;

    protected override void OnUpdate()
    {
        counter += Time.Delta;
        if (delay <= counter) Objects.Destroy(GameObject);
    }
}
