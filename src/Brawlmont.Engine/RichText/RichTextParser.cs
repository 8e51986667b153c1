namespace Brawlmont.Engine.RichText;

/// <summary>
/// Turns marked-up text into elements. Known tags change the style until their closing tag; a tag we
/// do not know, or one whose value cannot be read, stays in the text as written, as such renderers do.
/// Nothing in the input makes it throw.
/// </summary>
public static class RichTextParser
{
    public static RichTextDocument Parse(string? text)
    {
        var state = new ParserState();
        if (string.IsNullOrEmpty(text)) return state.Finish();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                int nextOpen = text.IndexOf('<', i + 1);
                if (close > i && (nextOpen < 0 || nextOpen > close) && state.TryApplyTag(text[(i + 1)..close]))
                {
                    i = close + 1;
                    continue;
                }
            }
            if (c == '\n') state.LineBreak();
            else if (c == '\t') state.Glyph(' ');
            else if (c != '\r') state.Glyph(c);
            i++;
        }
        return state.Finish();
    }

    private sealed class ParserState
    {
        private readonly List<TextElement> _elements = [];
        private readonly List<TagSize> _sizes = [];
        private readonly List<Color> _colors = [];
        private readonly List<float> _alphas = [];
        private readonly List<string> _fonts = [];
        private readonly List<TagSize> _offsets = [];
        private readonly List<(TagSize Left, TagSize Right)> _margins = [];
        private readonly List<HorizontalAlign> _aligns = [];
        private readonly List<float> _spacings = [];
        private readonly List<string> _links = [];
        private int _strike;
        private int _underline;
        private int _visible;
        private TextStyle _style = TextStyle.Plain;

        public void Glyph(char c) => _elements.Add(new TextElement(TextElementKind.Glyph, c, default, _style, _visible++));

        public void LineBreak() => _elements.Add(new TextElement(TextElementKind.LineBreak, '\n', default, _style, -1));

        public RichTextDocument Finish() => new(_elements, _visible);

        public bool TryApplyTag(string inside)
        {
            if (inside.StartsWith('/')) return Close(inside[1..].Trim().ToLowerInvariant());
            var tag = TagParts.Split(inside);
            if (tag is null) return false;
            bool applied = Open(tag);
            if (applied) Restyle();
            return applied;
        }

        private bool Open(TagParts tag)
        {
            string? value = tag.Value;
            switch (tag.Name)
            {
                case "size" when value is not null && TryReadSize(value, out var size):
                    _sizes.Add(size);
                    return true;
                case "color" when value is not null && TagValues.TryColor(value, out var color):
                    _colors.Add(color);
                    return true;
                case "alpha" when value is not null && TagValues.TryAlpha(value, out var alpha):
                    _alphas.Add(alpha);
                    return true;
                case "font" when !string.IsNullOrWhiteSpace(value):
                    _fonts.Add(FontNames.Resolve(value!)!);
                    return true;
                case "voffset" when value is not null && TryReadLength(value, out var offset):
                    _offsets.Add(offset);
                    return true;
                case "margin" when value is not null && TryReadLength(value, out var both):
                    _margins.Add((both, both));
                    return true;
                case "margin-left" when value is not null && TryReadLength(value, out var left):
                    _margins.Add((left, CurrentMargins().Right));
                    return true;
                case "margin-right" when value is not null && TryReadLength(value, out var right):
                    _margins.Add((CurrentMargins().Left, right));
                    return true;
                case "align" when value is not null && TagValues.TryAlign(value, out var align):
                    _aligns.Add(align);
                    return true;
                case "line-spacing" when value is not null && TagValues.TryMeasure(value, out var spacing, out _):
                    _spacings.Add(spacing);
                    return true;
                case "link":
                    _links.Add(value ?? "");
                    return true;
                case "s" or "strikethrough" when value is null:
                    _strike++;
                    return true;
                case "u" or "underline" when value is null:
                    _underline++;
                    return true;
                case "b" when value is null:
                    _fonts.Add(FontNames.Bold);
                    return true;
                case "i" when value is null:
                    return true;
                case "br" when value is null:
                    LineBreak();
                    return true;
                case "sprite":
                    return TryAddSprite(tag);
                default:
                    return false;
            }
        }

        private bool Close(string name)
        {
            switch (name)
            {
                case "size": Pop(_sizes); break;
                case "color": Pop(_colors); break;
                case "alpha": Pop(_alphas); break;
                case "font" or "b": Pop(_fonts); break;
                case "voffset": Pop(_offsets); break;
                case "margin" or "margin-left" or "margin-right": Pop(_margins); break;
                case "align": Pop(_aligns); break;
                case "line-spacing": Pop(_spacings); break;
                case "link": Pop(_links); break;
                case "s" or "strikethrough": _strike = Math.Max(0, _strike - 1); break;
                case "u" or "underline": _underline = Math.Max(0, _underline - 1); break;
                case "i": break;
                default: return false;
            }
            Restyle();
            return true;
        }

        private bool TryAddSprite(TagParts tag)
        {
            string sheet = SpriteRef.DefaultSheet;
            int index = -1;
            string? name = tag.Attributes.GetValueOrDefault("name");
            if (tag.Value is string value)
            {
                if (int.TryParse(value, out int direct)) index = direct;
                else sheet = value;
            }
            if (tag.Attributes.TryGetValue("index", out var indexText) && !int.TryParse(indexText, out index)) return false;
            if (index < 0 && name is null) return false;
            _elements.Add(new TextElement(TextElementKind.Sprite, '\uFFFC', new SpriteRef(sheet, index, name), _style, _visible++));
            return true;
        }

        private (TagSize Left, TagSize Right) CurrentMargins() => _margins.Count > 0 ? _margins[^1] : default;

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
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        }

        /// <summary>"150%" of the label's size, "1.5em" likewise, "40" or "40px" absolute.</summary>
        private static bool TryReadSize(string text, out TagSize size)
        {
            size = TagSize.Base;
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
}
