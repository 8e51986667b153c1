using System.Text;
using System.Text.Json;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// The game's configurable values: an optional flat "settings.json" of strings in the data folder, each
/// overridden by an environment variable named <c>BRAWLMONT_</c> + the setting's name in UPPER_SNAKE
/// (prefsKey → BRAWLMONT_PREFS_KEY). Values are never logged: some of them are keys.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values;
    private readonly Func<string, string?> _getEnvironmentVariable;

    private AppSettings(Dictionary<string, string> values, Func<string, string?> getEnvironmentVariable)
    {
        _values = values;
        _getEnvironmentVariable = getEnvironmentVariable;
    }

    /// <summary>Reads the settings file if there is one; a damaged or unreadable file is logged once and ignored.</summary>
    public static AppSettings Load(string dataFolder, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        var path = Path.Combine(dataFolder, FileName);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var problem = FileKind.Of(path) switch
        {
            FileKind.Kind.Missing => null,
            FileKind.Kind.Other => "is not a regular file",
            _ => TryRead(path, values),
        };
        if (problem is not null)
        {
            values.Clear();
            Log.Warning($"settings file '{path}' {problem}; using the defaults");
        }
        return new AppSettings(values, getEnvironmentVariable);
    }

    /// <summary>The environment variable if set, else the file's value, else <paramref name="defaultValue"/>.</summary>
    public string Get(string name, string defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var fromEnvironment = _getEnvironmentVariable(EnvironmentVariableFor(name));
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        return _values.TryGetValue(name, out var value) ? value : defaultValue;
    }

    /// <summary>"prefsKey" → "BRAWLMONT_PREFS_KEY", "privacyURL" → "BRAWLMONT_PRIVACY_URL".</summary>
    public static string EnvironmentVariableFor(string name)
    {
        var result = new StringBuilder("BRAWLMONT_", 10 + name.Length * 2);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (i > 0 && char.IsUpper(c) && StartsWord(name, i)) result.Append('_');
            result.Append(char.ToUpperInvariant(c));
        }
        return result.ToString();
    }

    // A capital starts a word after a lower-case letter or digit, or as the last capital of an acronym
    // that a lower-case letter follows (URLPath → URL_PATH).
    private static bool StartsWord(string name, int i) =>
        !char.IsUpper(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1]));

    /// <returns>Null when the file was read, else what is wrong with it (never its content: it may hold keys).</returns>
    private static string? TryRead(string path, Dictionary<string, string> values)
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not be read ({ex.Message})";
        }
        const string notFlat = "is not a flat JSON object of strings";
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return notFlat;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String) return notFlat;
                values[property.Name] = property.Value.GetString()!;
            }
            return null;
        }
        // Invalid UTF-8 inside a string or a name surfaces only when it is read, as InvalidOperationException.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return notFlat;
        }
    }
}
