using Brawlmont.Engine.Services;

namespace Brawlmont.Engine.Tests.Services;

public sealed class LinkRulesTests
{
    [Theory]
    [InlineData("https://brawlmont.example.com/privacy", "https://brawlmont.example.com/privacy")]
    [InlineData("HTTPS://Brawlmont.Example.com/Privacy", "https://brawlmont.example.com/Privacy")]
    [InlineData("  https://discord.gg/brawlmont ", "https://discord.gg/brawlmont")]
    [InlineData("http://brawlmont.example.com", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/privacy", null)]
    [InlineData("https://user:secret@brawlmont.example.com/", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Normalise_LetsOnlyPlainHttpsAddressesThrough(string? address, string? expected) =>
        Assert.Equal(expected, LinkRules.Normalise(address));

    [Fact]
    public void RefusalOf_SaysWhyWithoutRepeatingTheAddress()
    {
        var reason = LinkRules.RefusalOf("https://user:secret@brawlmont.example.com/");

        Assert.Contains("user name or password", reason);
        Assert.DoesNotContain("secret", reason);
        Assert.Contains("'http'", LinkRules.RefusalOf("http://brawlmont.example.com"));
    }

    [Fact]
    public void RecordingOpener_KeepsTheNormalisedAddressAndRefusesTheRest()
    {
        var opener = new RecordingLinkOpener();

        Assert.True(opener.Open(" HTTPS://brawlmont.example.com/a"));
        Assert.False(opener.Open("http://brawlmont.example.com/b"));

        Assert.Equal(["https://brawlmont.example.com/a"], opener.Opened);
    }
}
