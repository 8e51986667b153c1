using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sorts the upgrade table of its object in the set-up step, so every start step sees rows in id order.</summary>
public class PrintAwakeScript : Component
{
    protected override void OnSetUp() => GetComponent<UpgradesManager>()?.sortTable();
}
