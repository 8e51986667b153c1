using System.Globalization;
using System.Text.Json;

namespace Brawlmont.Engine.Storage;

/// <summary>
/// The preference file's format: {"key": {"t": "int"|"float"|"string", "v": ...}}. Floats are kept as
/// round-trip text so that a value reads back bit for bit.
/// </summary>
internal static class PreferenceJson
{
    internal const string TypeField = "t";
    internal const string ValueField = "v";

    /// <summary>Reads a whole file; any entry that does not fit the format rejects the file.</summary>
    public static bool TryParse(byte[] content, out Dictionary<string, PreferenceEntry> entries)
    {
        entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadEntry(property.Value, out var entry)) return false;
                entries[property.Name] = entry;
            }
            return true;
        }
        // Invalid UTF-8 inside a string or a name surfaces only when it is read, as InvalidOperationException.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement element, out PreferenceEntry entry)
    {
        entry = default;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty(TypeField, out var type)
            || !element.TryGetProperty(ValueField, out var value))
        {
            return false;
        }
        switch (type.ValueKind == JsonValueKind.String ? type.GetString() : null)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var intValue):
                entry = PreferenceEntry.OfInt(intValue);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                              && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var floatValue):
                entry = PreferenceEntry.OfFloat(floatValue);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = PreferenceEntry.OfString(value.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
