/*
 * Cuts the text between a tag's brackets into a lower-case name, an optional value and attributes,
 * without judging whether the tag is known. Split moves one index forward through the text, and
 * its helpers advance that index by reference, so each step starts where the last one ended.
 * Malformed text gives null, which RichTextParser treats as ordinary text.
 */
namespace Brawlmont.Engine.RichText;

/// <summary>The inside of one tag split into its name, its own value and its named attributes.</summary>
internal sealed class TagParts
{
    private TagParts(string name, string? value, Dictionary<string, string> attributes)
    {
        Name = name;
        Value = value;
        Attributes = attributes;
    }

    public string Name { get; }
    public string? Value { get; }
    public Dictionary<string, string> Attributes { get; }

    /// <summary>Splits "name=value key=value key=\"quoted value\" flag"; null when the text is no tag at all.</summary>
    public static TagParts? Split(string inside)
    {
        int i = 0;
        SkipSpaces(inside, ref i);
        int start = i;
        while (i < inside.Length && inside[i] != '=' && !char.IsWhiteSpace(inside[i])) i++;
        // Nothing stands before the '=' or the end, as in "<>" or "<=3>".
        if (i == start) return null;
        string name = inside[start..i].ToLowerInvariant();
        string? value = null;
        if (i < inside.Length && inside[i] == '=')
        {
            i++;
            // An unquoted value followed by no attribute may hold spaces: <font=Montserrat-Black SDF>.
            if (i < inside.Length && inside[i] is not ('"' or '\'') && !inside[i..].Contains('='))
            {
                return new TagParts(name, inside[i..].Trim(), new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase));
            }
            // Reached for a quoted value, an empty one, or one with a later '=': "sheet index=3"
            // gives "sheet" and leaves the rest for the loop. A missing closing quote gives null.
            value = ReadValue(inside, ref i);
            if (value is null) return null;
        }
        var attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (true)
        {
            SkipSpaces(inside, ref i);
            if (i >= inside.Length) break;
            start = i;
            while (i < inside.Length && inside[i] != '=' && !char.IsWhiteSpace(inside[i])) i++;
            string key = inside[start..i];
            // An '=' with no key before it, as in "size = 40", where the space has already ended
            // the name.
            if (key.Length == 0) return null;
            if (i >= inside.Length || inside[i] != '=')
            {
                // A bare attribute is a switch: <sprite="sheet" index=3 tint>.
                attributes[key] = "";
                continue;
            }
            i++;
            string? attributeValue = ReadValue(inside, ref i);
            if (attributeValue is null || key.Length == 0) return null;
            // A repeated key keeps its last value, and keys match whatever their case.
            attributes[key] = attributeValue;
        }
        return new TagParts(name, value, attributes);
    }

    /// <summary>
    /// Leaves i just behind the value, past the closing quote if there is one. With nothing to read
    /// it returns an empty string; null is kept for an unclosed quote.
    /// </summary>
    private static string? ReadValue(string text, ref int i)
    {
        if (i < text.Length && text[i] is '"' or '\'')
        {
            char quote = text[i];
            int end = text.IndexOf(quote, i + 1);
            if (end < 0) return null;
            string quoted = text[(i + 1)..end];
            i = end + 1;
            return quoted;
        }
        int start = i;
        while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
        return text[start..i];
    }

    private static void SkipSpaces(string text, ref int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
    }
}
