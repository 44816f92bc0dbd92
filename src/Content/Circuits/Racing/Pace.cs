using TUVA.Vehicle;

namespace TUVA.Content.Circuits;

/// <summary>How hard a driver goes, in metres a second squared.</summary>
/// <param name="Cornering">The sideways acceleration that corners are taken with.</param>
/// <param name="Braking">The deceleration that is counted on before them.</param>
public sealed record Pace(float Cornering, float Braking)
{
    /// <summary>In km/h: faster than any car.</summary>
    private const float FlatOut = 400;

    /// <summary>A bend is measured between the points this many before and after, which evens out small kinks.</summary>
    private const int BendSpan = 2;

    /// <summary>The speed in km/h at each point of a loop from which every corner ahead can still be made.</summary>
    public float[] SpeedsRound(IReadOnlyList<Vector3> loop)
    {
        var count = loop.Count;
        float[] speeds = [.. Enumerable.Range(0, count).Select(i => MathF.Sqrt(Cornering / CurvatureAt(loop, i)))];

        // Backwards from each corner, and round twice, since the braking for the first may begin in the lap before.
        for (var step = 2 * count - 1; step >= 0; step--)
        {
            var (here, next) = (step % count, (step + 1) % count);
            var shed = 2 * Braking * Vector3.Distance(loop[here], loop[next]);
            speeds[here] = MathF.Min(speeds[here], MathF.Sqrt(speeds[next] * speeds[next] + shed));
        }

        return [.. speeds.Select(speed => MathF.Min(speed * Units.KmhPerMetrePerSecond, FlatOut))];
    }

    private static float CurvatureAt(IReadOnlyList<Vector3> loop, int index)
    {
        var arriving = loop[index] - loop[(index + loop.Count - BendSpan) % loop.Count];
        var leaving = loop[(index + BendSpan) % loop.Count] - loop[index];
        return Vectors.Angle(arriving, leaving) * Maths.DegToRad / ((arriving.Length() + leaving.Length()) / 2);
    }
}
