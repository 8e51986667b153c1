/*
 * Collects the lines starting with "error" that are logged while an action runs, and puts the
 * previous sink back even if the action throws.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests;

/// <summary>The error lines the log took while something ran.</summary>
internal static class LoggedErrors
{
    public static List<string> During(Action play)
    {
        var errors = new List<string>();
        var previous = Log.UseSink(line => { if (line.StartsWith("error", StringComparison.Ordinal)) errors.Add(line); });
        try
        {
            play();
        }
        finally
        {
            Log.UseSink(previous);
        }
        return errors;
    }
}
