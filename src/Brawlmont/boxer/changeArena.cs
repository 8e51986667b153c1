using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The ring's arena switch: ropes, corners and background of one arena row, shown by name.</summary>
public class changeArena : Component
{
    public const int ShownRingLayer = 17;
    public const int HiddenRingLayer = 5;

    public Map[] maps = [];
    public GameObject? cornersTop;
    public GameObject? cornersBottom;
    public GameObject? lineTop;
    public GameObject? lineBottom;
    public GameObject? lineLeft;
    public GameObject? lineRight;

    /// <summary>One ring look: which rope and corner variants, which background, which sides are present.</summary>
    public sealed class Map
    {
        public int idNumber;
        public string name = "";
        public string ropeName = "";
        public string cornerName = "";
        public GameObject? backgroundContainer;
        public bool cornersTopActive = true;
        public bool cornersBottomActive = true;
        public bool linesTopActive = true;
        public bool linesBottomActive = true;
        public bool linesLeftActive = true;
        public bool linesRightActive = true;
    }

    protected override void OnSetUp() => sortTable();

    protected override void OnStart()
    {
        int active = StoredRanges.ActiveMap();
        Log.Debug("actif map i ssss" + active);
        changeRingTo(active);
    }

    /// <summary>Stable sort by id: equal ids keep their table order.</summary>
    public void sortTable() => maps = [.. maps.OrderBy(m => m.idNumber)];

    public void changeRingTo(int numberOfRing)
    {
        if (maps.Length == 0) return;
        var map = maps[Math.Min(numberOfRing, maps.Length - 1)];
        Log.Debug("MAP NAME IS " + map.name);
        ShowVariant(lineTop, "Rope", map.ropeName, map.linesTopActive);
        ShowVariant(lineBottom, "Rope", map.ropeName, map.linesBottomActive);
        ShowVariant(lineLeft, "Rope", map.ropeName, map.linesLeftActive);
        ShowVariant(lineRight, "Rope", map.ropeName, map.linesRightActive);
        ShowVariant(cornersTop, "Corner", map.cornerName, map.cornersTopActive);
        ShowVariant(cornersBottom, "Corner", map.cornerName, map.cornersBottomActive);
        foreach (var row in maps) row.backgroundContainer?.SetActive(row.name == map.name);
    }

    // Objects named after the part itself ("Rope", "Corner") are the always-present pieces; the chosen
    // variant is shown only where the arena has that side.
    private static void ShowVariant(GameObject? group, string partName, string variantName, bool sidePresent)
    {
        if (group is null) return;
        ShowVariantIn(group.Transform, partName, variantName, sidePresent);
        group.SetLayerRecursively(sidePresent ? ShownRingLayer : HiddenRingLayer);
    }

    private static void ShowVariantIn(Transform transform, string partName, string variantName, bool sidePresent)
    {
        var name = transform.Name;
        if (name == partName) transform.GameObject.SetActive(true);
        if (name == variantName && sidePresent) transform.GameObject.SetActive(true);
        else if (name != partName) transform.GameObject.SetActive(false);
        foreach (var child in transform.Children) ShowVariantIn(child, partName, variantName, sidePresent);
    }
}
