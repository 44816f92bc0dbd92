/*
 * Turns a track's control points into a closed route of evenly spaced points. Trace rounds the
 * corners, resamples the outline and smooths it, and only then derives directions, curvature and
 * barriers, so that these agree with the final positions. The points form a loop, so neighbours
 * are found modulo the count.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>
/// Works out a lap from control points: straights and arcs, eased into each other, with run-off where cars need it.
/// </summary>
public static class CentreLine
{
    private const float Spacing = 4;

    // How many times each quantity is averaged with its neighbours; n passes spread it over about 3 * sqrt(n) metres.
    private const int BendEasing = 10;
    /// <summary>
    /// By the rule above, 120 passes spread the height over about 33 metres, against 9 for the
    /// bends.
    /// </summary>
    private const int SlopeEasing = 120;
    private const int RunOffEasing = 24;

    /// <summary>The radius in metres at which a bend gets the whole run-off.</summary>
    private const float FullRunOffRadius = 110;

    /// <summary>Cars leave the road late in a bend, so its run-off lies this many points further on.</summary>
    private const int RunOffDelay = 4;

    public static Route Trace(TrackDefinition track)
    {
        var positions = Ease(Resample(Outline(track.ControlPoints)));
        var count = positions.Length;
        var forwards = Around(count, i => (positions[(i + 1) % count] - positions[(i + count - 1) % count]).Normalized());
        // Measured again because smoothing cuts corners and so shortens the lap a little.
        var spacing = Around(count, i => Vector3.Distance(positions[i], positions[(i + 1) % count])).Average();
        // The cross product of directions two spacings apart is the sine of the turn between them,
        // positive to the right. A turn of 0.08 over 8 metres gives a curvature of 0.01, a radius
        // of 100 metres.
        var turns = Around(count, i => Vector3.Cross(forwards[(i + count - 1) % count], forwards[(i + 1) % count]).Y);
        var curvatures = Array.ConvertAll(turns, turn => turn / (2 * spacing));
        var left = Barriers(track, curvatures, -1);
        var right = Barriers(track, curvatures, 1);
        // The extra last point repeats the first position, but at the distance of a full lap.
        return new Route(Around(count + 1, i => new RoutePoint
        {
            Position = positions[i % count],
            Forward = forwards[i % count],
            Distance = i * spacing,
            Curvature = curvatures[i % count],
            HalfWidth = track.Width / 2,
            LeftBarrier = left[i % count],
            RightBarrier = right[i % count],
        }));
    }

    /// <summary>The closed outline with its corners rounded, its height rising evenly from bend to bend.</summary>
    private static List<Vector3> Outline(ControlPoint[] controls)
    {
        var count = controls.Length;
        var bends = Around(count, i => Bend(controls[(i + count - 1) % count], controls[i], controls[(i + 1) % count]));
        List<Vector3> outline = [];
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (controls[i], controls[(i + 1) % count]);
            var (leaving, entering) = (bends[i], bends[(i + 1) % count]);
            // When bends overlap, the next one's entry lies behind this one's exit. With corners
            // 100 metres apart whose arcs take 60 and 50 metres of the straight, the gap is -10,
            // and the dot product is negative.
            if (Vector2.Dot(entering[0] - leaving[^1], to.Place - from.Place) < 0)
            {
                throw new InvalidDataException($"The bends at {from.Place} and {to.Place} overlap: give one a smaller radius.");
            }

            // Runs from the middle of one bend to the middle of the next, where the control
            // points' heights apply. The loop below leaves out the last point, since the next
            // stretch starts with it.
            Vector2[] stretch = [.. leaving[(leaving.Length / 2)..], .. entering[..(entering.Length / 2 + 1)]];
            var length = stretch.Zip(stretch[1..], Vector2.Distance).Sum();
            float travelled = 0;
            for (var k = 0; k + 1 < stretch.Length; k++)
            {
                outline.Add(new Vector3(stretch[k].X, float.Lerp(from.Height, to.Height, travelled / length), stretch[k].Y));
                travelled += Vector2.Distance(stretch[k], stretch[k + 1]);
            }
        }

        return outline;
    }

    private static Vector2[] Bend(ControlPoint before, ControlPoint corner, ControlPoint after)
    {
        const int Steps = 48;
        var arriving = Vector2.Normalize(corner.Place - before.Place);
        var leaving = Vector2.Normalize(after.Place - corner.Place);
        var turn = MathF.Atan2(Polygons.Cross(arriving, leaving), Vector2.Dot(arriving, leaving));
        // The arc starts radius * tan(turn / 2) before the corner: 50 metres for a right angle of
        // radius 50. Without a turn, all its points fall on the corner itself.
        var entry = corner.Place - arriving * corner.Radius * MathF.Tan(MathF.Abs(turn) / 2);
        var centre = entry + new Vector2(-arriving.Y, arriving.X) * corner.Radius * MathF.Sign(turn);
        return Around(Steps + 1, step => Vector2.Transform(entry, Matrix3x2.CreateRotation(turn * step / Steps, centre)));
    }

    private static Vector3[] Resample(List<Vector3> outline)
    {
        // Closes the loop, so that the last segment leads back to the start.
        outline.Add(outline[0]);
        var lengths = outline.Zip(outline.Skip(1), Vector3.Distance).ToArray();
        // A whole number of steps must fit the lap: 1001 metres give 250 samples, 4.004 metres
        // apart.
        var samples = new Vector3[(int)MathF.Round(lengths.Sum() / Spacing)];
        var step = lengths.Sum() / samples.Length;
        var segment = 0;
        float along = 0;
        for (var i = 0; i < samples.Length; i++, along += step)
        {
            // With >= this also passes segments of zero length, which straight corners produce,
            // and so the division below never meets one.
            while (along >= lengths[segment])
            {
                along -= lengths[segment++];
            }

            samples[i] = Vector3.Lerp(outline[segment], outline[segment + 1], along / lengths[segment]);
        }

        return samples;
    }

    private static Vector3[] Ease(Vector3[] positions)
    {
        var x = Blur([.. positions.Select(position => position.X)], BendEasing);
        var y = Blur([.. positions.Select(position => position.Y)], SlopeEasing);
        var z = Blur([.. positions.Select(position => position.Z)], BendEasing);
        return Around(positions.Length, i => new Vector3(x[i], y[i], z[i]));
    }

    private static float[] Barriers(TrackDefinition track, float[] curvatures, int side)
    {
        var count = curvatures.Length;
        // Positive only on the outside of a bend; the inside clamps to 0. A radius of 220 metres
        // needs half the run-off, and looking back four points moves it about 16 metres on.
        var need = Around(count, i => Math.Clamp(-side * curvatures[(i + count - RunOffDelay) % count] * FullRunOffRadius, 0, 1));
        return [.. Blur(need, RunOffEasing).Select(share => track.Width / 2 + float.Lerp(track.Verge, track.RunOff, share))];
    }

    /// <summary>Averages each value of a loop with its neighbours, again and again.</summary>
    internal static float[] Blur(float[] values, int passes)
    {
        var count = values.Length;
        for (var pass = 0; pass < passes; pass++)
        {
            var before = values;
            // Weights of 1, 2 and 1 keep the total: 0, 4, 0 becomes 1, 2, 1. Each pass fills a new
            // array, so it reads no value already averaged and leaves the caller's array alone.
            values = Around(count, i => (before[(i + count - 1) % count] + 2 * before[i] + before[(i + 1) % count]) / 4);
        }

        return values;
    }

    private static T[] Around<T>(int count, Func<int, T> value) => [.. Enumerable.Range(0, count).Select(value)];
}
