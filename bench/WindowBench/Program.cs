using System.Globalization;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Desktop;
using Brawlmont.Engine.Storage;

// The real window in a fight of the main road: after a warm-up, the median and 99th-percentile frame times (with
// the wait for the 60 fps cap, and without it: the frame's own work), the mean of each part of a frame, and of
// the slowest 1 % of frames; then the process's memory, its peak included (MemoryReport says how it is counted).
// Needs a display (Xvfb). Arguments: [seconds measured, 20] [window size, 540x960], then "shot <file>" saves the
// last frame, to compare pictures before and after a change, and "check" plays under the developer's check of the
// kept pictures (slow: its figures are not the game's). "warm <seconds>" plays that long before measuring (6 s by
// default): the pools of opponents and smoke grow over the first knock-outs, up to ~700 KB a copy, which a short
// warm-up counts in the bytes per frame. "rises" follows the resident set frame by frame and prints each rise to a new
// height of half a MiB or more, with the triangles the frame drew: which frames made the peak.
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20;
var size = (args.Length > 1 && args[1].Contains('x') ? args[1] : "540x960").Split('x').Select(int.Parse).ToArray();
var shot = BenchOptions.After(args, "shot");
bool check = args.Contains("check");
bool rises = args.Contains("rises");
var warmSeconds = BenchOptions.After(args, "warm") is { } warm ? double.Parse(warm, CultureInfo.InvariantCulture) : 6;

var folder = Directory.CreateTempSubdirectory("brawlmont-window-bench-").FullName;
try
{
    GameRuntime.Create(PreferenceStore.Open(Path.Combine(folder, "prefs.json")));
    MainRoadPlayer.WriteReturningSave();
    Preferences.Save();

    var watcher = new FrameRecorder(warmSeconds, seconds, size[0], size[1], rises);
    string[] options = ["--data-dir", folder, "--quit-after", (warmSeconds + seconds + 3).ToString(CultureInfo.InvariantCulture)];
    if (check) options = ["--dev", "--check-interface", .. options];
    int exit = DesktopHost.Run(shot is null ? options : [.. options, "--screenshot", Path.GetFullPath(shot)], watcher);
    if (exit != 0) return exit;
    foreach (var line in watcher.Report()) Console.WriteLine(line);
    return 0;
}
finally
{
    Directory.Delete(folder, recursive: true);
}
