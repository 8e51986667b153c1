using System.Runtime.CompilerServices;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Each world label's lines as drawn and their widths, kept until its text or font changes: a label is placed and
/// marked every frame, and its text need not be split and measured each time. Widths grow with the size (the
/// letters are not spaced), so one measure serves every size.
/// </summary>
internal sealed class WorldLabelLines(FontLibrary fonts)
{
    private const float MeasuredSize = 100f;

    private readonly ConditionalWeakTable<WorldLabel, Text> _texts = [];

    public Text Of(WorldLabel label)
    {
        var weight = label.Font == FontNames.Bold ? FontWeight.Bold : FontWeight.Body;
        if (_texts.TryGetValue(label, out var text) && text.Weight == weight && text.Source == label.Text) return text;
        text = Split(label, weight);
        _texts.AddOrUpdate(label, text);
        return text;
    }

    // Apart from Of: the closure it makes would otherwise be made at every call, found or not.
    private Text Split(WorldLabel label, FontWeight weight)
    {
        // The document's object marks stand for sprites, which a world label does not draw.
        var lines = label.Document.PlainText.Replace("\uFFFC", "").Split('\n');
        return new Text(label.Text, weight, lines, Array.ConvertAll(lines, line => fonts.Measure(weight, line, MeasuredSize).X / MeasuredSize));
    }

    internal sealed class Text(string source, FontWeight weight, string[] lines, float[] widths)
    {
        public string Source { get; } = source;
        public FontWeight Weight { get; } = weight;
        public int Count => lines.Length;
        public string this[int line] => lines[line];

        public float Width(int line, float size) => widths[line] * size;
    }
}
