using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brawlmont;

/// <summary>
/// Reads an enum from a table by its name as written in the code, or by its number, and writes the name. The library's
/// own string converter for enums, which reads the same, loads the regular expressions' library at its first read
/// (~0.8 MiB of the window's memory) for names our tables write exactly.
/// </summary>
public sealed class EnumNameJsonConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number) return (T)Enum.ToObject(typeof(T), reader.GetInt32());
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"a {typeof(T).Name} is a number or one of its names in quotes");
        foreach (var value in Enum.GetValues<T>())
        {
            if (reader.ValueTextEquals(value.ToString())) return value;
        }
        throw new JsonException($"'{reader.GetString()}' is no {typeof(T).Name}: {string.Join(", ", Enum.GetNames<T>())}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
