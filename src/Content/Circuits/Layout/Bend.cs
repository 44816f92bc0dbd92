using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>A corner of a lap, between two distances along it.</summary>
/// <param name="Direction">1 for a right-hander and -1 for a left-hander, which is also the side of its inside.</param>
/// <param name="Radius">In metres, where it is tightest.</param>
public readonly record struct Bend(float From, float To, int Direction, float Radius)
{
    /// <summary>Anything gentler than this radius in metres is taken flat out, and is no corner.</summary>
    private const float WidestRadius = 170;

    private const float BrakingRadius = 100;

    public int Outside => -Direction;

    public bool NeedsBrakes => Radius < BrakingRadius;

    public static List<Bend> FindAll(Route route)
    {
        List<Bend> bends = [];
        var previous = 0;
        foreach (var point in route.Points)
        {
            var radius = 1 / MathF.Abs(point.Curvature);
            var direction = radius < WidestRadius ? MathF.Sign(point.Curvature) : 0;
            if (direction != 0 && direction != previous)
            {
                bends.Add(new Bend(point.Distance, point.Distance, direction, radius));
            }
            else if (direction != 0)
            {
                bends[^1] = bends[^1] with { To = point.Distance, Radius = MathF.Min(radius, bends[^1].Radius) };
            }

            previous = direction;
        }

        return bends;
    }
}
