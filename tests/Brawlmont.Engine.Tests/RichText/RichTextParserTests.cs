/*
 * Checks how markup becomes a document of visible elements, each with the style in force where it
 * stands. Parse either returns a new document or fills one that is kept, and the results are read
 * from Elements, VisibleCharacterCount and PlainText. Tags that are understood vanish from the
 * text, while unknown or malformed ones mostly stay as typed. The last two tests cover random
 * input and refilling a kept document without allocating.
 */
using Brawlmont.Engine.RichText;

namespace Brawlmont.Engine.Tests.RichText;

public sealed class RichTextParserTests
{
    [Theory]
    [InlineData("Hello", 5, "Hello")]
    [InlineData("<size=160%><color=#069809>+125", 4, "+125")]
    [InlineData("<sprite=\"spritesheet_test\" index=2>12.5K", 6, "\uFFFC12.5K")]
    [InlineData("<sprite=\"spritesheet_test\" index=3 tint> LOCKED", 8, "\uFFFC LOCKED")]
    [InlineData("<size=70%><voffset=1am></voffset></size>3.2K", 4, "3.2K")]
    [InlineData("<font=Montserrat-Black SDF_2>AUTO", 4, "AUTO")]
    [InlineData("<font=\"Montserrat-Black SDF\">Go</font>!", 3, "Go!")]
    [InlineData("a\nb", 2, "a\nb")]
    [InlineData("<wave>x</wave>", 14, "<wave>x</wave>")]
    [InlineData("1 < 2 > 0", 9, "1 < 2 > 0")]
    [InlineData("<size=abc>x", 11, "<size=abc>x")]
    [InlineData("<color=#12>x", 12, "<color=#12>x")]
    [InlineData("unclosed <size=50%", 18, "unclosed <size=50%")]
    [InlineData("</size></color>x", 1, "x")]
    [InlineData("<<b>>", 2, "<>")]
    [InlineData("<sprite=\"sheet\" index=x>", 24, "<sprite=\"sheet\" index=x>")]
    [InlineData("<font=\"unterminated>x", 21, "<font=\"unterminated>x")]
    [InlineData("", 0, "")]
    public void Parse_CountsVisibleCharactersAfterTags(string text, int visible, string plain)
    {
        var document = RichTextParser.Parse(text);

        Assert.Equal(visible, document.VisibleCharacterCount);
        Assert.Equal(plain, document.PlainText);
    }

    [Fact]
    public void Parse_AppliesNestedStylesAndRestoresThemOnClose()
    {
        // Tags take no place in the list, so elements 0 to 4 are the letters a to e. The flag in
        // TagSize is false for a share of the base size and true for an absolute one, so 50% is
        // (0.5, false) and 20 is (20, true). Closing the inner size returns to 50%, not to the
        // base.
        var elements = RichTextParser.Parse("<size=50%>a<size=20>b</size>c</size>d<alpha=#80>e").Elements;

        Assert.Equal(new TagSize(0.5f, false), elements[0].Style.Size);
        Assert.Equal(new TagSize(20f, true), elements[1].Style.Size);
        Assert.Equal(new TagSize(0.5f, false), elements[2].Style.Size);
        Assert.Equal(TagSize.Base, elements[3].Style.Size);
        // Hexadecimal 80 is 128, about 0.502 of full alpha.
        Assert.Equal(128f / 255f, elements[4].Style.Alpha!.Value, 3);
    }

