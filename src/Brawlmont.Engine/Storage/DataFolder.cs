namespace Brawlmont.Engine.Storage;

/// <summary>Where the game keeps its preferences, settings and local service files.</summary>
public static class DataFolder
{
    public const string OptionName = "--data-dir";
    public const string EnvironmentVariable = "BRAWLMONT_DATA_DIR";

    /// <summary>
    /// The folder from <c>--data-dir DIR</c>, else <c>BRAWLMONT_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/brawlmont</c>, else <c>~/.local/share/brawlmont</c>; created if absent, and tried
    /// with a small write so that a folder the game cannot save in is found before play, not after it.
    /// </summary>
    /// <exception cref="ArgumentException"><c>--data-dir</c> is given without a folder.</exception>
    /// <exception cref="IOException">The folder cannot be made or written; the message says which and why.</exception>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        var chosen = FromOption(args)
                     ?? NonEmpty(getEnvironmentVariable(EnvironmentVariable))
                     ?? FromXdg(getEnvironmentVariable)
                     ?? Path.Combine(Home(getEnvironmentVariable), ".local", "share", "brawlmont");
        try
        {
            var folder = Path.GetFullPath(chosen);
            if (File.Exists(folder)) throw new IOException("it is a file, not a folder");
            Directory.CreateDirectory(folder);
            TryWriting(folder);
            return folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"the data folder '{chosen}' cannot be used ({ex.Message})", ex);
        }
    }

    private static void TryWriting(string folder)
    {
        var probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        File.WriteAllBytes(probe, []);
        File.Delete(probe);
    }

    private static string? FromOption(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != OptionName) continue;
            var value = i + 1 < args.Count ? args[i + 1] : "";
            if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal))
            {
                throw new ArgumentException($"{OptionName} needs a folder after it, e.g. {OptionName} /path/to/data", nameof(args));
            }
            return value;
        }
        return null;
    }

    // The XDG base directory rules say a relative XDG_DATA_HOME is to be ignored.
    private static string? FromXdg(Func<string, string?> getEnvironmentVariable)
    {
        var xdg = NonEmpty(getEnvironmentVariable("XDG_DATA_HOME"));
        return xdg is not null && Path.IsPathRooted(xdg) ? Path.Combine(xdg, "brawlmont") : null;
    }

    private static string Home(Func<string, string?> getEnvironmentVariable) =>
        NonEmpty(getEnvironmentVariable("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
