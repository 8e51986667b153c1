using System.Buffers;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// Int, float and string values by key, kept in memory and written to one file on <see cref="Save"/>.
/// A key holds one kind of value; reading it as another kind gives the default. Neither a damaged file
/// nor a failing disk ever throws into the game.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceEntry> _entries;
    private readonly IReadOnlyDictionary<string, PreferenceEntry> _kept;
    private readonly PreferenceFile? _file;
    private readonly PreferenceWriter? _writer;
    private readonly PreferenceJsonWriter _json = new();
    // The content of a save written on the game's thread, or of a copy, kept for the next one.
    private readonly ArrayBufferWriter<byte> _content = new();
    private bool _dirty;
    private bool _saveAsked;
    private bool _saveFailing;

    private PreferenceStore(Dictionary<string, PreferenceEntry> entries, IReadOnlyDictionary<string, PreferenceEntry> kept, PreferenceFile? file, bool dirty,
        bool writeInBackground = false)
    {
        _entries = entries;
        _kept = kept;
        _file = file;
        _dirty = dirty;
        _writer = file is not null && writeInBackground ? new PreferenceWriter(file) : null;
    }

    /// <summary>A store that is never written anywhere (tests, and runs that must leave no trace).</summary>
    public static PreferenceStore InMemory()
    {
        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        return new(entries, new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal), null, false);
    }

    /// <summary>
    /// Reads the store from its file, falling back to the kept copy or to an empty store when the file is
    /// missing or damaged, or when it lacks <paramref name="progressKey"/> (a key every store holding the
    /// player's progress has) while the kept copy has it. Values recovered from the kept copy are written
    /// back on the next save. With <paramref name="writeInBackground"/> saves are written on another thread (the
    /// window's frames must not wait for the disk), and <see cref="Flush"/> waits for them.
    /// </summary>
    /// <exception cref="IOException">A file exists but may not be read (its permissions); nothing was changed.</exception>
    public static PreferenceStore Open(string filePath, string? progressKey = null, bool writeInBackground = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var file = new PreferenceFile(filePath);
        var (entries, kept, fromBackup) = file.Load(progressKey);
        return new PreferenceStore(entries, kept, file, fromBackup, writeInBackground);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == PreferenceKind.Int ? entry.IntValue : defaultValue;

    /// <summary>The stored float; the default when it is missing, of another kind, or not a finite number (no sum survives a NaN).</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == PreferenceKind.Float && float.IsFinite(entry.FloatValue) ? entry.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == PreferenceKind.String ? entry.StringValue! : defaultValue;

    /// <summary>
    /// The string the kept copy held for <paramref name="key"/> when the store was opened: where a value
    /// that reads back damaged can be recovered from.
    /// </summary>
    public string GetKeptString(string key, string defaultValue = "") =>
        _kept.TryGetValue(key, out var entry) && entry.Kind == PreferenceKind.String ? entry.StringValue! : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceEntry.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PreferenceEntry.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PreferenceEntry.OfString(value));
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_entries.Remove(key)) return;
        _dirty = true;
        _json.KeysChanged();
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        _dirty = true;
        _json.KeysChanged();
    }

    /// <summary>
    /// Writes the file when something changed since the last save (the game asks every few seconds, and at
    /// every coin). A failure is logged once until a save succeeds again; the values stay in memory and the
    /// next call retries. A store that writes in the background takes the values at the end of the frame
    /// (<see cref="EndFrame"/>: the coins of a knock-out land in the same few frames), queues them for its
    /// writer, and learns of a failed write at a later save.
    /// </summary>
    public void Save()
    {
        if (_writer is not null) _saveAsked = true;
        else if (_file is not null && _dirty) WriteNow();
    }

    /// <summary>The frame's end (or the game going to the background): what was saved in it is queued for writing, once.</summary>
    public void EndFrame()
    {
        if (_writer is null || !_saveAsked) return;
        _saveAsked = false;
        TakeBackgroundOutcome();
        if (!_dirty) return;
        var content = _writer.Rent();
        Serialize(content);
        _writer.Post(content);
    }

    private void Serialize(ArrayBufferWriter<byte> content)
    {
        _dirty = false;
        _json.Serialize(_entries, content);
    }

    /// <summary>Waits for the writes in the background (before the game closes); a failed one is tried once more here.</summary>
    public void Flush()
    {
        if (_writer is null) return;
        EndFrame();
        _writer.WaitIdle();
        TakeBackgroundOutcome();
        if (_dirty) WriteNow();
    }

    private void WriteNow()
    {
        Serialize(_content);
        try
        {
            _file!.Write(_content.WrittenSpan);
            _saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Failed(ex);
        }
    }

    private void TakeBackgroundOutcome()
    {
        if (_writer is null || !_writer.TakeOutcome(out var failure)) return;
        if (failure is null) _saveFailing = false;
        else Failed(failure);
    }

    private void Failed(Exception ex)
    {
        _dirty = true;
        if (!_saveFailing) Log.Error($"could not save preferences to '{_file!.FilePath}' ({ex.Message}); values are kept in memory and saving is retried");
        _saveFailing = true;
    }

    /// <summary>
    /// Writes the values as they stand to a numbered copy beside the file ("prefs.json.LABEL-N"), for a
    /// step that is about to erase them. A store without a file has nothing to copy and succeeds with no path.
    /// </summary>
    /// <returns>False, with the reason logged, when the copy could not be written.</returns>
    public bool TrySaveCopy(string label, out string? copyPath)
    {
        copyPath = null;
        if (_file is null) return true;
        try
        {
            _json.Serialize(_entries, _content);
            copyPath = _file.WriteCopy(label, _content.WrittenSpan);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not copy preferences beside '{_file.FilePath}' ({ex.Message})");
            return false;
        }
    }

    private void Put(string key, PreferenceEntry entry)
    {
        var known = _entries.TryGetValue(key, out var existing);
        if (known && existing.SameAs(entry)) return;
        _entries[key] = entry;
        _dirty = true;
        if (!known) _json.KeysChanged();
    }
}
