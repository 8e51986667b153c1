namespace Brawlmont;

/// <summary>
/// The developer panel's rows, from data/developer_panel.json: each row a title, the tuning value it shows
/// and its controls, each naming the developer operation it runs and the argument bound to it.
/// </summary>
public sealed class DeveloperPanelTable : IDataTable
{
    public const string FileName = "developer_panel.json";

    /// <summary>What a row shows beside its title: a tuning label's value, the boss factor, or nothing.</summary>
    public static readonly string[] Shown =
        [.. debugNumberOfEnemies.Values, BossTuning.ShownValue, NothingShown];

    public const string NothingShown = "nothing";

    public string comment = "";
    public Row[] rows = [];

    public sealed class Row
    {
        public string title = "";
        public string shows = "";
        public Control[] controls = [];
    }

    public sealed class Control
    {
        public string caption = "";
        public string operation = "";
        public float argument;
    }

    public static DeveloperPanelTable Load() => GameData.ReadTable<DeveloperPanelTable>(FileName);

    public string? FindProblem()
    {
        foreach (var row in rows)
        {
            if (!Shown.Contains(row.shows)) return $"row '{row.title}' shows '{row.shows}', which is none of {string.Join(", ", Shown)}";
            var unknown = row.controls.FirstOrDefault(c => !DeveloperOperations.Has(c.operation));
            if (unknown is not null) return $"row '{row.title}' runs '{unknown.operation}', which is no developer operation";
        }
        return null;
    }
}
