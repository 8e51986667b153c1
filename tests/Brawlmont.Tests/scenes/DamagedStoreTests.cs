using System.Text;
using System.Text.Json.Nodes;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tests.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.scenes;

/// <summary>A played game's store, damaged in the ways disks and people damage it: the game starts with its progress.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brawlmont-store-");

    private string PrefsPath => Path.Combine(_folder.FullName, "prefs.json");

    public void Dispose() => _folder.Delete(recursive: true);

    // What is damaged, and which file is then set aside (none when one value is damaged: it comes back from the kept copy).
    public static TheoryData<string, string?> Damages => new()
    {
        { "invalid UTF-8", "prefs.json" },
        { "{}", "prefs.json" },
        { "foreign keys only", "prefs.json" },
        { "garbage Base64", null },
        { "wrong type", null },
        { "folder as prefs.json", "prefs.json" },
        { "folder as prefs.json.bak", "prefs.json.bak" },
        { "folder as prefs.json.tmp", "prefs.json.tmp" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Start_OfADamagedStore_KeepsTheProgressAndSetsTheDamageAside(string damage, string? setAside)
    {
        WritePlayedGame(level: 7);
        Damage(damage);

        // The one line is heard even though the boxers switch the world's diagnostic log off at start.
        var log = new LogCapture();
        using (log) FightSave.Returning(store: PreferenceStore.Open(PrefsPath, VeskPrefs.ProgressEntryName)).Started(seconds: 4);

        Assert.Equal(7, FightSave.Game.level);
        Assert.Equal(12f, FightSave.Game.money.value);
        Assert.Single(log.Problems);
        if (setAside is not null) Assert.True(Path.Exists(Path.Combine(_folder.FullName, setAside + ".damaged-1")));
        // The save loop has run: both files now hold the progress.
        foreach (var file in new[] { PrefsPath, PrefsPath + ".bak" })
        {
            Runtime.Current.Preferences = PreferenceStore.Open(file);
            Assert.Equal(7, VeskPrefs.GetInt("level"));
        }
    }

    private void WritePlayedGame(int level)
    {
        var world = FightSave.Returning(store: PreferenceStore.Open(PrefsPath));
        VeskPrefs.SetInt("level", level);
        new BigValue(12f, BigValue.Unit.Thousand).Save("money");
        VeskPrefs.Save();
        VeskPrefs.SetInt("diamondsValue", 3);
        VeskPrefs.Save();
        GC.KeepAlive(world);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "invalid UTF-8":
                File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.GetBytes("{\"k\":{\"t\":\"string\",\"v\":\""), 0xFF, .. Encoding.UTF8.GetBytes("\"}}")]);
                break;
            case "{}":
                File.WriteAllText(PrefsPath, "{}");
                break;
            case "foreign keys only":
                File.WriteAllText(PrefsPath, """{"someone": {"t": "int", "v": 1}}""");
                break;
            case "garbage Base64" or "wrong type":
                var root = JsonNode.Parse(File.ReadAllText(PrefsPath))!.AsObject();
                root[VeskPrefs.Encrypt("level")] = damage == "wrong type"
                    ? new JsonObject { ["t"] = "int", ["v"] = 5 }
                    : new JsonObject { ["t"] = "string", ["v"] = "@@ not base64 @@" };
                File.WriteAllText(PrefsPath, root.ToJsonString());
                break;
            default:
                var path = Path.Combine(_folder.FullName, damage["folder as ".Length..]);
                if (File.Exists(path)) File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }
}
