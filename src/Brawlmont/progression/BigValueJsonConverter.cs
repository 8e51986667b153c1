using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brawlmont;

/// <summary>
/// Reads a big number from a table: a plain number (unit 0) or a [mantissa, unit] pair, normalised as read
/// so that tables may write 1200 for 1.2K. Writes the pair.
/// </summary>
public sealed class BigValueJsonConverter : JsonConverter<BigValue>
{
    public override BigValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number) return BigValue.Parse(reader.GetSingle(), BigValue.Unit.Units);
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a big number is a number or a [mantissa, unit] pair");
        reader.Read();
        var mantissa = reader.GetSingle();
        reader.Read();
        var unit = reader.GetInt32();
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a big number pair has two entries");
        return BigValue.Parse(mantissa, (BigValue.Unit)unit);
    }

    public override void Write(Utf8JsonWriter writer, BigValue value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.value);
        writer.WriteNumberValue((int)value.unit);
        writer.WriteEndArray();
    }
}
