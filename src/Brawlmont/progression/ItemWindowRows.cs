using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The row objects of an item window's list: the content's children in order, the information row left out.</summary>
public static class ItemWindowRows
{
    public const string InfoRowName = "Info_row";

    public static GameObject?[] Find(Transform? content) =>
        content is null ? [] : [.. content.Children.Where(child => child.Name != InfoRowName).Select(child => (GameObject?)child.GameObject)];

    /// <summary>The row object of table row <paramref name="index"/>, none past the list.</summary>
    public static GameObject? At(GameObject?[] rows, int index) => index >= 0 && index < rows.Length ? rows[index] : null;

    /// <summary>The list is as tall as the <paramref name="shown"/> rows, plus the information row placed after them.</summary>
    public static void Fit(Transform? content, int shown, float rowHeight)
    {
        if (content?.GameObject.GetComponent<UiRect>() is not { } list) return;
        list.SizeDelta = list.SizeDelta with { Y = (shown + 1) * rowHeight };
        if (content.Find(InfoRowName)?.GameObject.GetComponent<UiRect>() is { } info) info.AnchoredPosition = info.AnchoredPosition with { Y = -shown * rowHeight };
    }
}
