using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sorts the glove table of the manager beside it as the scene sets up.</summary>
public class GlovesSortAwake : Component
{
    protected override void OnSetUp() => GetComponent<GlovesManager>()?.sortTable();
}
