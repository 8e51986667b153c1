using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// Writes a store's values in the file's format (<see cref="PreferenceJson"/>), keys in ordinal order, the same bytes
/// every time for the same values. The game saves at every coin and every few seconds, so the writer and the sorted
/// keys are kept between saves, and the content goes into a buffer the caller keeps.
/// </summary>
internal sealed class PreferenceJsonWriter
{
    private static readonly JsonEncodedText Type = JsonEncodedText.Encode(PreferenceJson.TypeField);
    private static readonly JsonEncodedText Value = JsonEncodedText.Encode(PreferenceJson.ValueField);
    private static readonly JsonEncodedText IntKind = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatKind = JsonEncodedText.Encode("float");
    private static readonly JsonEncodedText StringKind = JsonEncodedText.Encode("string");

    private readonly Utf8JsonWriter _writer = new(Stream.Null, new JsonWriterOptions { Indented = true });
    private readonly List<string> _keys = [];
    private bool _keysChanged = true;

    /// <summary>A key was added or removed since the last content: the order is taken again.</summary>
    public void KeysChanged() => _keysChanged = true;

    /// <summary>Writes the content into <paramref name="content"/>, emptied first.</summary>
    public void Serialize(IReadOnlyDictionary<string, PreferenceEntry> entries, ArrayBufferWriter<byte> content)
    {
        if (_keysChanged)
        {
            _keys.Clear();
            _keys.AddRange(entries.Keys);
            _keys.Sort(StringComparer.Ordinal);
            _keysChanged = false;
        }
        content.ResetWrittenCount();
        _writer.Reset(content);
        _writer.WriteStartObject();
        Span<char> number = stackalloc char[32];
        foreach (var key in _keys)
        {
            var entry = entries[key];
            _writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case PreferenceKind.Int:
                    _writer.WriteString(Type, IntKind);
                    _writer.WriteNumber(Value, entry.IntValue);
                    break;
                case PreferenceKind.Float:
                    _writer.WriteString(Type, FloatKind);
                    entry.FloatValue.TryFormat(number, out var length, "R", CultureInfo.InvariantCulture);
                    _writer.WriteString(Value, number[..length]);
                    break;
                default:
                    _writer.WriteString(Type, StringKind);
                    _writer.WriteString(Value, entry.StringValue);
                    break;
            }
            _writer.WriteEndObject();
        }
        _writer.WriteEndObject();
        _writer.Flush();
    }
}
