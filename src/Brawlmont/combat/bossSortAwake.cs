using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sorts the champion table of the boss window on its object once, at set-up.</summary>
public class bossSortAwake : Component
{
    protected override void OnSetUp() => GetComponent<bossFightWindowController>()?.sortTable();
}
