using System.Text.Json;

namespace Brawlmont.Engine;

/// <summary>
/// Terms ("CATEGORY/KEY") with one text per language, read from
/// {"languages": ["English", ...], "terms": {"TERM": ["text", ...]}}. A term without a text in the
/// current language shows as the term itself, so a gap is visible on screen and logged once.
/// </summary>
public sealed class LocalisationTable
{
    private readonly List<string> _languages;
    private readonly Dictionary<string, string?[]> _terms;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private int _languageIndex;
    // A list, not a multicast delegate: every localised label joins and leaves as it comes on and goes off, and each
    // change of a multicast delegate copies all its listeners.
    private readonly ListenerList<Action> _languageListeners = new();

    private LocalisationTable(List<string> languages, Dictionary<string, string?[]> terms)
    {
        _languages = languages;
        _terms = terms;
    }

    /// <summary>A table with no languages and no terms; each call gives a fresh one.</summary>
    public static LocalisationTable Empty => new([], new Dictionary<string, string?[]>(StringComparer.Ordinal));

    public IReadOnlyList<string> Languages => _languages;

    /// <summary>Raised after the current language changed, so texts on screen can follow.</summary>
    public event Action? LanguageChanged
    {
        add => _languageListeners.Add(value);
        remove => _languageListeners.Remove(value);
    }

    /// <summary>The language texts come from (the first one at load); an unknown name is logged and ignored.</summary>
    public string CurrentLanguage
    {
        get => _languages.Count == 0 ? "" : _languages[_languageIndex];
        set
        {
            var index = _languages.IndexOf(value);
            if (index < 0)
            {
                Log.Warning($"unknown language '{value}'; staying with '{CurrentLanguage}'");
                return;
            }
            if (index == _languageIndex) return;
            _languageIndex = index;
            // A listener may join or leave while they are told: those told are the ones listening now.
            using var now = _languageListeners.Now();
            for (var i = 0; i < now.Count; i++) now[i]();
        }
    }

    public static LocalisationTable Load(string filePath)
    {
        try
        {
            return Parse(File.ReadAllText(filePath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read localisation table '{filePath}' ({ex.Message}); texts show their terms");
            return Empty;
        }
    }

    /// <summary>
    /// Every table file of a folder (one per part of the game), merged: languages are matched by name,
    /// and a term given twice keeps the text of the file that sorts last.
    /// </summary>
    public static LocalisationTable LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"localisation folder '{folder}' is missing; texts show their terms");
            return Empty;
        }
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return Merge(files.Select(Load));
    }

    public static LocalisationTable Merge(IEnumerable<LocalisationTable> tables)
    {
        var languages = new List<string>();
        var terms = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            foreach (var language in table._languages)
            {
                if (!languages.Contains(language)) languages.Add(language);
            }
            foreach (var (term, texts) in table._terms)
            {
                var merged = terms.TryGetValue(term, out var existing) ? existing : new string?[languages.Count];
                if (merged.Length < languages.Count) Array.Resize(ref merged, languages.Count);
                for (int i = 0; i < texts.Length && i < table._languages.Count; i++)
                {
                    if (!string.IsNullOrEmpty(texts[i])) merged[languages.IndexOf(table._languages[i])] = texts[i];
                }
                terms[term] = merged;
            }
        }
        return new LocalisationTable(languages, terms);
    }

    public static LocalisationTable Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return FromJson(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error($"localisation table is not valid ({ex.Message}); texts show their terms");
            return Empty;
        }
    }

    public string Translate(string term)
    {
        if (_terms.TryGetValue(term, out var texts) && _languageIndex < texts.Length && !string.IsNullOrEmpty(texts[_languageIndex]))
        {
            return texts[_languageIndex]!;
        }
        if (_reportedMissing.Add(term)) Log.Warning($"no '{CurrentLanguage}' text for term '{term}'");
        return term;
    }

    // Element accessors throw on a missing property or a wrong JSON kind, which Parse reports.
    private static LocalisationTable FromJson(JsonElement root)
    {
        var languages = root.GetProperty("languages").EnumerateArray()
            .Select(language => language.GetString() ?? throw new FormatException("a language name is null"))
            .ToList();
        var terms = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var term in root.GetProperty("terms").EnumerateObject())
        {
            terms[term.Name] = term.Value.EnumerateArray().Select(text => text.GetString()).ToArray();
        }
        return new LocalisationTable(languages, terms);
    }
}
