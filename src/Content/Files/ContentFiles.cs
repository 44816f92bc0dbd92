using System.Text.Json;
using System.Text.Json.Serialization;

namespace TUVA.Content;

/// <summary>The data files built into the game, by their path below the content project.</summary>
public static class ContentFiles
{
    private static readonly Dictionary<string, string> Resources =
        typeof(ContentFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowOutOfOrderMetadataProperties = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new ShorthandConverter<string, Color>(Color.Hex),
            new ShorthandConverter<float[], Vector2>(values => new Vector2(Exactly(2, values))),
            new ShorthandConverter<float[], Vector3>(values => new Vector3(Exactly(3, values))),
            new ShorthandConverter<float[], Vector4>(values => new Vector4(Exactly(4, values))),
            new ShorthandConverter<Vector2[], Curve>(points => Curve.Linear([.. points.Select(point => (point.X, point.Y))])),
        },
    };

    /// <summary>
    /// Reads a JSON file strictly: an unknown or missing field is an error that names file and field. A colour is "#RRGGBB", a
    /// vector an array of numbers, a curve an array of [time, value] joined by straight lines, an enumeration its name.
    /// </summary>
    public static T Read<T>(string path)
    {
        using var stream = Open(path);
        return Parse<T>(stream, path);
    }

    public static T Parse<T>(Stream json, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Strict) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path}, at {exception.Path}: {exception.Message}", exception);
        }
    }

    public static byte[] ReadBytes(string path)
    {
        using var stream = Open(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static Stream Open(string path) => Resources.TryGetValue(path, out var resource)
        ? typeof(ContentFiles).Assembly.GetManifestResourceStream(resource)!
        : throw new FileNotFoundException($"There is no content file {path}.");

    private static float[] Exactly(int count, float[] values) =>
        values.Length == count ? values : throw new FormatException($"Expected {count} numbers, found {values.Length}.");
}