    [Theory]
    [InlineData("<color=#069809>x", 6, 152, 9, 255)]
    [InlineData("<color=#FF000080>x", 255, 0, 0, 128)]
    [InlineData("<color=red>x", 255, 0, 0, 255)]
    public void Parse_ReadsColoursWithAndWithoutAlpha(string text, int r, int g, int b, int a)
    {
        // Six digits leave alpha at 255; with eight, the last pair is the alpha, so 80 gives 128.
        var color = RichTextParser.Parse(text).Elements[0].Style.Color!.Value;

        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Fact]
    public void Parse_ReadsSpritesByIndexAndSheet()
    {
        // A quoted value names the sheet, while a bare number is the index itself.
        var elements = RichTextParser.Parse("<sprite=\"spritesheet_test\" index=5><sprite=3><sprite name=\"coin\">").Elements;

        Assert.All(elements, e => Assert.Equal(TextElementKind.Sprite, e.Kind));
        Assert.Equal(new SpriteRef("spritesheet_test", 5, null), elements[0].Sprite);
        Assert.Equal(3, elements[1].Sprite.Index);
        Assert.Equal("coin", elements[2].Sprite.Name);
        Assert.Equal([0, 1, 2], elements.Select(e => e.VisibleIndex));
    }

    [Fact]
    public void Parse_MapsFontNamesOntoOurTwoFaces()
    {
        var elements = RichTextParser.Parse("<font=\"Montserrat-Black SDF\">a</font><font=Regular>b").Elements;

        Assert.Equal(FontNames.Bold, elements[0].Style.Font);
        Assert.Equal(FontNames.Medium, elements[1].Style.Font);
    }

    [Fact]
    public void Parse_ReadsOffsetsMarginsAlignSpacingStrikeAndLinks()
    {
        // Nothing is closed, so the single letter carries all six styles at once. An offset in em
        // is relative, like a percentage, and so has a false flag.
        var e = RichTextParser.Parse("<voffset=0.5em><margin=10><align=right><line-spacing=-13><s><link=\"buy\">x").Elements[0];

        Assert.Equal(new TagSize(0.5f, false), e.Style.VerticalOffset);
        Assert.Equal(new TagSize(10f, true), e.Style.MarginLeft);
        Assert.Equal(HorizontalAlign.Right, e.Style.Align);
        Assert.Equal(-13f, e.Style.LineSpacing);
        Assert.True(e.Style.Strikethrough);
        Assert.Equal("buy", e.Style.Link);
    }

    [Fact]
    public void Parse_OfRandomMarkup_NeverThrows()
    {
        var random = new Random(3);
        // Made largely of brackets, quotes and tag letters, so that random strings often come
        // close to real tags. The fixed seed repeats the same 2000 strings, of 0 to 39 characters.
        const string pieces = "<>/=\"' #%abcsizecolorspritevoffsetindexlink0123456789\n";
        for (int n = 0; n < 2000; n++)
        {
            var chars = new char[random.Next(0, 40)];
            for (int i = 0; i < chars.Length; i++) chars[i] = pieces[random.Next(pieces.Length)];
            var document = RichTextParser.Parse(new string(chars));
            Assert.True(document.VisibleCharacterCount >= 0);
        }
    }

    [Fact]
    public void Parse_IntoAKeptDocument_OfTagsReadBefore_AllocatesNothing()
    {
        var document = new RichTextDocument();
        string[] first = ["<sprite=\"spritesheet_test\" index=2>465.2", "<size=70%><voffset=1am></voffset></size>20.4", "BEAT <size=115%>20</SIZE>\nxyz"];
        // The same tags as before with other text, none of it longer, so that neither a new tag
        // nor a lack of room forces an allocation.
        string[] then = ["<sprite=\"spritesheet_test\" index=2>1.07K", "<size=70%><voffset=1am></voffset></size>3", "BEAT <size=115%>17</SIZE>\nyz"];
        foreach (var text in first) RichTextParser.Parse(text, document);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in then) RichTextParser.Parse(text, document);
        // Read before the assertions and the fresh parse, whose own allocations would otherwise be
        // counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var fresh = RichTextParser.Parse(then[^1]);
        // The last text is shorter than the one first parsed in its place, so elements left over
        // from an earlier parse would show here.
        Assert.Equal(fresh.Elements, document.Elements);
        Assert.Equal(fresh.VisibleCharacterCount, document.VisibleCharacterCount);
    }
}
