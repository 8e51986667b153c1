namespace Brawlmont.Engine;

/// <summary>
/// One world's diagnostic log: whether its debug and warning lines are written. Lines go to the
/// process's sink (<see cref="Log.UseSink"/>); switching one world's log off leaves every other world's on.
/// </summary>
public sealed class Logger
{
    /// <summary>When false, debug and warning lines are dropped; errors always pass.</summary>
    public bool Enabled { get; set; } = true;

    public void Debug(string message)
    {
        if (Enabled) Log.Write(message);
    }

    public void Warning(string message)
    {
        if (Enabled) Log.Write("warning: " + message);
    }

    public void Error(string message) => Log.Write("error: " + message);
}
