using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Engine.RichText;

/// <summary>
/// Parses and lays out texts with each kind of tag the labels take, at each alignment, with approximate widths: a host
/// runs it on a spare core at start, so the parser's and the layout's code (some 130 methods) is compiled there and
/// not in the first frame that draws text. What the parser and the layout keep between calls is kept per thread.
/// </summary>
public static class TextWarmUp
{
    private static readonly string[] Texts =
    [
        "Words enough to wrap over more than one line of the box, and a word far too long for it: Supercalifragilistic",
        "<size=150%>+12%</size>\n<color=#069809><b>+3</b></color> <sprite=\"spritesheet_test\" index=5> <u><link=\"policy\">Read</link></u>",
        "<align=left><margin=10>in</margin> <voffset=4>up</voffset> <alpha=#80>half</alpha> <s>gone</s> <i>slant</i><br>"
            + "<line-spacing=20%>low</line-spacing> <font=\"Black\">BOLD</font> <margin-left=5>a</margin-left><margin-right=5>b</margin-right></align>",
    ];

    public static void Run()
    {
        var metrics = new ApproximateFontMetrics();
        var kept = new RichTextDocument();
        foreach (var text in Texts)
        {
            var document = RichTextParser.Parse(text);
            RichTextParser.Parse(text.AsSpan(), kept);
            foreach (var alignment in Enum.GetValues<TextAlignment>())
            {
                var settings = new TextLayoutSettings(300f, 200f, 40f, FontNames.Medium, Color.White, alignment, LineSpacing: -6f, Margin: new Vector4(10f, 0f, 10f, 0f));
                var layout = TextLayout.Build(document, settings, metrics);
                layout.Rebuild(kept, settings with { WordWrap = false }, metrics);
                TextLayout.Fits(document, settings with { FontSize = 60f }, metrics);
            }
        }
    }
}
