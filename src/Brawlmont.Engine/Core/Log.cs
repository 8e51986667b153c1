namespace Brawlmont.Engine;

/// <summary>
/// The diagnostic log of the current world (<see cref="Runtime.Log"/>), or of the process before any
/// world runs. Lines go to one sink for the process: the console on the desktop, a list in tests.
/// </summary>
public static class Log
{
    private static readonly Logger Outside = new();
    private static Action<string> _sink = Console.Error.WriteLine;

    private static Logger Current => Runtime.HasCurrent ? Runtime.Current.Log : Outside;

    /// <summary>When false, the current world's debug and warning lines are dropped; errors always pass.</summary>
    public static bool Enabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>Sends log lines elsewhere (tests collect them); returns the previous sink.</summary>
    public static Action<string> UseSink(Action<string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var previous = _sink;
        _sink = sink;
        return previous;
    }

    public static void Debug(string message) => Current.Debug(message);

    /// <summary>A debug line whose parts are formatted only while the log is on.</summary>
    public static void Debug(ref LogLine line)
    {
        if (Enabled) Current.Debug(line.ToStringAndClear());
    }

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);

    internal static void Write(string line) => _sink(line);
}
