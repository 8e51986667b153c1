using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sorts the outfit table of the manager beside it as the scene sets up.</summary>
public class OutfitsSortAwake : Component
{
    protected override void OnSetUp() => GetComponent<OutfitsManager>()?.sortTable();
}
