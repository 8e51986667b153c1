using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Engine.Tests.RichText;

public sealed class TextLayoutTests
{
    private static readonly ApproximateFontMetrics Metrics = new();

    private static TextLayout Lay(string text, float width = 400, float height = 200, float size = 40, TextAlignment alignment = TextAlignment.TopLeft, float spacing = 0) =>
        TextLayout.Build(RichTextParser.Parse(text), new TextLayoutSettings(width, height, size, FontNames.Bold, Color.White, alignment, true, spacing), Metrics);

    [Fact]
    public void Build_WrapsAtSpacesAndKeepsWordsWhole()
    {
        var layout = Lay("alpha beta gamma delta epsilon", width: 200);

        Assert.True(layout.LineCount > 1);
        var words = layout.Runs.SelectMany(r => r.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["alpha", "beta", "gamma", "delta", "epsilon"], words);
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= 200.5f));
    }

    [Fact]
    public void Build_NegativeLineSpacingPullsLinesTogether()
    {
        var normal = Lay("a\nb\nc");
        var tight = Lay("a\nb\nc", spacing: -18);

        Assert.Equal(3, tight.LineCount);
        Assert.True(tight.TextHeight < normal.TextHeight);
    }

    [Fact]
    public void Build_CentresEachLine()
    {
        var layout = Lay("ab", alignment: TextAlignment.Center);
        var run = Assert.Single(layout.Runs);

        Assert.Equal(400f - (run.X + run.Width), run.X, 2);
    }

    [Fact]
    public void LinkAt_FindsTheLinkedWordOnly()
    {
        var layout = Lay("Read <link=\"policy\">policy</link> now");
        var linked = layout.Runs.Single(r => r.Link == "policy");
        var plain = layout.Runs.First(r => r.Link is null);

        Assert.Equal("policy", layout.LinkAt(new Vector2(linked.X + linked.Width / 2, linked.LineTop + 5)));
        Assert.Null(layout.LinkAt(new Vector2(plain.X + 2, plain.LineTop + 5)));
        Assert.Null(layout.LinkAt(new Vector2(390, 190)));
    }

    [Fact]
    public void Build_TooTallTextOverflows()
    {
        Assert.True(Lay("a\nb\nc\nd\ne", height: 100).Overflows);
        Assert.False(Lay("a", height: 100).Overflows);
    }
}
