using System.Globalization;

namespace Brawlmont.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions(double? QuitAfterSeconds, string? ScreenshotPath, bool DeveloperMode, string? StartScene = null)
{
    /// <summary>Reads the options this host handles; the data folder option is the engine's and is left in place.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> getEnvironmentVariable)
    {
        double? quitAfter = null;
        string? screenshot = null;
        string? scene = null;
        bool developer = getEnvironmentVariable("BRAWLMONT_DEV") == "1";
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--quit-after":
                    var text = ValueOf(args, ref i);
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0)
                        throw new ArgumentException($"--quit-after needs a number of seconds, not '{text}'.");
                    quitAfter = seconds;
                    break;
                case "--screenshot":
                    screenshot = ValueOf(args, ref i);
                    break;
                case "--scene":
                    scene = ValueOf(args, ref i);
                    break;
                case "--dev":
                    developer = true;
                    break;
            }
        }
        return new DesktopOptions(quitAfter, screenshot, developer, scene);
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }
}
