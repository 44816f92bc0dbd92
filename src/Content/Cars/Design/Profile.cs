/*
 * Interpolates a value along z with one cubic piece between each pair of neighbouring keys. At
 * finds the span that holds z, then blends its two values and bends the result by the tangents at
 * both keys. Outside the keys the value stays level, because Blend.Ramp clamps. Each z must be
 * greater than the one before, since slopes divide by the distance between keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TUVA.Content.Cars;

/// <summary>A smooth curve through (z, value) keys in rising z that never overshoots them.</summary>
[JsonConverter(typeof(Converter))]
public sealed class Profile(params Vector2[] keys)
{
    public float Start => keys[0].X;

    public float End => keys[^1].X;

    private int LastSpan => keys.Length - 2;

    public float At(float z)
    {
        var span = 0;
        while (span < LastSpan && z > keys[span + 1].X)
        {
            span++;
        }

        var (from, to) = (keys[span], keys[span + 1]);
        var t = Blend.Ramp(from.X, to.X, z);
        var bend = (to.X - from.X) * t * (1 - t) * (Tangent(span) * (1 - t) - Tangent(span + 1) * t);
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + bend;
    }

    private float Slope(int span) => (keys[span + 1].Y - keys[span].Y) / (keys[span + 1].X - keys[span].X);

    private float Tangent(int key)
    {
        var before = Slope(Math.Max(key - 1, 0));
        var after = Slope(Math.Min(key, LastSpan));
        // The harmonic mean leans to the gentler slope, which prevents overshoot: slopes 1 and 3
        // give 1.5. A peak, dip or flat neighbour gives 0. At an end key both slopes are the same
        // span's, so the mean is that slope.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    /// <summary>A profile is written as the bare list of its keys.</summary>
    private sealed class Converter : JsonConverter<Profile>
    {
        public override Profile Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Vector2[]>(ref reader, options) is { Length: >= 2 } keys
                ? new Profile(keys)
                : throw new JsonException("A profile needs two keys or more.");

        public override void Write(Utf8JsonWriter writer, Profile value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
