using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TUVA.Saving;

/// <summary>Conversions between saved JSON and the game's values.</summary>
public static class JsonStatics
{
    private static readonly string NewLineIndent = Environment.NewLine + "  ";

    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    public static JToken ToToken(this Vector3 vector) => new JObject { ["x"] = vector.X, ["y"] = vector.Y, ["z"] = vector.Z };

    public static Vector3 ToVector3(this JToken state) => state is JObject members
        ? new Vector3((float?)members["x"] ?? 0, (float?)members["y"] ?? 0, (float?)members["z"] ?? 0)
        : Vector3.Zero;

    /// <summary>
    /// A value's text for the log; a long list is only counted, so that a large save is not written out at each save.
    /// </summary>
    public static string Describe(JToken state) =>
        state is JContainer { Count: > 64 } values ? $"({values.Type} of {values.Count} values)" : state.ToString();

    /// <summary>
    /// Whether two values are written as the same text, without writing them: a fraction that was read back as a double
    /// equals the single-precision value that it was written from.
    /// </summary>
    public static bool WritesAlike(JToken one, JToken other) => (one, other) switch
    {
        (JObject a, JObject b) => a.Count == b.Count && a.Properties().Zip(b.Properties()).All(pair =>
            pair.First.Name == pair.Second.Name && WritesAlike(pair.First.Value, pair.Second.Value)),
        (JArray a, JArray b) => a.Count == b.Count && a.Zip(b).All(pair => WritesAlike(pair.First, pair.Second)),
        (JValue { Type: JTokenType.Float } a, JValue { Type: JTokenType.Float } b) =>
            a.ToString(Formatting.None) == b.ToString(Formatting.None),
        _ => JToken.DeepEquals(one, other),
    };

    /// <summary>
    /// The indented text of an object, in pieces: the text of each member is made once for as long as its value is the same
    /// object, so that writing a large state again costs only the members that changed.
    /// </summary>
    public static IReadOnlyList<string> IndentedPieces(JObject state, ConditionalWeakTable<JToken, string> made)
    {
        if (!state.HasValues)
        {
            return ["{}"];
        }

        var pieces = new List<string> { "{" };
        foreach (var member in state.Properties())
        {
            pieces.Add(pieces.Count == 1 ? NewLineIndent : "," + NewLineIndent);
            pieces.Add(JsonConvert.ToString(member.Name) + ": ");
            pieces.Add(made.GetValue(member.Value, static value =>
                value.ToString(Formatting.Indented).Replace(Environment.NewLine, NewLineIndent)));
        }

        pieces.Add(Environment.NewLine + "}");
        return pieces;
    }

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
