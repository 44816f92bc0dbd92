using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The centre line of a road that repeats: a circuit's lap, or the stretch of highway that is laid end to end.</summary>
public sealed class Route(RoutePoint[] points)
{
    /// <summary>Left and right, as the signs that <see cref="RoutePoint"/> takes.</summary>
    public static IReadOnlyList<int> Sides { get; } = [-1, 1];

    /// <summary>
    /// Evenly spaced, a few metres apart, from distance 0 to <see cref="Length"/>; a lap ends on its first point.
    /// </summary>
    public IReadOnlyList<RoutePoint> Points => points;

    public float Length => points[^1].Distance;

    public float Spacing => Length / (points.Length - 1);

    /// <summary>Whether the route comes back to its start, rather than running straight along +z.</summary>
    public bool IsLap => points[0].Position == points[^1].Position;

    /// <summary>The rectangle of the map, x by z, that holds the centre line.</summary>
    public Area Extent { get; } = Area.Around([.. points.Select(point => point.Position.OnMap())]);

    /// <summary>The cross-section at any distance; beyond either end the route starts over.</summary>
    public RoutePoint At(float distance)
    {
        var place = (distance - MathF.Floor(distance / Length) * Length) / Spacing;
        var index = Math.Clamp((int)place, 0, points.Length - 2);
        return RoutePoint.Lerp(points[index], points[index + 1], place - index);
    }

    /// <summary>
    /// Like <see cref="At"/>, but the distance is kept as given, and a highway's end is its end rather than its start.
    /// </summary>
    public RoutePoint Along(float distance) => (distance == Length ? points[^1] : At(distance)) with { Distance = distance };

    /// <summary>The cross-section nearest to a position, seen from above.</summary>
    public RoutePoint Nearest(Vector3 position)
    {
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var squared = ((position - points[i].Position) with { Y = 0 }).LengthSquared();
            if (squared < least)
            {
                (best, least) = (i, squared);
            }
        }

        var ahead = Vector3.Dot((position - points[best].Position) with { Y = 0 }, points[best].Forward);
        var distance = points[best].Distance + Math.Clamp(ahead, -Spacing, Spacing);
        return IsLap ? At(distance) : Along(Math.Clamp(distance, 0, Length));
    }
}
