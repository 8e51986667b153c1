namespace Brawlmont.Engine.Storage;

/// <summary>Where the game keeps its preferences, settings and local service files.</summary>
public static class DataFolder
{
    public const string OptionName = "--data-dir";
    public const string EnvironmentVariable = "BRAWLMONT_DATA_DIR";

    /// <summary>
    /// The folder from <c>--data-dir DIR</c>, else <c>BRAWLMONT_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/brawlmont</c>, else <c>~/.local/share/brawlmont</c>; created if absent.
    /// </summary>
    /// <exception cref="ArgumentException"><c>--data-dir</c> is given without a folder.</exception>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);
        var folder = Path.GetFullPath(FromOption(args)
                                      ?? NonEmpty(getEnvironmentVariable(EnvironmentVariable))
                                      ?? FromXdg(getEnvironmentVariable)
                                      ?? Path.Combine(Home(getEnvironmentVariable), ".local", "share", "brawlmont"));
        Directory.CreateDirectory(folder);
        return folder;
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
