namespace Brawlmont.Engine.Storage;

/// <summary>
/// The file behind a <see cref="PreferenceStore"/>: the current file, the last good copy beside it
/// (".bak") and the temporary file a save is written to before it is renamed over the current one.
/// </summary>
internal sealed class PreferenceFile
{
    private static readonly Dictionary<string, PreferenceEntry> NoEntries = new(StringComparer.Ordinal);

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
    /// deleted so that a player's progress can still be rescued by hand. A current file without
    /// <paramref name="progressKey"/> is not taken over a kept copy that has it: a store emptied or
    /// replaced by accident would otherwise be rotated over the only copy of the progress by the next save.
    /// Logs a line for each file that was damaged or not a file at all.
    /// </summary>
    /// <returns>
    /// The entries; what the kept copy held (for values that turn out damaged later); and whether the
    /// entries came from the kept copy (so the current file must be rewritten).
    /// </returns>
    /// <exception cref="IOException">A file exists but may not be read; nothing is moved or replaced.</exception>
    public (Dictionary<string, PreferenceEntry> Entries, IReadOnlyDictionary<string, PreferenceEntry> Kept, bool FromBackup) Load(string? progressKey)
    {
        SetAsideIfNotAFile(_temporaryPath);
        SetAsideIfNotAFile(_backupPath);
        var current = Read(_path);
        var backup = Read(_backupPath);
        var kept = backup.Entries ?? NoEntries;
        var holdsLessProgress = progressKey is not null && current.Entries is not null
                                && !current.Entries.ContainsKey(progressKey) && kept.ContainsKey(progressKey);
        if (current.Entries is not null && !holdsLessProgress) return (current.Entries, kept, false);

        var currentProblem = !current.Exists ? $"preferences file '{_path}' is missing"
            : holdsLessProgress ? $"preferences file '{_path}' holds no progress while its kept copy does (set aside as '{MoveAside(_path)}')"
            : $"preferences file '{_path}' is damaged (kept as '{MoveAside(_path)}')";

        if (backup.Entries is not null)
        {
            Log.Warning($"{currentProblem}; restored {backup.Entries.Count} values from the kept copy '{_backupPath}'");
            return (new Dictionary<string, PreferenceEntry>(backup.Entries, StringComparer.Ordinal), kept, true);
        }
        if (backup.Exists)
        {
            Log.Warning($"{currentProblem} and its kept copy is damaged too (kept as '{MoveAside(_backupPath)}'); starting with empty preferences");
        }
        else if (current.Exists)
        {
            Log.Warning($"{currentProblem} and there is no kept copy; starting with empty preferences");
        }
        return (new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal), kept, false);
    }

    /// <summary>
    /// Writes the temporary file, forces it to disk and renames it over the current file, whose previous
    /// version becomes the kept copy. A crash at any point leaves either the old or the new file readable.
    /// </summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            SetAsideIfNotAFile(_temporaryPath);
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (FileKind.Of(_path) == FileKind.Kind.Regular) File.Replace(_temporaryPath, _path, _backupPath, ignoreMetadataErrors: true);
            else File.Move(_temporaryPath, _path);
        }
        catch
        {
            TryDelete(_temporaryPath);
            throw;
        }
    }

    /// <summary>Writes a copy under the first free name "FILE.LABEL-N"; an existing copy is never overwritten.</summary>
    /// <returns>The copy's path.</returns>
    public string WriteCopy(string label, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        for (var number = 1; ; number++)
        {
            var target = $"{_path}.{label}-{number}";
            if (Path.Exists(target)) continue;
            using var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return target;
        }
    }

    private static (bool Exists, Dictionary<string, PreferenceEntry>? Entries) Read(string path)
    {
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing:
                return (false, null);
            case FileKind.Kind.Other:
                return (true, null);
        }
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (UnauthorizedAccessException ex)
        {
            // Not damage: the progress is there but out of reach. Starting a fresh game would bury it.
            throw new IOException($"preferences file '{path}' may not be read ({ex.Message}); give the player's account access to it", ex);
        }
        catch (IOException)
        {
            return (true, null);
        }
        return PreferenceJson.TryParse(content, out var entries) ? (true, entries) : (true, null);
    }

    /// <summary>A folder, pipe or device where a file belongs blocks every save; it is moved aside and kept.</summary>
    private static void SetAsideIfNotAFile(string path)
    {
        if (FileKind.Of(path) != FileKind.Kind.Other) return;
        Log.Warning($"'{path}' is not a regular file and blocked saving (moved to '{MoveAside(path)}')");
    }

    private static string MoveAside(string path)
    {
        var number = 1;
        while (Path.Exists($"{path}.damaged-{number}")) number++;
        var target = $"{path}.damaged-{number}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        if (FileKind.Of(path) != FileKind.Kind.Regular) return;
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
