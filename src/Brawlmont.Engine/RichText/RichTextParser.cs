/*
 * Walks a text from left to right and fills a RichTextDocument with glyphs, icons and line breaks,
 * each carrying the style in force where it stands. Parse finds what lies between '<' and '>' and
 * offers it to ParserState, which handles closing tags itself and asks Openings to read the others
 * through TagParts and TagValues. A refused tag is not skipped: its '<' becomes a glyph and
 * scanning goes on behind it. ParserState is reused per thread, so Start must come before the
 * first element and Finish after the last. Openings also lives per thread but outlasts a parse,
 * because what a tag means depends on its text alone.
 */
namespace Brawlmont.Engine.RichText;

/// <summary>
/// Turns marked-up text into elements. Known tags change the style until their closing tag; a tag we
/// do not know, or one whose value cannot be read, stays in the text as written, as such renderers do.
/// Nothing in the input makes it throw.
/// </summary>
public static class RichTextParser
{
    // Parsing runs on one thread at a time per state: kept per thread, a parse into a kept document makes nothing.
    [ThreadStatic] private static ParserState? _state;

    public static RichTextDocument Parse(string? text)
    {
        var document = new RichTextDocument();
        // A null text converts to an empty span, so it gives an empty document.
        Parse(text, document);
        return document;
    }

