/*
 * Lays out child rectangles as a grid on each late update, overwriting the anchors, pivot, size
 * and position of the cells it places. One pass over the children places and counts them; the
 * count then gives the rows and the height written back to the object's own rectangle.
 */
using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// Places the active children in rows of <see cref="Columns"/> cells from the top left, and makes its own
/// rectangle tall enough for them, at least <see cref="MinHeight"/>.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;
    public float PaddingTop { get; set; }
    public float MinHeight { get; set; }

    protected internal override void OnLateUpdate() => Arrange();

    public void Arrange()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        int columns = Math.Max(1, Columns);
        float rowWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        int index = 0;
        foreach (var child in Transform.Children)
        {
            // Skipped children leave the index alone, so the remaining cells close up without
            // gaps.
            if (!child.GameObject.ActiveSelf) continue;
            var cell = child.GameObject.GetComponent<UiRect>();
            if (cell is null) continue;
            int row = index / columns, column = index % columns;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
            cell.Pivot = new Vector2(0.5f, 0.5f);
            cell.SizeDelta = CellSize;
            // Measured from the parent's top centre: 3 columns of 100 spaced 10 make a 320 row
            // with centres at -110, 0 and 110.
            cell.AnchoredPosition = new Vector2(
                -rowWidth / 2f + CellSize.X / 2f + column * (CellSize.X + Spacing.X),
                -PaddingTop - CellSize.Y / 2f - row * (CellSize.Y + Spacing.Y));
            index++;
        }
        // Rounds up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
        int rows = (index + columns - 1) / columns;
        float height = MathF.Max(MinHeight, PaddingTop + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        // The share of the height that comes from the anchors, taken off below so that the final
        // height is the one computed.
        float anchoredSpan = rect.Size.Y - rect.SizeDelta.Y;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height - anchoredSpan);
    }
}
