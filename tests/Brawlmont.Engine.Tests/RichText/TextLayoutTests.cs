/*
 * Checks how parsed rich text is laid into a box: wrapping, line spacing, alignment, links and
 * overflow. Lay parses a text and builds a layout with approximate font metrics, so the checks
 * compare positions with each other rather than with exact glyph sizes. Later tests refill a kept
 * layout with Rebuild and hold it against a fresh Build, then check that warm calls allocate
 * nothing and that laying texts on two threads at once changes no result. Fits is expected to give
 * the opposite of Overflows for the same document and settings.
 */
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
        // A run can hold several words, so the runs are split at spaces before comparing. A word
        // broken across lines would appear as two pieces and fail.
        var words = layout.Runs.SelectMany(r => r.Text.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["alpha", "beta", "gamma", "delta", "epsilon"], words);
        // The half unit above the width of 200 allows for rounding.
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= 200.5f));
    }

    [Fact]
    public void Build_NegativeLineSpacingPullsLinesTogether()
    {
        var normal = Lay("a\nb\nc");
        var tight = Lay("a\nb\nc", spacing: -18);

        // The line breaks are in the text, so both layouts have three lines and the height can
        // differ only through the spacing.
        Assert.Equal(3, tight.LineCount);
        Assert.True(tight.TextHeight < normal.TextHeight);
    }

    [Fact]
    public void Build_CentresEachLine()
    {
        var layout = Lay("ab", alignment: TextAlignment.Center);
        var run = Assert.Single(layout.Runs);

        // Centred means that the space left of the run equals the space right of it in the 400
        // wide box.
        Assert.Equal(400f - (run.X + run.Width), run.X, 2);
    }

    [Fact]
    public void LinkAt_FindsTheLinkedWordOnly()
    {
        var layout = Lay("Read <link=\"policy\">policy</link> now");
        // Single also requires the linked word to stay in one run.
        var linked = layout.Runs.Single(r => r.Link == "policy");
        var plain = layout.Runs.First(r => r.Link is null);

        // The points come from the laid runs themselves, so the test does not depend on how wide
        // the metrics make a letter. The last point, near the box's far corner, hits no link.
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

    // Each laid in turn into one layout: wrapped lines with a carried word, a split word, icons and a link, then
    // shorter texts, so what a longer one left behind (runs, widths, a split) would show.
    [Theory]
    [InlineData("alpha beta gamma <sprite=\"coin\">delta\nepsilon <link=\"l\">zeta</link>", 200f)]
    [InlineData("averyveryverylongwordthatmustsplit", 150f)]
    [InlineData("<size=70%>12</size>.5", 400f)]
    [InlineData("", 400f)]
    public void Rebuild_LaysOutAsAFreshBuildDoes(string text, float width)
    {
        var settings = new TextLayoutSettings(width, 120, 40, FontNames.Bold, Color.White, TextAlignment.Center, true, 0);
        // The narrow width of 120 makes the first text wrap and split, which leaves plenty behind
        // for the shorter texts to clear away.
        var kept = Lay("a long first text that wraps over several lines, with an averyveryverylongword", width: 120);
        var document = RichTextParser.Parse(text);
        kept.Rebuild(document, settings, Metrics);
        var fresh = TextLayout.Build(document, settings, Metrics);

        Assert.Equal((fresh.LineCount, fresh.TextWidth, fresh.TextHeight, fresh.Overflows), (kept.LineCount, kept.TextWidth, kept.TextHeight, kept.Overflows));
        // Run texts are turned into strings so that their characters are compared, not the storage
        // behind them, which may differ between the two layouts.
        Assert.Equal(fresh.Runs.Select(r => (r.Text.ToString(), r.X, r.Top, r.Width)), kept.Runs.Select(r => (r.Text.ToString(), r.X, r.Top, r.Width)));
        Assert.Equal(fresh.Sprites, kept.Sprites);
        Assert.Equal(!fresh.Overflows, TextLayout.Fits(document, settings, Metrics));
    }

    [Fact]
    public void Rebuild_OfAWarmLayoutAllocatesNothing()
    {
        var settings = new TextLayoutSettings(160, 60, 40, FontNames.Bold, Color.White, TextAlignment.Center);
        var documents = new[] { RichTextParser.Parse("<sprite=\"coin\">465.2 and more words"), RichTextParser.Parse("<size=70%>7</size>39.6") };
        var layout = TextLayout.Build(documents[0], settings, Metrics);
        // The first round lets the layout and the trial behind Fits grow to what both documents
        // need; only the second is measured.
        foreach (var document in documents)
        {
            layout.Rebuild(document, settings, Metrics);
            TextLayout.Fits(document, settings, Metrics);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var document in documents)
        {
            layout.Rebuild(document, settings, Metrics);
            // The smaller size makes the trial work under new settings while needing no more room
            // than the warm round at 40.
            TextLayout.Fits(document, settings with { FontSize = 30 }, Metrics);
        }

        // The counter is for this thread alone, so tests running beside this one do not add to it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The start's warm-up lays its texts on another thread while the first frame lays the labels': what the parser and
    /// the layout keep between calls (the tags read, the auto-size trial) is each thread's own, so neither sees the other's.
    /// </summary>
    [Fact]
    public async Task TextsLaidBesideTheWarmUp_ComeOutAsTheyDoAlone()
    {
        string[] texts = ["<size=150%>+12%</size>\n<color=#069809>+3</color> <sprite=\"coin\">", "a long text that wraps over several lines of its box, averyveryverylongword"];
        var settings = new TextLayoutSettings(180, 120, 40, FontNames.Bold, Color.White, TextAlignment.Center);
        // Puts the line count, measures, fit and run positions into one string, so that any
        // difference between two layouts shows in a single comparison.
        string Laid(string text)
        {
            var document = RichTextParser.Parse(text);
            var layout = TextLayout.Build(document, settings, Metrics);
            bool fits = TextLayout.Fits(document, settings with { FontSize = 30 }, Metrics);
            return $"{layout.LineCount} {layout.TextWidth} {layout.TextHeight} {fits} " + string.Join("|", layout.Runs.Select(r => $"{r.Text}@{r.X},{r.Top}"));
        }
        // Laid before the warm-up starts, so these results are free of anything another thread
        // could do.
        var alone = texts.Select(Laid).ToArray();

        var warmUps = Task.Run(() =>
        {
            for (int i = 0; i < 40; i++) TextWarmUp.Run();
        });
        // Keeps laying the same texts on this thread for as long as the other one runs.
        var beside = new List<string[]>();
        while (!warmUps.IsCompleted) beside.Add([.. texts.Select(Laid)]);
        // The task has finished by the time the loop ends; awaiting it passes on any exception the
        // warm-up threw.
        await warmUps.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.All(beside, laid => Assert.Equal(alone, laid));
    }
}
