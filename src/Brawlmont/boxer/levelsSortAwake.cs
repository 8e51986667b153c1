using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Sorts the arena table on its object at set-up.</summary>
public class levelsSortAwake : Component
{
    protected override void OnSetUp()
    {
        Log.Debug("sorting the arena table");
        GetComponent<changeArena>()?.sortTable();
    }
}
