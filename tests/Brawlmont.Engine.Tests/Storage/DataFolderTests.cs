using Brawlmont.Engine.Storage;

namespace Brawlmont.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true, true, true, "option")]
    [InlineData(false, true, true, "env")]
    [InlineData(false, false, true, "xdg/brawlmont")]
    [InlineData(false, false, false, "home/.local/share/brawlmont")]
    public void Resolve_TakesTheFirstSourceGivenAndCreatesTheFolder(bool withOption, bool withVariable, bool withXdg, string expected)
    {
        string[] args = withOption ? ["--fullscreen", "--data-dir", _folder.PathOf("option")] : ["--fullscreen"];
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = _folder.PathOf("home"),
            ["BRAWLMONT_DATA_DIR"] = withVariable ? _folder.PathOf("env") : "",
        };
        if (withXdg) environment["XDG_DATA_HOME"] = _folder.PathOf("xdg");

        var folder = DataFolder.Resolve(args, environment.GetValueOrDefault);

        Assert.Equal(_folder.PathOf(expected), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Resolve_IgnoresARelativeXdgDataHome()
    {
        var environment = new Dictionary<string, string> { ["HOME"] = _folder.PathOf("home"), ["XDG_DATA_HOME"] = "relative" };

        Assert.Equal(_folder.PathOf("home/.local/share/brawlmont"), DataFolder.Resolve([], environment.GetValueOrDefault));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--fullscreen")]
    public void Resolve_OfDataDirWithoutFolder_ThrowsAClearMessage(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args, _ => null));

        Assert.StartsWith("--data-dir needs a folder", error.Message);
    }
}
