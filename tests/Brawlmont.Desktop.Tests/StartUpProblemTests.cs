namespace Brawlmont.Desktop.Tests;

/// <summary>Odd command lines, environments and installations: one line and an exit code before any window.</summary>
public sealed class StartUpProblemTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brawlmont-startup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // {data} is a fresh folder, {file} a file in it. Exit code 2 for usage errors, 1 for what the machine refuses.
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "-data-dir {data}", "", 2, "unknown option '-data-dir'" },
        { "--data-dir {data} extra", "", 2, "unexpected argument 'extra'" },
        { "--data-dir", "", 2, "--data-dir needs a" },
        { "--data-dir {data} --quit-after NaN", "", 2, "--quit-after needs a number" },
        { "--data-dir {data} --quit-after -1", "", 2, "--quit-after needs a number" },
        { "--data-dir {data} --quit-after 1e400", "", 2, "--quit-after needs a number" },
        { "--data-dir {data} --screenshot /tmp", "", 2, "is a folder" },
        { "--data-dir {data} --scene", "", 2, "--scene needs a value" },
        { "--data-dir {file}", "", 1, "cannot be used" },
        { "--data-dir {file}/below", "", 1, "cannot be used" },
        { "--data-dir /dev/null", "", 1, "cannot be used" },
        { "--data-dir /proc/brawlmont", "", 1, "cannot be used" },
        { "--data-dir {data}/" + new string('x', 300), "", 1, "cannot be used" },
        { "", "BRAWLMONT_DATA_DIR={file}", 1, "cannot be used" },
        { "--data-dir {data}", "BRAWLMONT_PREFS_KEY=short", 1, "must be 32 bytes" },
        { "--data-dir {data}", "DISPLAY=:64999", 1, "no X server answers on DISPLAY=:64999" },
        { "--data-dir {data}", "DISPLAY=somewhere", 1, "is not an X11 display name" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Start_WithAnOddOptionOrEnvironment_SaysWhatIsWrongInOneLine(string commandLine, string variable, int expectedExit, string expected)
    {
        var data = Path.Combine(_folder, "data");
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a folder");
        string Fill(string text) => text.Replace("{data}", data).Replace("{file}", file);
        var args = Fill(commandLine).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var environment = new Dictionary<string, string> { ["HOME"] = _folder };
        if (variable.Length > 0) environment[variable[..variable.IndexOf('=')]] = Fill(variable[(variable.IndexOf('=') + 1)..]);

        var (exitCode, output) = DesktopProcess.RunWithoutDisplay(Timeout, Path.Combine(DesktopProcess.BuildFolder, "Brawlmont.Desktop.dll"), environment, args);

        AssertOneLine(output, expectedExit, exitCode, expected);
        if (variable.Contains("PREFS_KEY")) Assert.DoesNotContain("short", output);
    }

    [Fact]
    public void Start_OnADisplayThatRefusesTheGame_SaysSoInOneLine()
    {
        var (exitCode, output) = DesktopProcess.RunWithoutCookie(Timeout, "--data-dir", Path.Combine(_folder, "data"));

        AssertOneLine(output, 1, exitCode, "refused the connection");
    }

    private const string EmptyArenas = """{"ropes": [], "corners": [], "backgrounds": [], "maps": []}""";
    // Past the shape check, for the serializer itself to refuse: the game reads its tables without emitted code.
    private const string MistypedArenas = """{"ropes": [{"name": "x", "colors": ["#FFFFFF"], "thickness": "thick"}], "corners": [1], "backgrounds": [1], "maps": [1]}""";

    // With a display the window opens while the data are checked, hidden, and the start scene makes its first frame: it
    // must close again without a word of its own or of the game's log. The world is made beside the check and reads the
    // boxers' tuning itself: its damage is still the check's one line.
    [Theory]
    [InlineData(false, "arenas.json", EmptyArenas, "data file 'arenas.json' is damaged: '$.ropes' is empty")]
    [InlineData(true, "arenas.json", EmptyArenas, "data file 'arenas.json' is damaged: '$.ropes' is empty")]
    [InlineData(false, "arenas.json", MistypedArenas, "Path: $.ropes[0].thickness")]
    [InlineData(true, "boxer_tuning.json", "{}", "data file 'boxer_tuning.json' is damaged: ")]
    public void Start_WithADamagedDataFile_NamesItInOneLineBeforeAnyWindow(bool display, string file, string content, string expected)
    {
        var build = Path.Combine(_folder, "build");
        CopyFolder(DesktopProcess.BuildFolder, build);
        File.WriteAllText(Path.Combine(build, "data", file), content);
        var executable = Path.Combine(build, "Brawlmont.Desktop.dll");
        string[] args = ["--data-dir", Path.Combine(_folder, "data")];

        var (exitCode, output) = display
            ? DesktopProcess.RunCopy(Timeout, executable, args)
            : DesktopProcess.RunWithoutDisplay(Timeout, executable, new Dictionary<string, string>(), args);

        AssertOneLine(output, 1, exitCode, expected);
    }

    private static void AssertOneLine(string output, int expectedExit, int exitCode, string expected)
    {
        Assert.True(exitCode == expectedExit, $"exit code {exitCode}:\n{output}");
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Brawlmont: ", line);
        Assert.Contains(expected, line);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
