using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brawlmont;

/// <summary>
/// Where the game's data files (tables, tuning, texts) sit beside the executable, and the one road by which
/// a table is read. A data file that is not as the build wrote it is a broken installation: it is refused
/// with one line naming the file and what is wrong, never played with empty or default tables.
/// </summary>
public static class GameData
{
    // Tables are plain classes with public fields named as the game names them.
    private static readonly JsonSerializerOptions TableOptions = new() { PropertyNameCaseInsensitive = true, IncludeFields = true };
    private static readonly JsonDocumentOptions ShapeOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The data folder; tests point it at damaged copies.</summary>
    public static string Folder { get; set; } = DefaultFolder;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Every table the scenes read, so that all of them can be checked before the window opens.</summary>
    private static readonly Action[] Tables =
    [
        () => ArenaTable.Load(),
        () => BoxerLooks.Load(),
        () => BoxerTuning.Load(),
        () => FightTuning.Load(),
        () => FloatingTextTable.Load(),
        () => ParticleTable.Load(),
        () => MoveTable.Load(),
        () => RiggedBoxerBuilder.LoadAnimations(),
        () => EconomyTables.LoadUpgrades(developerMode: true),
        () => EconomyTables.LoadMaps(),
        () => EconomyTables.LoadOutfits(),
        () => EconomyTables.LoadGloves(),
        () => EconomyTables.LoadCoaches(),
        () => TutorialStepTable.Load(),
        () => TimerTuning.Load(),
        () => AdTuning.Load(),
        () => BoxSqueezerTable.Load(),
        () => DeveloperPanelTable.Load(),
        () => OfferTable.Load(),
    ];

    // Copies of the tables read ahead on a spare core, each taken by the next read of its table: a start's first build
    // then parses little it could have read while the start scene showed. Each copy is parsed for that one read, so no
    // table object (the build sorts and fills some) is ever handed to two readers.
    private static readonly ConcurrentDictionary<(string Path, Type Table), object> ReadAhead = new();
    [ThreadStatic] private static bool _readingAhead;

    /// <summary>Reads every table again, each copy kept for the next read of its table; for a host, once the check has passed.</summary>
    public static void ReadAllAhead()
    {
        _readingAhead = true;
        try
        {
            foreach (var load in Tables) load();
        }
        finally
        {
            _readingAhead = false;
        }
    }

    /// <summary>Reads every table; null when all are sound, else the one line about the first that is not.</summary>
    public static string? FindProblem()
    {
        foreach (var load in Tables)
        {
            try
            {
                load();
            }
            catch (InvalidDataException e)
            {
                return e.Message;
            }
        }
        return null;
    }

    /// <summary>A table read from its data file with the usual table options.</summary>
    public static T ReadTable<T>(string fileName) where T : class =>
        Read(fileName, json => JsonSerializer.Deserialize<T>(json, TableOptions));

    /// <summary>
    /// Reads <paramref name="fileName"/>: every member of <typeparamref name="T"/> must be in it, no value may
    /// be null or empty, <paramref name="parse"/> must take it, and the table's own checks must pass.
    /// </summary>
    /// <exception cref="InvalidDataException">One line naming the file and what is wrong with it.</exception>
    public static T Read<T>(string fileName, Func<string, T?> parse) where T : class
    {
        var path = PathOf(fileName);
        if (!_readingAhead && ReadAhead.TryRemove((path, typeof(T)), out var ahead)) return (T)ahead;
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Damaged(fileName, e.Message);
        }
        try
        {
            if (ShapeProblem(json, typeof(T)) is string shape) throw Damaged(fileName, shape);
            var table = Parsed(fileName, json, parse);
            if (_readingAhead) ReadAhead[(path, typeof(T))] = Parsed(fileName, json, parse);
            return table;
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // The serializer's own messages carry the path and line: "... Path: $.ropes[0] | LineNumber: 3 ...".
            throw Damaged(fileName, e.Message);
        }
    }

    private static T Parsed<T>(string fileName, string json, Func<string, T?> parse) where T : class
    {
        var table = parse(json) ?? throw Damaged(fileName, "it holds no table");
        if (table is IDataTable checkedTable && checkedTable.FindProblem() is string problem) throw Damaged(fileName, problem);
        return table;
    }

    private static InvalidDataException Damaged(string fileName, string what) =>
        new($"data file '{fileName}' is damaged: {what.ReplaceLineEndings(" ")} (reinstall the game)");

    private static string? ShapeProblem(string json, Type tableType)
    {
        using var document = JsonDocument.Parse(json, ShapeOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
        var names = root.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var missing = MemberNames(tableType).FirstOrDefault(name => !names.Contains(name));
        return missing is not null ? $"'{missing}' is missing" : EmptyValue(root, "$");
    }

    private static IEnumerable<string> MemberNames(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite))
            .Where(member => member.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .Select(member => member.Name);

    // Nothing in a data file is left empty on purpose; an empty list or a null is a file cut or overwritten.
    private static string? EmptyValue(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                return $"'{path}' is null";
            case JsonValueKind.Array:
                if (element.GetArrayLength() == 0) return $"'{path}' is empty";
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (EmptyValue(item, $"{path}[{index++}]") is string problem) return problem;
                }
                return null;
            case JsonValueKind.Object:
                if (!element.EnumerateObject().Any()) return $"'{path}' is empty";
                foreach (var property in element.EnumerateObject())
                {
                    if (EmptyValue(property.Value, $"{path}.{property.Name}") is string problem) return problem;
                }
                return null;
            default:
                return null;
        }
    }
}
