using System.Diagnostics;
using System.Globalization;

namespace Brawlmont.Desktop.Tests;

/// <summary>Runs the built desktop executable under a virtual display and collects what it printed.</summary>
internal static class DesktopProcess
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args) => RunCopy(timeout, ExecutablePath(), args);

    /// <summary>Runs <paramref name="executable"/> (a copy of the build, say) under a virtual display.</summary>
    public static (int ExitCode, string Output) RunCopy(TimeSpan timeout, string executable, params string[] args) =>
        Start(new ProcessStartInfo("xvfb-run"), [.. VirtualDisplay(), "dotnet", executable, .. args], timeout);

    /// <summary>Runs the executable under a virtual display without the cookie the display asks for.</summary>
    public static (int ExitCode, string Output) RunWithoutCookie(TimeSpan timeout, params string[] args) =>
        Start(new ProcessStartInfo("xvfb-run"), [.. VirtualDisplay(), "env", "XAUTHORITY=/nonexistent", "dotnet", ExecutablePath(), .. args], timeout);

    /// <summary>
    /// Runs the executable under a virtual display together with <paramref name="driver"/>, a shell script
    /// started once the main scene is in, which may drive the window with xdotool ($WINDOW is its id, $GAME
    /// the game's process).
    /// </summary>
    public static (int ExitCode, string Output) RunDriven(TimeSpan timeout, string driver, params string[] args) =>
        RunDrivenOnceReady(timeout, "main scene after", driver, args);

    /// <summary>As above, the driver started once the game printed <paramref name="ready"/> (a developer scene is no main scene).</summary>
    public static (int ExitCode, string Output) RunDrivenOnceReady(TimeSpan timeout, string ready, string driver, params string[] args) =>
        RunDrivenOnceReady(timeout, ready, driver, DefaultScreen, new Dictionary<string, string>(), args);

    /// <summary>As above, on a virtual screen of <paramref name="screen"/> pixels ("1280x2000"), the game given the variables.</summary>
    public static (int ExitCode, string Output) RunDrivenOnceReady(TimeSpan timeout, string ready, string driver, string screen,
        IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string[] command = ["dotnet", ExecutablePath(), .. args];
        var game = string.Join(' ', command.Select(Quoted));
        var script = $$"""
            {{game}} > "$OUT" 2>&1 &
            GAME=$!
            until grep -q {{Quoted(ready)}} "$OUT" 2>/dev/null || ! kill -0 $GAME 2>/dev/null; do sleep 0.1; done
            WINDOW=$(timeout 20 xdotool search --sync --name Brawlmont | head -1)
            {{driver}}
            wait $GAME; CODE=$?
            cat "$OUT"; exit $CODE
            """;
        var output = Path.Combine(Path.GetTempPath(), $"brawlmont-driven-{Guid.NewGuid():N}.txt");
        var start = new ProcessStartInfo("xvfb-run");
        start.Environment["OUT"] = output;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        try
        {
            return Start(start, [.. VirtualDisplay(screen), "sh", "-c", script], timeout);
        }
        finally
        {
            File.Delete(output);
        }
    }

    /// <summary>
    /// xvfb-run's arguments for a display of its own. Its free-number search starts at a random number, as
    /// two runs that start together from the same number can both pick it and one then finds no display.
    /// </summary>
    private static string[] VirtualDisplay(string screen = DefaultScreen) =>
        ["-a", "-n", Random.Shared.Next(200, 30000).ToString(CultureInfo.InvariantCulture), "-s", $"-screen 0 {screen}x24"];

    private const string DefaultScreen = "1280x1024";

    private static string Quoted(string text) => "'" + text.Replace("'", "'\\''") + "'";

    /// <summary>Runs the executable with no display at all.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(TimeSpan timeout, params string[] args) =>
        RunWithoutDisplay(timeout, ExecutablePath(), new Dictionary<string, string>(), args);

    /// <summary>Runs <paramref name="executable"/> (a copy of the build, say) with no display and the given variables.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(TimeSpan timeout, string executable, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Start(start, [executable, .. args], timeout);
    }

    /// <summary>The folder of the desktop build, for tests that run a changed copy of it.</summary>
    public static string BuildFolder => Path.GetDirectoryName(ExecutablePath())!;

    private static (int ExitCode, string Output) Start(ProcessStartInfo start, IEnumerable<string> args, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {timeout.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The desktop build of the same configuration as these tests, beside them in the repository.</summary>
    private static string ExecutablePath()
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory);
        string framework = testFolder.Name;
        string configuration = testFolder.Parent!.Name;
        var repository = testFolder.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(repository, "src", "Brawlmont.Desktop", "bin", configuration, framework, "Brawlmont.Desktop.dll");
        if (!File.Exists(path)) throw new FileNotFoundException($"The desktop build is missing at {path}.");
        return path;
    }
}
