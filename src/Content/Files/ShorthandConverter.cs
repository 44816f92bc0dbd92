using System.Text.Json;
using System.Text.Json.Serialization;

namespace TUVA.Content;

/// <summary>Reads a value that content files write in a shorter form, such as a colour as text.</summary>
internal sealed class ShorthandConverter<TWritten, TValue>(Func<TWritten, TValue> expand) : JsonConverter<TValue>
{
    public override TValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            var written = JsonSerializer.Deserialize<TWritten>(ref reader, options);
            return expand(written ?? throw new FormatException("A value is needed."));
        }
        catch (FormatException exception)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    public override void Write(Utf8JsonWriter writer, TValue value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Content files are only read.");
}
