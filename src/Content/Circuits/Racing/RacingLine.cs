using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>The way round a lap that bends least while keeping to the asphalt: wide in, tight at the apex, wide out.</summary>
public sealed class RacingLine
{
    /// <summary>Metres between the line and the road's edge: half a car, and what a driver who looks ahead cuts off.</summary>
    private const float EdgeMargin = 3.5f;

    private const float KnotSpacing = 12;
    private const int Passes = 600;

    private readonly Route route;

    /// <summary>Metres to the right of the road's middle, at evenly spaced knots.</summary>
    private readonly float[] offsets;

    public RacingLine(Route route)
    {
        this.route = route;
        offsets = new float[Maths.RoundToInt(route.Length / KnotSpacing)];
        RoutePoint[] knots = [.. Enumerable.Range(0, offsets.Length).Select(i => route.At(i * route.Length / offsets.Length))];
        Vector3[] points = [.. knots.Select(knot => knot.Position)];
        for (var pass = 0; pass < Passes; pass++)
        {
            Relax(knots, points);
        }
    }

    /// <summary>The point of the line at a distance along the route.</summary>
    public Vector3 At(float distance)
    {
        var place = Maths.Repeat(distance / route.Length, 1) * offsets.Length;
        var knot = (int)place;
        var offset = float.Lerp(offsets[knot % offsets.Length], offsets[(knot + 1) % offsets.Length], place - knot);
        return route.At(distance).Beside(offset);
    }

    /// <summary>Slides each point across the road, on to the smooth curve through the two before and the two after it.</summary>
    private void Relax(RoutePoint[] knots, Vector3[] points)
    {
        for (var i = 0; i < knots.Length; i++)
        {
            var smooth = (4 * (Neighbour(-1) + Neighbour(1)) - Neighbour(-2) - Neighbour(2)) / 6;
            var room = knots[i].HalfWidth - EdgeMargin;
            offsets[i] = Math.Clamp(Vector3.Dot(smooth - knots[i].Position, knots[i].Right), -room, room);
            points[i] = knots[i].Beside(offsets[i]);

            Vector3 Neighbour(int step) => points[(i + step + points.Length) % points.Length];
        }
    }
}
