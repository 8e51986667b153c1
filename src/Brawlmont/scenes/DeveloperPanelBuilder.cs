/*
 * Builds a hidden panel of tuning rows from DeveloperPanelTable, plus the time manager. Build
 * creates the canvas and a centred column, then Row adds a title, an optional value and the
 * buttons for each entry. The rows share one list of value labels, which lets a button in any row
 * refresh the values of the others.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The developer panel over the main scene (developer mode only): a canvas of its own, hidden until a
/// swipe up, with one row per line of data/developer_panel.json; and the F1 slow-motion key.
/// </summary>
public static class DeveloperPanelBuilder
{
    public const int SortOrder = 50;

    private const float RowHeight = 96f;
    private const float RowGap = 12f;
    private const float RowWidth = 1040f;
    private const float TitleWidth = 330f;
    private const float ValueWidth = 200f;
    private const float ControlGap = 10f;
    private static readonly Color ValueColor = UiKit.Gold;

    public static void Build()
    {
        // Outside developer mode nothing is created, neither the panel nor the TimeManager.
        if (!Runtime.Current.DeveloperMode) return;
        SceneKit.Object<TimeManager>("Time Manager");
        var table = DeveloperPanelTable.Load();
        var canvas = SceneKit.Canvas("Developer Canvas", new Vector2(1080, 1920), 0.5f, SortOrder);
        var group = canvas.GameObject.AddComponent<Group>();
        // Alpha zero hides the panel, but an invisible group could still catch taps, so raycasts
        // are switched off as well.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        canvas.GameObject.AddComponent<debugUISwitch>();

        // Gaps lie between rows, so one is taken off at the end: three rows need 3 * 108 - 12 =
        // 312.
        var height = table.rows.Length * (RowHeight + RowGap) - RowGap;
        var column = UiKit.Rect("Rows", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RowWidth, height));
        // The button handlers hold this same list and read it when pressed, so a button in the
        // first row also refreshes labels added by later rows.
        var labels = new List<debugNumberOfEnemies>();
        for (var i = 0; i < table.rows.Length; i++)
        {
            // Rows hang from the column's top edge, so the offset grows downwards: the third
            // starts at -216.
            Row(table.rows[i], column.Transform, -i * (RowHeight + RowGap), labels);
        }
    }

    private static void Row(DeveloperPanelTable.Row row, Transform parent, float y, List<debugNumberOfEnemies> labels)
    {
        var rect = UiKit.Rect(row.title, parent, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RowWidth, RowHeight), new Vector2(0.5f, 1f));
        UiKit.Panel(rect, UiKit.HudDark, 24f);
        var left = new Vector2(0f, 0.5f);
        UiKit.Text(UiKit.Rect("Title", rect.Transform, left, new Vector2(24f, 0f), new Vector2(TitleWidth, RowHeight), left), row.title, 38f, UiKit.Cream, alignment: TextAlignment.Left);
        var value = UiKit.Text(UiKit.Rect("Value", rect.Transform, left, new Vector2(24f + TitleWidth, 0f), new Vector2(ValueWidth, RowHeight), left), "", 38f, ValueColor, alignment: TextAlignment.Left);
        // Three cases: the boss multiplier is driven by its own component, NothingShown leaves the
        // text empty, and anything else becomes a label that joins the refresh list.
        if (row.shows == BossTuning.ShownValue) value.GameObject.AddComponent<BossTuning>().multiplier = value;
        else if (row.shows != DeveloperPanelTable.NothingShown)
        {
            var shown = value.GameObject.AddComponent<debugNumberOfEnemies>();
            shown.Show(row.shows);
            labels.Add(shown);
        }

        var x = 24f + TitleWidth + ValueWidth;
        // The controls share what is left of the row equally. They start at 554, so three controls
        // get (1040 - 554 - 16 - 20) / 3 = 150 each. With no controls the result is not used, as
        // the loop does not run.
        var width = (RowWidth - x - 16f - ControlGap * (row.controls.Length - 1)) / row.controls.Length;
        foreach (var control in row.controls)
        {
            // Every control refreshes every tuning label: a store erase or a step shows at once.
            var button = UiKit.Button(control.caption, rect.Transform, control.caption, UiKit.Blue, left, new Vector2(x + width / 2f, 0f), new Vector2(width, RowHeight - 16f), () =>
            {
                // The operation must run before the refresh, or the labels would show the old
                // values.
                DeveloperOperations.Run(control.operation, control.argument);
                foreach (var label in labels) label.refreshLabel();
            }, 34f);
            button.GameObject.AddComponent<debugButton>();
            // Here x is the left edge of the next button; the button itself is placed by its
            // left-centre point plus half a width.
            x += width + ControlGap;
        }
    }
}
