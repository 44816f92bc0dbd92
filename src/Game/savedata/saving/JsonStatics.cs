using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TUVA.Saving;

/// <summary>Conversions between saved JSON and the game's values.</summary>
public static class JsonStatics
{
    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    public static JToken ToToken(this Vector3 vector) => new JObject { ["x"] = vector.X, ["y"] = vector.Y, ["z"] = vector.Z };

    public static Vector3 ToVector3(this JToken state) => state is JObject members
        ? new Vector3((float?)members["x"] ?? 0, (float?)members["y"] ?? 0, (float?)members["z"] ?? 0)
        : Vector3.Zero;

    /// <summary>Parses exactly one JSON object. Text stays text, even where it looks like a date.</summary>
    /// <exception cref="JsonException">The text is anything else.</exception>
    public static JObject ParseObject(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var state = JObject.Load(reader);
        return reader.Read() ? throw new JsonException("Text follows the end of the object.") : state;
    }

    /// <summary>Converts a saved value; what is missing or null keeps the default of a new <typeparamref name="T"/>.</summary>
    /// <exception cref="JsonException">It holds a value of the wrong kind.</exception>
    public static T ToRecord<T>(this JToken? state) where T : class, new()
    {
        try
        {
            return state?.ToObject<T>(Reader) ?? new T();
        }
        catch (OverflowException exception)
        {
            throw new JsonException(exception.Message, exception);
        }
    }
}
