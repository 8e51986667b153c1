using System.Globalization;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions(double? QuitAfterSeconds, string? ScreenshotPath, bool DeveloperMode, string? StartScene = null, bool Perf = false,
    bool CheckInterface = false, bool Taps = false)
{
    public const string Usage = "usage: Brawlmont.Desktop [--data-dir DIR] [--quit-after SECONDS] [--screenshot FILE.png] [--dev [--perf] [--check-interface] [--taps]] [--scene NAME]";

    /// <summary>
    /// Reads the whole command line. The data folder's value is the engine's to read and is only checked
    /// for presence here; anything unknown is refused, so that a mistyped option never runs the game with
    /// the default in its place.
    /// </summary>
    /// <exception cref="ArgumentException">An unknown option, or an option with a missing or unusable value.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> getEnvironmentVariable)
    {
        double? quitAfter = null;
        string? screenshot = null;
        string? scene = null;
        bool developer = getEnvironmentVariable("BRAWLMONT_DEV") == "1";
        bool perf = false;
        bool checkInterface = false;
        bool taps = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case DataFolder.OptionName:
                    ValueOf(args, ref i);
                    break;
                case "--quit-after":
                    var text = ValueOf(args, ref i);
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                        throw new ArgumentException($"--quit-after needs a number of seconds, not '{text}'.");
                    quitAfter = seconds;
                    break;
                case "--screenshot":
                    screenshot = ScreenshotPathOf(ValueOf(args, ref i));
                    break;
                case "--scene":
                    scene = ValueOf(args, ref i);
                    break;
                case "--dev":
                    developer = true;
                    break;
                case "--perf":
                    perf = true;
                    break;
                case "--check-interface":
                    checkInterface = true;
                    break;
                case "--taps":
                    taps = true;
                    break;
                default:
                    throw new ArgumentException(args[i].StartsWith('-') ? $"unknown option '{args[i]}'." : $"unexpected argument '{args[i]}'.");
            }
        }
        return new DesktopOptions(quitAfter, screenshot, developer, scene, perf, checkInterface, taps);
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }

    // Found wrong now rather than after the whole run, when the picture is due.
    private static string ScreenshotPathOf(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"--screenshot cannot write '{path}' ({e.Message}).");
        }
        if (Directory.Exists(full) || full.EndsWith(Path.DirectorySeparatorChar))
            throw new ArgumentException($"--screenshot needs a file name, and '{path}' is a folder.");
        return full;
    }
}
