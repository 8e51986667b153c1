namespace Brawlmont.Engine.Storage;

/// <summary>
/// The file behind a <see cref="PreferenceStore"/>: the current file, the last good copy beside it
/// (".bak") and the temporary file a save is written to before it is renamed over the current one.
/// </summary>
internal sealed class PreferenceFile
{
    private readonly string _path;
    private readonly string _backupPath;
    private readonly string _temporaryPath;

    public PreferenceFile(string path)
    {
        _path = Path.GetFullPath(path);
        _backupPath = _path + ".bak";
        _temporaryPath = _path + ".tmp";
    }

    public string FilePath => _path;

    /// <summary>
    /// Reads the current file, else the kept copy, else nothing. Damaged files are moved aside rather than
    /// deleted so that a player's progress can still be rescued by hand. Logs at most one line.
    /// </summary>
    /// <returns>The entries, and whether they came from the kept copy (so the current file must be rewritten).</returns>
    public (Dictionary<string, PreferenceEntry> Entries, bool FromBackup) Load()
    {
        var current = Read(_path);
        if (current.Entries is not null) return (current.Entries, false);

        var backup = Read(_backupPath);
        var currentProblem = current.Exists
            ? $"preferences file '{_path}' is damaged (kept as '{MoveAside(_path)}')"
            : $"preferences file '{_path}' is missing";

        if (backup.Entries is not null)
        {
            Log.Warning($"{currentProblem}; restored {backup.Entries.Count} values from the kept copy '{_backupPath}'");
            return (backup.Entries, true);
        }
        if (backup.Exists)
        {
            Log.Warning($"{currentProblem} and its kept copy is damaged too (kept as '{MoveAside(_backupPath)}'); starting with empty preferences");
        }
        else if (current.Exists)
        {
            Log.Warning($"{currentProblem} and there is no kept copy; starting with empty preferences");
        }
        return (new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal), false);
    }

    /// <summary>
    /// Writes the temporary file, forces it to disk and renames it over the current file, whose previous
    /// version becomes the kept copy. A crash at any point leaves either the old or the new file readable.
    /// </summary>
    public void Write(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(_path)) File.Replace(_temporaryPath, _path, _backupPath, ignoreMetadataErrors: true);
            else File.Move(_temporaryPath, _path);
        }
        catch
        {
            TryDelete(_temporaryPath);
            throw;
        }
    }

    private static (bool Exists, Dictionary<string, PreferenceEntry>? Entries) Read(string path)
    {
        if (!File.Exists(path)) return (false, null);
        try
        {
            return PreferenceJson.TryParse(File.ReadAllBytes(path), out var entries) ? (true, entries) : (true, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (true, null);
        }
    }

    private static string MoveAside(string path)
    {
        var number = 1;
        while (File.Exists($"{path}.damaged-{number}")) number++;
        var target = $"{path}.damaged-{number}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: a stale temporary file is overwritten by the next save.
        }
    }
}
