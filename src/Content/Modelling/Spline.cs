namespace TUVA.Content.Modelling;

/// <summary>A smooth path through points, read by the distance along it.</summary>
public sealed class Spline
{
    private const int StepsPerSpan = 24;

    private readonly Vector3[] points;
    private readonly float[] distances;
    private readonly bool closed;

    public Spline(IReadOnlyList<Vector3> controlPoints, bool closed = false)
    {
        this.closed = closed;
        var spans = closed ? controlPoints.Count : controlPoints.Count - 1;
        points = new Vector3[spans * StepsPerSpan + 1];
        distances = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (span, step) = Math.DivRem(i, StepsPerSpan);
            points[i] = Blend(Control(span - 1), Control(span), Control(span + 1), Control(span + 2), (float)step / StepsPerSpan);
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        Vector3 Control(int index) => controlPoints[
            closed ? (index + controlPoints.Count) % controlPoints.Count : Math.Clamp(index, 0, controlPoints.Count - 1)];
    }

    public float Length => distances[^1];

    /// <summary>The point so many metres along; a closed path goes round again, an open one stops at its ends.</summary>
    public Vector3 At(float distance)
    {
        distance = closed ? distance - MathF.Floor(distance / Length) * Length : Math.Clamp(distance, 0, Length);
        var found = Array.BinarySearch(distances, distance);
        var next = Math.Clamp(found >= 0 ? found : ~found, 1, points.Length - 1);
        var step = MathF.Max(distances[next] - distances[next - 1], 1e-9f);
        return Vector3.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / step);
    }

    /// <summary>Evenly spaced points from the start to the end, both included.</summary>
    public Vector3[] Sample(int count) => [.. Enumerable.Range(0, count).Select(i => At(Length * i / (count - 1)))];

    /// <summary>A cubic from b to c whose tangents shrink with the span, so that uneven spacing makes no loops.</summary>
    private static Vector3 Blend(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var handle = Vector3.Distance(b, c) / 3;
        var leave = b + ((b - a).Normalized() + (c - b).Normalized()).Normalized() * handle;
        var arrive = c - ((c - b).Normalized() + (d - c).Normalized()).Normalized() * handle;
        var rest = 1 - t;
        return rest * rest * (rest * b + 3 * t * leave) + t * t * (3 * rest * arrive + t * c);
    }
}
