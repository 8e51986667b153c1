using System.Globalization;
using System.Text.Json;

namespace Brawlmont.Engine.Services;

/// <summary>
/// The desktop's notifications: nothing is delivered; the pending ones are written to a file in the data
/// folder after each change, with the local date and time each would be shown at, so the player (or a
/// test) can see what would come and when.
/// </summary>
public sealed class FileNotifications(string path, Func<DateTime> localNow) : RecordingNotifications
{
    private readonly List<DateTime> _moments = [];

    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    protected override void Changed()
    {
        // The moment is fixed when a notification is scheduled, not each time the file is written.
        if (Pending.Count < _moments.Count) _moments.Clear();
        while (_moments.Count < Pending.Count) _moments.Add(localNow() + Pending[_moments.Count].Delay);
        var rows = Pending.Select((n, i) => new Dictionary<string, string>
        {
            ["at"] = _moments[i].ToString("o", CultureInfo.InvariantCulture),
            ["title"] = n.Title,
            ["body"] = n.Body,
            ["smallIcon"] = n.SmallIcon,
        });
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(rows, WriteOptions));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"notifications could not be recorded in '{path}' ({e.Message})");
        }
    }
}
