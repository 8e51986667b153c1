using System.Text;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string PrefsPath => _folder.PathOf("prefs.json");
    private string BackupPath => PrefsPath + ".bak";

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Get_OfKeyHoldingAnotherKind_ReturnsTheDefault()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("a", 5);
        store.SetString("a", "now text");

        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal(2.5f, store.GetFloat("a", 2.5f));
        Assert.Equal("now text", store.GetString("a"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void GetFloat_OfANonFiniteValue_ReturnsTheDefault()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("nan", float.NaN);
        store.SetFloat("infinite", float.NegativeInfinity);

        Assert.Equal(1f, store.GetFloat("nan", 1f));
        Assert.Equal(1f, store.GetFloat("infinite", 1f));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_RemoveEntries()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
    }

    [Fact]
    public void SaveThenOpen_ReadsEveryValueBackExactly()
    {
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f];
        var store = PreferenceStore.Open(PrefsPath);
        for (var i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        store.SetInt("min", int.MinValue);
        store.SetString("text", "Dźwięki \"wł.\"\n{}");
        store.Save();

        var reopened = PreferenceStore.Open(PrefsPath);

        for (var i = 0; i < floats.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i)));
        }
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal("Dźwięki \"wł.\"\n{}", reopened.GetString("text"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The file as this build writes it, byte for byte, which older builds read: keys in ordinal order, the kind and the
    /// value of each, floats as round-trip text. Saves that add, change and delete keys write what a fresh store writes
    /// for the same values.
    /// </summary>
    [Fact]
    public void Save_WritesTheFileFormat_AndAfterChangesTheSameBytesAsAFreshStore()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetString("b", "x\"y");
        store.SetInt("B", -3);
        store.SetFloat("a", 0.1f);
        store.Save();
        Assert.Equal(
            "{\n  \"B\": {\n    \"t\": \"int\",\n    \"v\": -3\n  },\n  \"a\": {\n    \"t\": \"float\",\n    \"v\": \"0.1\"\n  },\n"
            + "  \"b\": {\n    \"t\": \"string\",\n    \"v\": \"x\\u0022y\"\n  }\n}",
            File.ReadAllText(PrefsPath).ReplaceLineEndings("\n"));

        store.SetFloat("a", 2.5f);
        store.SetInt("c", 1);
        store.DeleteKey("B");
        store.Save();
        store.SetString("aa", "between");
        store.Save();
        var fresh = PreferenceStore.Open(_folder.PathOf("fresh.json"));
        fresh.SetString("b", "x\"y");
        fresh.SetFloat("a", 2.5f);
        fresh.SetInt("c", 1);
        fresh.SetString("aa", "between");
        fresh.Save();

        Assert.Equal(File.ReadAllBytes(_folder.PathOf("fresh.json")), File.ReadAllBytes(PrefsPath));
    }

    [Fact]
    public void Save_WritesOnlyWhenSomethingChanged()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("level", 3);
        store.Save();
        File.Delete(PrefsPath);

        store.Save();
        store.SetInt("level", 3);
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("level", 4);
        store.Save();
        Assert.Equal(4, PreferenceStore.Open(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void Save_KeepsThePreviousFileBesideTheNewOne()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();

        Assert.Equal(2, PreferenceStore.Open(PrefsPath).GetInt("level"));
        Assert.Equal(1, PreferenceStore.Open(BackupPath).GetInt("level"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], FileNames());
    }

    // Truncated mid-entry, binary garbage, empty, and well-formed JSON of the wrong shape.
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("{\n  \"level\": {\n    \"t\": \"int\",\n    \"v\": 2"),
        new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B },
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("{\"level\": {\"t\": \"int\", \"v\": \"two\"}}"),
        // Invalid UTF-8 in a value and in a name: only reading the string finds it.
        InvalidUtf8.Between("{\"k\":{\"t\":\"string\",\"v\":\"", "\"}}", 0xFF),
        InvalidUtf8.Between("{\"", "\":{\"t\":\"int\",\"v\":1}}", 0xC3, 0x28),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Open_OfDamagedFile_RestoresTheKeptCopyAndKeepsTheDamagedFileAside(byte[] content)
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        File.WriteAllBytes(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal("kept", store.GetString("name"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".damaged-1"));
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("warning: ", line);
        Assert.Contains("damaged", line);
    }

    // A readable store without the progress key while the kept copy has it: emptied, or someone else's keys.
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"other\": {\"t\": \"int\", \"v\": 4}}")]
    public void Open_OfStoreWithoutProgress_PrefersTheKeptCopyAndSetsTheFileAside(string content)
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath, progressKey: "level");
        store.SetInt("coins", 3);
        store.Save();
        store.SetInt("coins", 4);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(PrefsPath).GetInt("level"));
        Assert.Equal(1, PreferenceStore.Open(BackupPath).GetInt("level"));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".damaged-1"));
        Assert.Contains("holds no progress", Assert.Single(_log.Lines));
    }

    [Fact]
    public void Open_OfStoreWithoutProgress_IsTakenWhenTheKeptCopyHasNoneEither()
    {
        File.WriteAllText(PrefsPath, "{\"other\": {\"t\": \"int\", \"v\": 4}}");

        Assert.Equal(4, PreferenceStore.Open(PrefsPath, progressKey: "level").GetInt("other"));
        Assert.Empty(_log.Lines);
    }

    // A folder or a pipe where a file belongs: set aside (a pipe would block the read), never a blocked save.
    [Theory]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.json.bak", false)]
    [InlineData("prefs.json.tmp", false)]
    [InlineData("prefs.json", true)]
    public void Open_WithSomethingElseInPlaceOfAFile_SetsItAsideAndSaves(string name, bool pipe)
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        var expectedLevel = name == "prefs.json" ? 1 : 2;
        var path = _folder.PathOf(name);
        File.Delete(path);
        if (pipe) File.CreateSymbolicLink(path, "/dev/zero");
        else Directory.CreateDirectory(Path.Combine(path, "inside"));

        var store = PreferenceStore.Open(PrefsPath, progressKey: "level");
        store.SetInt("coins", 5);
        store.Save();

        Assert.Equal(expectedLevel, store.GetInt("level"));
        Assert.Equal(5, PreferenceStore.Open(PrefsPath).GetInt("coins"));
        Assert.True(Path.Exists(path + ".damaged-1"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void GetKeptString_GivesWhatTheKeptCopyHeldAtOpening()
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        var store = PreferenceStore.Open(PrefsPath);
        store.SetString("name", "changed");
        store.Save();

        Assert.Equal("kept", store.GetKeptString("name"));
        Assert.Equal("", store.GetKeptString("level"));
        Assert.Equal("none", store.GetKeptString("missing", "none"));
    }

    [Fact]
    public void Open_AfterRecovery_NextSaveKeepsEverythingTheKeptCopyHeld()
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        File.WriteAllText(PrefsPath, "{\"lev");
        var recovered = PreferenceStore.Open(PrefsPath);

        recovered.SetInt("coins", 9);
        recovered.Save();

        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.Equal("kept", reopened.GetString("name"));
        Assert.Equal(9, reopened.GetInt("coins"));
        Assert.Equal(1, PreferenceStore.Open(BackupPath).GetInt("level"));
    }

    [Fact]
    public void Open_OfMissingFileWithKeptCopy_RestoresItAndRewritesTheFileOnSave()
    {
        WriteGoodFileTwice(keptLevel: 1, currentLevel: 2);
        File.Delete(PrefsPath);

        var store = PreferenceStore.Open(PrefsPath);
        store.Save();

        Assert.Equal(1, store.GetInt("level"));
        Assert.Contains("missing", Assert.Single(_log.Lines));
        Assert.Equal(1, PreferenceStore.Open(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void Open_WhenFileAndKeptCopyAreDamaged_StartsEmptyWithBothKeptAside()
    {
        File.WriteAllText(PrefsPath, "{");
        File.WriteAllText(BackupPath, "[1, 2");

        var store = PreferenceStore.Open(PrefsPath);

        Assert.False(store.HasKey("level"));
        Assert.Single(_log.Lines);
        Assert.Equal(["prefs.json.bak.damaged-1", "prefs.json.damaged-1"], FileNames());
    }

    [Fact]
    public void Open_OnFirstRun_StartsEmptyWithoutLogging()
    {
        var store = PreferenceStore.Open(PrefsPath);

        Assert.False(store.HasKey("level"));
        Assert.Empty(_log.Lines);
        Assert.Empty(FileNames());
    }

    [Fact]
    public void Open_OfSecondDamage_KeepsTheEarlierDamagedFileToo()
    {
        File.WriteAllText(PrefsPath, "first");
        PreferenceStore.Open(PrefsPath);
        File.WriteAllText(PrefsPath, "second");

        PreferenceStore.Open(PrefsPath);

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".damaged-1"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".damaged-2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Save_ThatFails_LogsOnceKeepsValuesAndSucceedsLater(bool writeInBackground)
    {
        var folder = _folder.PathOf("saves");
        var path = Path.Combine(folder, "prefs.json");
        var store = PreferenceStore.Open(path, writeInBackground: writeInBackground);
        store.SetInt("level", 5);
        File.WriteAllText(folder, "a file where the folder was");

        store.Save();
        store.Flush();
        store.SetInt("level", 6);
        store.Save();
        store.Flush();

        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Equal(6, store.GetInt("level"));

        File.Delete(folder);
        store.Save();
        store.Flush();
        Assert.Equal(6, PreferenceStore.Open(path).GetInt("level"));
        Assert.Single(_log.Lines);
    }

    // The writer's thread is the disk's pace, not the frame's: the file is waited for, the values read once it is idle.
    [Theory]
    [InlineData("a frame ends")]
    [InlineData("the game goes to the background")]
    public void SavesInTheBackground_AreQueuedOnceTheFrameEnds_OrTheGameGoesToTheBackground(string when)
    {
        var world = new Loop.TestWorld();
        var store = PreferenceStore.Open(PrefsPath, writeInBackground: true);
        world.Runtime.Preferences = store;
        store.SetInt("level", 3);
        store.Save();
        store.SetInt("level", 4);
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        if (when == "a frame ends") world.Host.RunFrames(1);
        else world.Runtime.Pause(true);

        Assert.True(SpinWait.SpinUntil(() => File.Exists(PrefsPath), TimeSpan.FromSeconds(10)));
        store.Flush();
        Assert.Equal(4, PreferenceStore.Open(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void SavesInTheBackground_LeaveTheNewestValuesOnceFlushed()
    {
        var store = PreferenceStore.Open(PrefsPath, writeInBackground: true);
        for (var level = 1; level <= 50; level++)
        {
            store.SetInt("level", level);
            store.Save();
        }
        store.Flush();

        Assert.Equal(50, PreferenceStore.Open(PrefsPath).GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    // The game saves at every coin: on the game's thread a save once warm only fills a kept buffer and queues it.
    [Fact]
    public void SavesInTheBackground_OnceWarm_MakeNothingOnTheGameThread_AndWriteWhatAStoreWrites()
    {
        var store = PreferenceStore.Open(PrefsPath, writeInBackground: true);
        for (var i = 0; i < 60; i++) store.SetString($"entry {i}", $"Zm9vYmFy+/{i}==");
        void SaveAt(int level)
        {
            store.SetInt("level", level);
            store.SetFloat("experience", level / 7f);
            store.Save();
            store.EndFrame();
            store.Flush();
        }
        for (var level = 0; level < 5; level++) SaveAt(level);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var level = 5; level < 100; level++) SaveAt(level);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A shorter content after longer ones: only what was written this time reaches the file.
        for (var i = 1; i < 60; i++) store.DeleteKey($"entry {i}");
        store.Save();
        store.Flush();
        var fresh = PreferenceStore.Open(_folder.PathOf("fresh.json"));
        fresh.SetString("entry 0", "Zm9vYmFy+/0==");
        fresh.SetInt("level", 99);
        fresh.SetFloat("experience", 99 / 7f);
        fresh.Save();
        Assert.Equal(File.ReadAllBytes(_folder.PathOf("fresh.json")), File.ReadAllBytes(PrefsPath));
    }

    private void WriteGoodFileTwice(int keptLevel, int currentLevel)
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("level", keptLevel);
        store.SetString("name", "kept");
        store.Save();
        store.SetInt("level", currentLevel);
        store.Save();
    }

    [Fact]
    public void TrySaveCopy_WritesReadableNumberedCopies_NeverOverANewerOne()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("level", 7);
        Assert.True(store.TrySaveCopy("before-erase", out var first));
        store.SetInt("level", 8);
        Assert.True(store.TrySaveCopy("before-erase", out var second));

        Assert.Equal(PrefsPath + ".before-erase-1", first);
        Assert.Equal(PrefsPath + ".before-erase-2", second);
        Assert.Equal(7, PreferenceStore.Open(first!).GetInt("level"));
        Assert.Equal(8, PreferenceStore.Open(second!).GetInt("level"));
        Assert.True(PreferenceStore.InMemory().TrySaveCopy("before-erase", out var none));
        Assert.Null(none);
    }

    private string[] FileNames() =>
        Directory.GetFiles(_folder.FolderPath).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
