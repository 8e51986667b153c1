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
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, float.NaN, float.NegativeInfinity];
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

    [Fact]
    public void Save_ThatFails_LogsOnceKeepsValuesAndSucceedsLater()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("level", 5);
        var blocker = Directory.CreateDirectory(PrefsPath + ".tmp");

        store.Save();
        store.SetInt("level", 6);
        store.Save();

        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Equal(6, store.GetInt("level"));

        blocker.Delete();
        store.Save();
        Assert.Equal(6, PreferenceStore.Open(PrefsPath).GetInt("level"));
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

    private string[] FileNames() =>
        Directory.GetFiles(_folder.FolderPath).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
