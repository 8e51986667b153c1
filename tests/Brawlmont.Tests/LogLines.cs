using Brawlmont.Engine;

namespace Brawlmont.Tests;

/// <summary>The warnings and errors logged while it lives; the log is switched on for it and restored after.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Action<string> _previousSink;
    private readonly bool _previousEnabled;

    public LogLines()
    {
        _previousEnabled = Log.Enabled;
        Log.Enabled = true;
        _previousSink = Log.UseSink(line =>
        {
            if (line.StartsWith("warning: ", StringComparison.Ordinal) || line.StartsWith("error: ", StringComparison.Ordinal)) _lines.Add(line);
        });
    }

    public IReadOnlyList<string> Problems => _lines;

    public void Dispose()
    {
        Log.UseSink(_previousSink);
        Log.Enabled = _previousEnabled;
    }
}
