namespace Brawlmont.Engine.Tests.Storage;

/// <summary>Collects the engine's log lines for the life of a test and restores the previous sink (the game's tests share it).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Action<string> _previousSink;
    private readonly bool _previousEnabled;

    public LogCapture()
    {
        _previousEnabled = Log.Enabled;
        Log.Enabled = true;
        _previousSink = Log.UseSink(_lines.Add);
    }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The warnings and errors among the lines.</summary>
    public IReadOnlyList<string> Problems =>
        [.. _lines.Where(line => line.StartsWith("warning: ", StringComparison.Ordinal) || line.StartsWith("error: ", StringComparison.Ordinal))];

    public void Dispose()
    {
        Log.UseSink(_previousSink);
        Log.Enabled = _previousEnabled;
    }
}
