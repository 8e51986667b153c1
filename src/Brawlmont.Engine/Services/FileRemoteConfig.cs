using System.Text.Json;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Engine.Services;

/// <summary>
/// The remote configuration as a local file: a flat JSON object of whole numbers. A readable file counts as
/// fetched now; a missing one means the defaults only; a damaged one is one warning and the defaults.
/// </summary>
public sealed class FileRemoteConfig(string path) : IRemoteConfig
{
    public const string FileName = "remote_config.json";

    public void Fetch(Action<RemoteConfig> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var origin = ConfigOrigin.Defaults;
        var kind = FileKind.Of(path);
        if (kind != FileKind.Kind.Missing)
        {
            var problem = kind == FileKind.Kind.Other ? "is not a regular file" : TryRead(values);
            if (problem is null) origin = ConfigOrigin.Fetched;
            else
            {
                values.Clear();
                Log.Warning($"remote configuration '{path}' {problem}; using the defaults");
            }
        }
        onCompleted(new RemoteConfig(origin, values));
    }

    private string? TryRead(Dictionary<string, int> values)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "is not a JSON object";
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return $"holds '{property.Name}', which is not a whole number";
                values[property.Name] = value;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return "could not be read (" + e.Message.ReplaceLineEndings(" ") + ")";
        }
    }
}
