using System.Text;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Engine.Tests.Storage;

public sealed class AppSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Get_PrefersTheEnvironmentThenTheFileThenTheDefault()
    {
        File.WriteAllText(_folder.PathOf("settings.json"), """{"prefsKey": "from-file", "privacyUrl": "https://example.org/p"}""");
        var environment = new Dictionary<string, string> { ["BRAWLMONT_PREFS_KEY"] = "from-env" };

        var settings = AppSettings.Load(_folder.FolderPath, environment.GetValueOrDefault);

        Assert.Equal("from-env", settings.Get("prefsKey", "default"));
        Assert.Equal("https://example.org/p", settings.Get("privacyUrl", "default"));
        Assert.Equal("default", settings.Get("chatUrl", "default"));
        Assert.Empty(_log.Lines);
    }

    // Truncated, nested, not an object, and invalid UTF-8 inside a value and inside a name.
    public static TheoryData<byte[]> GarbledFiles => new()
    {
        Encoding.UTF8.GetBytes("""{"prefsKey": "secret-in-file"""),
        Encoding.UTF8.GetBytes("""{"prefsKey": {"nested": "secret-in-file"}}"""),
        Encoding.UTF8.GetBytes("""["secret-in-file"]"""),
        InvalidUtf8.Between("{\"storeUrl\": \"https://x", "\"}", 0xFF),
        InvalidUtf8.Between("{\"store", "\": \"secret-in-file\"}", 0xC3, 0x28),
    };

    [Theory]
    [MemberData(nameof(GarbledFiles))]
    public void Load_OfGarbledFile_WarnsOnceWithoutTheValueAndUsesDefaults(byte[] content)
    {
        File.WriteAllBytes(_folder.PathOf("settings.json"), content);

        var settings = AppSettings.Load(_folder.FolderPath, _ => null);

        Assert.Equal("default", settings.Get("prefsKey", "default"));
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("warning: ", line);
        Assert.DoesNotContain("secret", line);
    }

    [Fact]
    public void Load_OfAFolderOrDeviceInPlaceOfTheFile_WarnsOnceAndUsesDefaults()
    {
        Directory.CreateDirectory(_folder.PathOf("settings.json"));
        var other = Directory.CreateDirectory(_folder.PathOf("other")).FullName;
        File.CreateSymbolicLink(Path.Combine(other, "settings.json"), "/dev/zero");

        Assert.Equal("default", AppSettings.Load(_folder.FolderPath, _ => null).Get("prefsKey", "default"));
        Assert.Equal("default", AppSettings.Load(other, _ => null).Get("prefsKey", "default"));

        Assert.Equal(2, _log.Lines.Count);
        Assert.All(_log.Lines, line => Assert.Contains("not a regular file", line));
    }

    [Fact]
    public void Load_WithoutFile_UsesDefaultsSilently()
    {
        var settings = AppSettings.Load(_folder.FolderPath, _ => null);

        Assert.Equal("default", settings.Get("prefsKey", "default"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("prefsKey", "BRAWLMONT_PREFS_KEY")]
    [InlineData("privacyPolicyUrl", "BRAWLMONT_PRIVACY_POLICY_URL")]
    [InlineData("remoteURLPath", "BRAWLMONT_REMOTE_URL_PATH")]
    [InlineData("link2Chat", "BRAWLMONT_LINK2_CHAT")]
    [InlineData("volume", "BRAWLMONT_VOLUME")]
    public void EnvironmentVariableFor_ConvertsCamelCaseToUpperSnake(string name, string expected) =>
        Assert.Equal(expected, AppSettings.EnvironmentVariableFor(name));
}