    /// <summary>
    /// Parses into <paramref name="into"/>, which loses what it held: a label whose text changes parses into its own
    /// document, and its tags are read once (<see cref="Openings"/>), so a changed text allocates nothing.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> text, RichTextDocument into)
    {
        // Created on first use because an initializer on a thread-static field would run for one
        // thread only. A second Parse begun on this thread before Finish would reset this one.
        var state = _state ??= new ParserState();
        state.Start(into);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                var rest = text[(i + 1)..];
                int close = rest.IndexOf('>');
                int nextOpen = rest.IndexOf('<');
                // A tag needs its '>' before the next '<'. In "a < b <u>" the first '<' meets
                // another '<' first, so it stays a character and the later tag still works.
                // TryApplyTag is tested last since it changes the state.
                if (close >= 0 && (nextOpen < 0 || nextOpen > close) && state.TryApplyTag(rest[..close]))
                {
                    // Steps over the '<', the inside and the '>': for "<b>x" close is 1, so i
                    // moves on by 3 to the 'x'.
                    i += close + 2;
                    continue;
                }
            }
            // Dropping '\r' turns "\r\n" into a single break. A '<' that opened no tag also ends
            // up here as a glyph.
            if (c == '\n') state.LineBreak();
            else if (c == '\t') state.Glyph(' ');
            else if (c != '\r') state.Glyph(c);
            i++;
        }
        state.Finish();
    }

    /// <summary>
    /// Names and kinds do not match one to one: "b" is a Font opening with the bold face, and "s"
    /// and "strikethrough" share Strike.
    /// </summary>
    private enum TagKind { Size, Color, Alpha, Font, VerticalOffset, Margin, MarginLeft, MarginRight, Align, LineSpacing, Link, Strike, Underline, Italic, Break, Sprite }

    /// <summary>What an opening tag does, read from its text: the kind and the value it brings.</summary>
    private readonly record struct Opening(TagKind Kind, TagSize Size = default, Color Color = default, float Number = 0f, string? Text = null,
        HorizontalAlign Align = default, SpriteRef Sprite = default);

    /// <summary>
    /// Opening tags read once per text of theirs, found again from the characters between the brackets: the tags of a
    /// changing text (an icon before a rolling number, a size around a unit) are the same each time.
    /// </summary>
    private static class Openings
    {
        // Texts with many different tags are not worth keeping without bound.
        private const int MostKept = 512;

        [ThreadStatic] private static Dictionary<string, Opening?>? _read;

        /// <summary>
        /// Null means the text is not an opening tag we can read. That answer is kept too, so a
        /// repeated unknown tag is not split again.
        /// </summary>
        public static Opening? Of(ReadOnlySpan<char> inside)
        {
            _read ??= new Dictionary<string, Opening?>(StringComparer.Ordinal);
            // Looking up by span makes a string only on a miss. It needs a comparer that can match
            // spans with string keys, as StringComparer.Ordinal can.
            var lookup = _read.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(inside, out var opening)) return opening;
            // The whole table is dropped when full, which costs only reading those tags again.
            if (_read.Count >= MostKept) _read.Clear();
            string text = inside.ToString();
            opening = TagParts.Split(text) is { } tag ? Read(tag) : null;
            _read[text] = opening;
            return opening;
        }

        /// <summary>
        /// A case whose guard fails ends in the default, so a known name with a bad value gives
        /// null and the tag stays visible. Split has lower-cased the name, so new labels must be
        /// lower case.
        /// </summary>
        private static Opening? Read(TagParts tag)
        {
            string? value = tag.Value;
            switch (tag.Name)
            {
                case "size" when value is not null && TryReadSize(value, out var size):
                    return new Opening(TagKind.Size, Size: size);
                case "color" when value is not null && TagValues.TryColor(value, out var color):
                    return new Opening(TagKind.Color, Color: color);
                case "alpha" when value is not null && TagValues.TryAlpha(value, out var alpha):
                    return new Opening(TagKind.Alpha, Number: alpha);
                case "font" when !string.IsNullOrWhiteSpace(value):
                    // The guard excludes blank values, the one case in which Resolve returns null.
                    return new Opening(TagKind.Font, Text: FontNames.Resolve(value!)!);
                case "voffset" when value is not null && TryReadLength(value, out var offset):
                    return new Opening(TagKind.VerticalOffset, Size: offset);
                case "margin" when value is not null && TryReadLength(value, out var both):
                    return new Opening(TagKind.Margin, Size: both);
                case "margin-left" when value is not null && TryReadLength(value, out var left):
                    return new Opening(TagKind.MarginLeft, Size: left);
                case "margin-right" when value is not null && TryReadLength(value, out var right):
                    return new Opening(TagKind.MarginRight, Size: right);
                case "align" when value is not null && TagValues.TryAlign(value, out var align):
                    return new Opening(TagKind.Align, Align: align);
                // The unit is read but ignored: "20" and "20px" both give 20.
                case "line-spacing" when value is not null && TagValues.TryMeasure(value, out var spacing, out _):
                    return new Opening(TagKind.LineSpacing, Number: spacing);
                case "link":
                    return new Opening(TagKind.Link, Text: value ?? "");
                case "s" or "strikethrough" when value is null:
                    return new Opening(TagKind.Strike);
                case "u" or "underline" when value is null:
                    return new Opening(TagKind.Underline);
                case "b" when value is null:
                    return new Opening(TagKind.Font, Text: FontNames.Bold);
                case "i" when value is null:
                    return new Opening(TagKind.Italic);
                case "br" when value is null:
                    return new Opening(TagKind.Break);
                case "sprite":
                    return ReadSprite(tag) is { } sprite ? new Opening(TagKind.Sprite, Sprite: sprite) : null;
                default:
                    return null;
            }
        }

        /// <summary>
        /// Takes &lt;sprite=3&gt; as index 3 in the default sheet, &lt;sprite="icons" index=3&gt;
        /// as a named sheet, and &lt;sprite name="coin"&gt; as a name alone. An index of -1 stands
        /// for none given.
        /// </summary>
        private static SpriteRef? ReadSprite(TagParts tag)
        {
            string sheet = SpriteRef.DefaultSheet;
            int index = -1;
            string? name = tag.Attributes.GetValueOrDefault("name");
            if (tag.Value is string value)
            {
                if (int.TryParse(value, out int direct)) index = direct;
                else sheet = value;
            }
            // An index attribute overrides a number given as the tag's own value; one that is no
            // integer rejects the whole tag.
            if (tag.Attributes.TryGetValue("index", out var indexText) && !int.TryParse(indexText, out index)) return null;
            // A sheet alone picks no icon, so <sprite="icons"> is refused and stays in the text.
            if (index < 0 && name is null) return null;
            return new SpriteRef(sheet, index, name);
        }

        /// <summary>"150%" of the label's size, "1.5em" likewise, "40" or "40px" absolute.</summary>
        private static bool TryReadSize(string text, out TagSize size)
        {
            size = TagSize.Base;
            // Zero passes, but a negative size is refused.
            if (!TagValues.TryMeasure(text, out float number, out string unit) || number < 0f) return false;
            size = unit switch
            {
                "%" => new TagSize(number / 100f, false),
                "em" => new TagSize(number, false),
                "" or "px" => new TagSize(number, true),
                _ => TagSize.Base,
            };
            return unit is "%" or "em" or "" or "px";
        }

        /// <summary>Lengths in "px" (or bare) are absolute, "em" relative; an unknown unit such as "am" reads as em.</summary>
        private static bool TryReadLength(string text, out TagSize length)
        {
            length = default;
            // Unlike sizes, lengths may be negative: "-0.5em" gives a relative -0.5.
            if (!TagValues.TryMeasure(text, out float number, out string unit)) return false;
            length = unit switch
            {
                "" or "px" => new TagSize(number, true),
                "%" => new TagSize(number / 100f, false),
                _ => new TagSize(number, false),
            };
            return true;
        }
    }

    /// <summary>
    /// Keeps one stack per kind of style, the last entry being in force, so closing a tag brings
    /// back the value around it. The stacks are independent, so tags may overlap: in
    /// "&lt;b&gt;&lt;size=50%&gt;x&lt;/b&gt;y" the y loses the bold face but keeps the half size.
    /// </summary>
    private sealed class ParserState
    {
        // The longest closing tag's name we know ("strikethrough"); longer ones are none of ours.
        private const int LongestName = 16;

        private readonly List<TagSize> _sizes = [];
        private readonly List<Color> _colors = [];
        private readonly List<float> _alphas = [];
        private readonly List<string> _fonts = [];
        private readonly List<TagSize> _offsets = [];
        /// <summary>
        /// Both sides are stored together, so that any of the three margin tags adds one entry and
        /// any of their closing tags removes one.
        /// </summary>
        private readonly List<(TagSize Left, TagSize Right)> _margins = [];
        private readonly List<HorizontalAlign> _aligns = [];
        private readonly List<float> _spacings = [];
        private readonly List<string> _links = [];
        private RichTextDocument _document = null!;
        /// <summary>
        /// Strike and underline carry no value, so a count of open tags is enough; two nested
        /// &lt;s&gt; need two closings.
        /// </summary>
        private int _strike;
        private int _underline;
        private int _visible;
        private TextStyle _style = TextStyle.Plain;

        /// <summary>
        /// Everything is reset because a text may end with tags still open, and their style would
        /// otherwise leak into the next text. Clearing the lists keeps their capacity for reuse.
        /// </summary>
        public void Start(RichTextDocument document)
        {
            _document = document;
            document.Clear();
            _sizes.Clear();
            _colors.Clear();
            _alphas.Clear();
            _fonts.Clear();
            _offsets.Clear();
            _margins.Clear();
            _aligns.Clear();
            _spacings.Clear();
            _links.Clear();
            _strike = 0;
            _underline = 0;
            _visible = 0;
            _style = TextStyle.Plain;
        }

        /// <summary>
        /// Glyphs and icons draw on the same counter, so their indexes run from 0 without gaps
        /// across both.
        /// </summary>
        public void Glyph(char c) => _document.Add(new TextElement(TextElementKind.Glyph, c, default, _style, _visible++));

        /// <summary>
        /// The index -1 marks an element that is not counted as visible.
        /// </summary>
        public void LineBreak() => _document.Add(new TextElement(TextElementKind.LineBreak, '\n', default, _style, -1));

        public void Finish()
        {
            // The counter holds the next free index, which equals the number of visible elements.
            // The document shows 0 until this point.
            _document.VisibleCharacterCount = _visible;
            // The document is the caller's: this state keeps nothing of it.
            _document = null!;
        }

        /// <summary>
        /// Returns false without changing anything when the tag is not ours, which tells Parse to
        /// keep it as text.
        /// </summary>
        public bool TryApplyTag(ReadOnlySpan<char> inside)
        {
            if (inside.StartsWith('/')) return Close(inside[1..].Trim());
            if (Openings.Of(inside) is not { } opening) return false;
            Open(opening);
            Restyle();
            return true;
        }

        private void Open(Opening opening)
        {
            switch (opening.Kind)
            {
                case TagKind.Size: _sizes.Add(opening.Size); break;
                case TagKind.Color: _colors.Add(opening.Color); break;
                case TagKind.Alpha: _alphas.Add(opening.Number); break;
                case TagKind.Font: _fonts.Add(opening.Text!); break;
                case TagKind.VerticalOffset: _offsets.Add(opening.Size); break;
                case TagKind.Margin: _margins.Add((opening.Size, opening.Size)); break;
                // The other side is copied from the margins in force: after <margin=10>,
                // <margin-left=30> gives (30, 10), and closing it returns to (10, 10).
                case TagKind.MarginLeft: _margins.Add((opening.Size, CurrentMargins().Right)); break;
                case TagKind.MarginRight: _margins.Add((CurrentMargins().Left, opening.Size)); break;
                case TagKind.Align: _aligns.Add(opening.Align); break;
                case TagKind.LineSpacing: _spacings.Add(opening.Number); break;
                case TagKind.Link: _links.Add(opening.Text!); break;
                case TagKind.Strike: _strike++; break;
                case TagKind.Underline: _underline++; break;
                case TagKind.Break: LineBreak(); break;
                case TagKind.Sprite: _document.Add(new TextElement(TextElementKind.Sprite, '\uFFFC', opening.Sprite, _style, _visible++)); break;
            }
        }

        /// <summary>
        /// A known name returns true even when nothing is open, so a stray &lt;/b&gt; vanishes from
        /// the text, while an unknown closing tag stays in it.
        /// </summary>
        private bool Close(ReadOnlySpan<char> name)
        {
            if (name.Length > LongestName) return false;
            Span<char> lower = stackalloc char[LongestName];
            // ToLowerInvariant returns -1 when the target is too short, which would make the slice
            // throw; the length check above prevents that.
            lower = lower[..name.ToLowerInvariant(lower)];
            switch (lower)
            {
                case "size": Pop(_sizes); break;
                case "color": Pop(_colors); break;
                case "alpha": Pop(_alphas); break;
                // Both tags use the font stack, so </b> also ends a <font=...> if that was opened
                // last.
                case "font" or "b": Pop(_fonts); break;
                case "voffset": Pop(_offsets); break;
                case "margin" or "margin-left" or "margin-right": Pop(_margins); break;
                case "align": Pop(_aligns); break;
                case "line-spacing": Pop(_spacings); break;
                case "link": Pop(_links); break;
                // Stopping at 0 keeps a stray closing tag from cancelling the next opening one.
                case "s" or "strikethrough": _strike = Math.Max(0, _strike - 1); break;
                case "u" or "underline": _underline = Math.Max(0, _underline - 1); break;
                // Italic changes no style here: <i> and </i> are only taken out of the text.
                case "i": break;
                default: return false;
            }
            Restyle();
            return true;
        }

        private (TagSize Left, TagSize Right) CurrentMargins() => _margins.Count > 0 ? _margins[^1] : default;

        /// <summary>
        /// Must run after each change to the stacks or counters, since new elements take _style as
        /// it stands. It builds a new style instead of altering the old one, so elements already
        /// added keep theirs. Size falls back to Base because a default TagSize resolves to 0,
        /// which suits offsets and margins only.
        /// </summary>
        private void Restyle()
        {
            _style = new TextStyle
            {
                Size = _sizes.Count > 0 ? _sizes[^1] : TagSize.Base,
                Color = _colors.Count > 0 ? _colors[^1] : null,
                Alpha = _alphas.Count > 0 ? _alphas[^1] : null,
                Font = _fonts.Count > 0 ? _fonts[^1] : null,
                VerticalOffset = _offsets.Count > 0 ? _offsets[^1] : default,
                MarginLeft = CurrentMargins().Left,
                MarginRight = CurrentMargins().Right,
                Align = _aligns.Count > 0 ? _aligns[^1] : null,
                LineSpacing = _spacings.Count > 0 ? _spacings[^1] : 0f,
                Strikethrough = _strike > 0,
                Underline = _underline > 0,
                Link = _links.Count > 0 ? _links[^1] : null,
            };
        }

        private static void Pop<T>(List<T> stack)
        {
            // An empty stack is left alone, so surplus closing tags do no harm.
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        }
    }
}
