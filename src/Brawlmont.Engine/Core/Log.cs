namespace Brawlmont.Engine;

/// <summary>
/// The diagnostic log. Lines go to the current sink (the console on the desktop, a list in tests).
/// The game can switch it off for the rest of the run; errors are still written.
/// </summary>
public static class Log
{
    private static Action<string> _sink = Console.Error.WriteLine;

    /// <summary>When false, debug and warning lines are dropped; errors always pass.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Sends log lines elsewhere (tests collect them); returns the previous sink.</summary>
    public static Action<string> UseSink(Action<string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var previous = _sink;
        _sink = sink;
        return previous;
    }

    public static void Debug(string message)
    {
        if (Enabled) _sink(message);
    }

    public static void Warning(string message)
    {
        if (Enabled) _sink("warning: " + message);
    }

    public static void Error(string message) => _sink("error: " + message);
}
