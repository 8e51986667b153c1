namespace Brawlmont.Bench;

/// <summary>The benchmarks' "name value" options on the command line.</summary>
internal static class BenchOptions
{
    /// <summary>The word after <paramref name="name"/>, or null when the option is missing or has no value.</summary>
    public static string? After(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
