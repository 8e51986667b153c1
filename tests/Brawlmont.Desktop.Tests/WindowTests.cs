using System.Globalization;
using System.Text.RegularExpressions;

namespace Brawlmont.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brawlmont-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Game_OpensItsWindow_ReachesTheMainScene_DrawsIt_AndQuitsCleanly()
    {
        var screenshot = Path.Combine(_folder, "main.png");
        var (exitCode, output) = DesktopProcess.Run(TimeSpan.FromSeconds(60),
            "--data-dir", _folder, "--quit-after", "2.5", "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("main scene after", output);
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, "the screenshot looks blank");
        // The first launch shows the privacy text; the panel's cream shows between its letters (~2/3 of the line's
        // core rows). Glyphs read from the font atlas the wrong way come out as dark boxes (~1/3).
        Assert.True(image.LightShare(80, 404, 380, 14) > 0.5, "the privacy text's letters are drawn as boxes");
        // The accept button's rounded corner, its dark frame and the green over the cream panel: filled to the pixel
        // they are three colours; a soft rim blends them along the curve.
        Assert.True(image.DistinctColours(116, 640, 16, 16) > 8, "the accept button's rounded corner steps from pixel to pixel");
        Assert.True(File.Exists(Path.Combine(_folder, "analytics.jsonl")));
    }

    // A 30 ms press; a press and release with no time between (inside one poll), then the pointer moving off.
    [Theory]
    [InlineData("xdotool mousedown 1; sleep 0.03; xdotool mouseup 1")]
    [InlineData("xdotool click 1 mousemove --window $WINDOW 500 100")]
    public void Click_ShortOrInstant_PressesTheButtonUnderIt(string press)
    {
        var screenshot = Path.Combine(_folder, "accepted.png");
        // The first launch opens with the privacy window; its accept button sits at (270, 683) of the window. Its
        // green is looked at left of the caption, whose dark letters cover the middle.
        var click = "sleep 2; xdotool mousemove --window $WINDOW 270 683; sleep 0.2; " + press;
        var (exitCode, output) = DesktopProcess.RunDriven(TimeSpan.FromSeconds(90), click,
            "--data-dir", _folder, "--quit-after", "12", "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var (r, g, b) = PngImage.Read(screenshot).Pixel(150, 683);
        Assert.False(g > 150 && r < 120 && b < 120, $"the accept button is still there ({r}, {g}, {b})");
    }

    // A tall window drawn by one rasteriser thread makes slow frames, whose swap keeps the loop from polling for most
    // of a frame: a click and the pointer moving on at once often both come inside that wait, and the click was then
    // read where the pointer went. Each press and release must be read where it was made. The fight goes on meanwhile,
    // and a window that opens by itself (a level-up, a knock-down) rightly takes a click meant for the gear, so the
    // buttons' own answer is asked only of most of the clicks.
    [Fact]
    public void Clicks_AtASlowFrameRate_WithThePointerMovingOnAtOnce_EachPressTheButtonUnderIt()
    {
        const int Clicks = 15;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "ReturningPlayer.prefs.json"), Path.Combine(_folder, "prefs.json"));
        // At 1080x1920 the welcome back's COLLECT is at (540, 1376), the settings gear at (960, 850) and their X at (1004, 214).
        var click = "xdotool mousedown 1; sleep 0.03; xdotool mouseup 1; xdotool mousemove 100 1800";
        var driver = "xdotool windowmove $WINDOW 0 0 windowsize $WINDOW 1080 1920; sleep 3; " +
            $"xdotool mousemove 540 1376; sleep 0.3; {click}; sleep 1.5; " +
            $"for i in $(seq {Clicks}); do xdotool mousemove 960 850; sleep 0.2; {click}; sleep 0.8; " +
            $"xdotool mousemove 1004 214; sleep 0.2; {click}; sleep 0.6; done; sleep 0.5; kill -TERM $GAME";
        var (exitCode, output) = DesktopProcess.RunDrivenOnceReady(TimeSpan.FromSeconds(120), "sorting the arena table", driver, "1280x2000",
            new Dictionary<string, string> { ["LP_NUM_THREADS"] = "1" }, "--dev", "--taps", "--data-dir", _folder);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        foreach (var edge in new[] { "down at 960,850", "up at 960,850", "down at 1004,214", "up at 1004,214" })
            Assert.True(Regex.Count(output, $": {edge} ") == Clicks, $"'{edge}' is not read {Clicks} times:\n{output}");
        Assert.True(Regex.Count(output, "clicks Around The Ring/Options Button") > Clicks / 2, output);
        Assert.True(Regex.Count(output, "up at 1004,214 clicks [^\n]*Close") > Clicks / 2, output);
    }

    // The window losing its focus sends the game to the background, where the loop waits instead of drawing; a
    // click once the focus is back must still be taken, so the loop saw the window come back.
    [Fact]
    public void Focus_LostAndBack_TheGamePlaysOn()
    {
        var screenshot = Path.Combine(_folder, "back.png");
        var driver = "sleep 1; xdotool windowfocus $WINDOW; sleep 1; xdotool windowfocus $(xdotool search --maxdepth 0 --name ''); sleep 2; " +
            "xdotool windowfocus $WINDOW; sleep 1; " +
            "xdotool mousemove --window $WINDOW 270 683; sleep 0.2; xdotool mousedown 1; sleep 0.03; xdotool mouseup 1";
        var (exitCode, output) = DesktopProcess.RunDriven(TimeSpan.FromSeconds(90), driver,
            "--data-dir", _folder, "--quit-after", "14", "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var image = PngImage.Read(screenshot);
        Assert.True(image.DistinctColours() > 50, "the screenshot looks blank");
        var (r, g, b) = image.Pixel(150, 683);
        Assert.False(g > 150 && r < 120 && b < 120, $"the accept button is still there ({r}, {g}, {b})");
    }

    // The game is held still while xdotool presses and releases the key, so both edges reach it in one poll,
    // as they do when a slow frame spans a quick key press.
    [Fact]
    public void Enter_PressedAndReleasedAtOnce_ConfirmsTheName()
    {
        var screenshot = Path.Combine(_folder, "named.png");
        var typing = "sleep 8; xdotool windowfocus $WINDOW; xdotool type --delay 60 Kim; sleep 0.3; " +
            "kill -STOP $GAME; xdotool key Return; sleep 0.2; kill -CONT $GAME";
        var (exitCode, output) = DesktopProcess.RunDrivenOnceReady(TimeSpan.FromSeconds(90), "sorting the arena table", typing,
            "--dev", "--scene", "Tutorial:name", "--data-dir", _folder, "--quit-after", "18", "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // The name entry's red close button covers (440, 160) of the window while the entry is open.
        var (r, g, b) = PngImage.Read(screenshot).Pixel(440, 160);
        Assert.False(r > 180 && g < 110 && b < 110, $"the name entry is still open ({r}, {g}, {b})");
    }

    // A window manager's close button asks the window to close: the game ends as at SIGTERM, paused and saved.
    // The light developer scene draws its frames well inside the frame's budget, so the loop polls input many
    // times a frame while it waits: the case in which the request, kept by Raylib for one poll, was lost.
    [Theory]
    [InlineData(null)]
    [InlineData("Prototype:widgets")]
    public async Task CloseRequest_FromTheWindowManager_EndsTheGameCleanly(string? scene)
    {
        var handoff = Path.Combine(_folder, "display.txt");
        var driver = $"sleep 3; {{ echo \"$DISPLAY $WINDOW\"; xauth list \"$DISPLAY\"; }} > '{handoff}.tmp'; mv '{handoff}.tmp' '{handoff}'";
        string[] args = scene is null ? ["--data-dir", _folder] : ["--dev", "--perf", "--scene", scene, "--data-dir", _folder];
        // No --quit-after: only the close request ends this run, or the time limit, which fails the test.
        var run = Task.Run(() => DesktopProcess.RunDrivenOnceReady(TimeSpan.FromSeconds(90), scene is null ? "main scene after" : "perf:", driver, args));
        while (!File.Exists(handoff) && !run.IsCompleted) await Task.Delay(100);
        Assert.True(File.Exists(handoff), "the driver never said where the window is");

        CloseRequest.Send(File.ReadAllText(handoff));

        var (exitCode, output) = await run;
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("frames in", output);
        if (scene is null) Assert.Contains("\"Last_saved_time\"", File.ReadAllText(Path.Combine(_folder, "prefs.json")));
    }

    // The developer check draws the whole interface beside the changed areas every frame and compares them. A
    // returning player's save (tutorials done) shows the ring's label, which swings with the camera as the window
    // opens: its strip across the window crosses the upgrades list's clip, where the areas once left a seam.
    [Fact]
    public void InterfacePicture_DrawnByAreas_IsTheWholePicture_AsTheUpgradesWindowOpensAndScrolls()
    {
        var scrolling = "sleep 3; xdotool mousemove --window $WINDOW 270 500; " +
            "for i in 1 2 3 4; do xdotool click 5; sleep 0.3; done; for i in 1 2 3 4; do xdotool click 4; sleep 0.3; done";
        // The window's scene has no 3D picture to keep, so no frame is drawn into the window's kept picture.
        AssertAreasDrawTheWholePicture(scrolling, 0, "--scene", "Interface:upgradeWindowPopUp", "--quit-after", "10");
    }

    // Once the welcome back is collected the camera swings back to the ring, and its label over the fight with it:
    // the label's marks must hold every pixel of its outlined lines, and the window's full-screen catcher of taps,
    // which shows nothing, must leave nothing behind.
    [Fact]
    public void InterfacePicture_DrawnByAreas_IsTheWholePicture_AsTheWelcomeBackGoesAndTheFightShows()
    {
        var collecting = "sleep 2; xdotool mousemove --window $WINDOW 270 688; xdotool mousedown 1; sleep 0.05; xdotool mouseup 1";
        AssertAreasDrawTheWholePicture(collecting, 30, "--quit-after", "12");
    }

    // The game with the returning player's save, driven by the script, under the developer check: at least 30 frames
    // were drawn by areas and compared with the whole picture, at least 10 laid straight to the window from the
    // picture's copy and compared with the picture, at least the given number drawn into the window's kept picture and
    // compared with the frame drawn whole, and none differed.
    private void AssertAreasDrawTheWholePicture(string driver, int composedAtLeast, params string[] args)
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "ReturningPlayer.prefs.json"), Path.Combine(_folder, "prefs.json"));
        var (exitCode, output) = DesktopProcess.RunDrivenOnceReady(TimeSpan.FromSeconds(90), "sorting the arena table", driver,
            ["--dev", "--check-interface", "--data-dir", _folder, .. args]);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        foreach (var (pattern, least) in (ValueTuple<string, int>[])[(@"interface check: (\d+) frames drawn by areas, (\d+) differed", 30),
            (@"(\d+) laid straight from its copy, (\d+) differed", 10),
            (@"window check: (\d+) frames drawn into the kept window picture .*?, (\d+) differed", composedAtLeast)])
        {
            var check = Regex.Match(output, pattern);
            Assert.True(check.Success, output);
            Assert.True(int.Parse(check.Groups[1].Value, CultureInfo.InvariantCulture) >= least, output);
            Assert.True(check.Groups[2].Value == "0", output);
        }
    }

    [Fact]
    public void Game_WithoutADisplay_SaysSoInOneLineAndExitsWithOne()
    {
        var (exitCode, output) = DesktopProcess.RunWithoutDisplay(TimeSpan.FromSeconds(30), "--data-dir", _folder);

        Assert.Equal(1, exitCode);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Brawlmont: ", lines[0]);
        Assert.DoesNotContain("   at ", output);
    }
}
