/*
 * Checks a label's text handling: fitting the font size, finding links, counting visible
 * characters, versioning changes and formatting numbers by culture. Two tests also measure the
 * bytes allocated on the current thread, since a label that changes often must not produce
 * garbage. Those tests first warm the label with text at least as long as the measured text, then
 * measure, and only afterwards make the assertions that allocate themselves.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Interface;

public sealed class LabelTests
{
    private static Label MakeLabel(Vector2 size)
    {
        // Made for its side effect alone: the objects created below need a world to live in,
        // though no test here uses it by name.
        _ = new TestWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(540, 960);
        canvas.GameObject.AddComponent<UiRect>().Stretch();
        var node = new GameObject("Label");
        node.Transform.SetParent(canvas.Transform, keepWorld: false);
        node.AddComponent<UiRect>().SizeDelta = size;
        return node.AddComponent<Label>();
    }

    [Fact]
    public void AutoSize_ShrinksLongTextBelowTheMaximum()
    {
        var label = MakeLabel(new Vector2(200, 80));
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 60;

        label.Text = "OK";
        // Short text takes the maximum itself; only text that does not fit is shrunk, and never
        // below FontSizeMin.
        Assert.Equal(60f, label.ResolvedFontSize);
        label.Text = "A much longer sentence that cannot fit at sixty";
        Assert.InRange(label.ResolvedFontSize, 10f, 30f);
        Assert.False(label.GetLayout().Overflows);
    }

    [Fact]
    public void LinkAt_ConvertsCanvasPointsIntoTheLabel()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.Alignment = TextAlignment.TopLeft;
        label.Text = "<link=\"go\">Go</link>";
        var rect = label.GetComponent<UiRect>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        // Corner 1 is the top left. Y grows upwards, so points inside the label have a negative Y
        // offset from it.
        var topLeft = corners[1];

        Assert.Equal("go", label.LinkAt(topLeft + new Vector2(10, -10)));
        // Still inside the 400 × 100 label, but far from the word: a link answers only where its
        // text is.
        Assert.Null(label.LinkAt(topLeft + new Vector2(390, -90)));
    }

    [Fact]
    public void VisibleCharacterCount_IgnoresTags()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.Text = "<size=120%>Hi</size> <sprite=5>";

        // "Hi" gives 2, the space 1 and the sprite 1; the size tags give nothing.
        Assert.Equal(4, label.VisibleCharacterCount);
    }

    [Fact]
    public void SetText_MovesTheVersionAndTheLayoutOnlyWhenTheCharactersChange()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.Text = "12";
        var version = label.TextVersion;
        var width = label.GetLayout().TextWidth;
        var document = label.Document;

        // Equal characters must leave the version and the parsed document alone, whichever setter
        // they come through.
        label.SetText("12");
        label.Text = "12";
        Assert.Equal(version, label.TextVersion);
        Assert.Same(document, label.Document);

        label.SetText("123");
        Assert.Equal(version + 1, label.TextVersion);
        Assert.Equal("123", label.Text);
        Assert.Equal("123", label.Document.PlainText);
        Assert.True(label.GetLayout().TextWidth > width, "the layout was not laid out again for the longer text");

        label.Text = "123";
        // Null counts as empty text. The assignment before it repeats "123" and adds nothing, so
        // the version has moved by two in all: once for "123" and once for "".
        label.Text = null!;
        Assert.Equal(version + 2, label.TextVersion);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void SetText_TakesASliceOfItsOwnTextAndGrowsPastItsBuffer()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.SetText("abcdef");

        // The source span points into the label's own buffer, so the copy has to cope with source
        // and destination overlapping.
        label.SetText(label.TextSpan[2..]);
        Assert.Equal("cdef", label.Text);

        // At 100 characters the text outgrows a buffer that held six, and slicing it afterwards
        // shows that the span follows the new buffer.
        var longer = new string('x', 100);
        label.SetText(longer);
        Assert.Equal(longer, label.Text);
        label.SetText(label.TextSpan[..3]);
        Assert.Equal("xxx", label.Text);
    }

    [Fact]
    public void SetNumber_AndInterpolatedText_FormatInTheGivenCulture()
    {
        var label = MakeLabel(new Vector2(400, 100));
        var polish = new CultureInfo("pl-PL");

        label.SetNumber(1.5f, "0.00", polish);
        // Polish writes a decimal comma. In the next case 2.25 is exactly halfway between two
        // tenths and rounds away from zero, to 2,3.
        Assert.Equal("1,50", label.Text);
        label.SetText(polish, $"<b>{2.25f:0.0}{"K"}");
        Assert.Equal("<b>2,3K", label.Text);
        // Longer than the number's stack room: formatted the plain way.
        label.SetNumber(1e300, "F0", CultureInfo.InvariantCulture);
        Assert.Equal(1e300.ToString("F0", CultureInfo.InvariantCulture), label.Text);
    }

    [Fact]
    public void SetText_FromSpans_AllocatesNothingUntilTheTextIsRead()
    {
        var label = MakeLabel(new Vector2(400, 100));
        var invariant = CultureInfo.InvariantCulture;
        Span<char> text = stackalloc char[16];
        // Warm: the longest text has grown the buffer, and each setter has run once.
        label.SetNumber(999f, "0.00", invariant);
        label.SetText("99 KO");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The longest number here is 148.50, six characters like the warm-up's 999.00, so the
        // buffer has no reason to grow.
        for (int i = 0; i < 100; i++)
        {
            label.SetNumber(i * 1.5f, "0.00", invariant);
            i.TryFormat(text, out var digits, default, invariant);
            " KO".CopyTo(text[digits..]);
            // The three extra characters are " KO", written straight after the digits. The last
            // pass leaves "99 KO", which is checked below.
            label.SetText(text[..(digits + 3)]);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal("99 KO", label.Text);
        // Reading twice gives the same string object, so the string is made once per change and
        // then kept.
        Assert.Same(label.Text, label.Text);
    }

    [Fact]
    public void ARollingAutoSizedFigure_LaidOutAtEachChange_AllocatesNothingOnceWarm()
    {
        var label = MakeLabel(new Vector2(220, 60));
        label.AutoSize = true;
        label.FontSizeMin = 20;
        label.FontSizeMax = 44;
        const string Icon = "<sprite=\"spritesheet_test\" index=2>";
        var text = new char[64];
        Icon.CopyTo(text);
        // Warm: the longest figure has grown every buffer, and its tags have been read.
        Show(99999.9f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The largest figure is 72398.7, as many characters as the warm-up's 99999.9, so no buffer
        // has to grow during the measurement.
        for (int i = 0; i < 100; i++) Show(i * 731.3f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var run = Assert.Single(label.GetLayout().Runs);
        Assert.Equal((99 * 731.3f).ToString("0.0", CultureInfo.InvariantCulture), run.Text.ToString());
        Assert.Single(label.GetLayout().Sprites);

        // Rewrites only the figure behind the icon tag, which stays at the front of the array,
        // then asks for the layout so that each change is really laid out.
        void Show(float figure)
        {
            figure.TryFormat(text.AsSpan(Icon.Length), out int digits, "0.0", CultureInfo.InvariantCulture);
            label.SetText(text.AsSpan(0, Icon.Length + digits));
            label.GetLayout();
        }
    }
}
