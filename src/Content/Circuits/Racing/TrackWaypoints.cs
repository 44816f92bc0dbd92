using TUVA.Content.Scenery;
using TUVA.Race;
using TUVA.Tools;

namespace TUVA.Content.Circuits;

/// <summary>Lays a lap's waypoints along its racing line, closely enough for a driver who aims at them to draw a curve.</summary>
public static class TrackWaypoints
{
    private const float Spacing = 8;

    /// <summary>Metres by which a waypoint's radius reaches past the farther barrier, so that no car can slip by it.</summary>
    private const float Overreach = 3;

    /// <summary>Metres before the line at which a car's middle completes a lap: its nose is then about to cross.</summary>
    private const float LapCountsFrom = 3;

    /// <summary>A rival aims at a waypoint about this many ahead of its car, but obeys that waypoint's speed at once.</summary>
    private const int RivalLead = 3;

    public static MZ_AIWaypointsContainer Build(Route route, Pace pace)
    {
        var root = new SceneObject("Waypoints");
        LayOut(root, route, new RacingLine(route));
        SceneObject[] points = [.. root.Children];
        var speeds = pace.SpeedsRound([.. points.Select(point => point.Position)]);
        foreach (var (i, point) in points.Index())
        {
            var speed = speeds[(i + points.Length - RivalLead) % points.Length];
            var radius = RadiusAt(route, point.Position);
            point.Add<MZ_Waypoint>(waypoint => (waypoint.targetSpeed, waypoint.radius) = (speed, radius));
        }

        return root.Add<MZ_AIWaypointsContainer>();
    }

    private static float RadiusAt(Route route, Vector3 position)
    {
        var road = route.Nearest(position);
        return Route.Sides.Max(side => Vector3.Distance(position, road.BehindBarrier(side, Overreach)));
    }

    /// <summary>
    /// Every other waypoint is a control point, the first and the last among them. A lap counts within the radius of the
    /// last, so that one lies past the line.
    /// </summary>
    private static void LayOut(SceneObject root, Route route, RacingLine line)
    {
        var lastDistance = RadiusAt(route, line.At(0)) - LapCountsFrom;
        var controlCount = Maths.RoundToInt(route.Length / (2 * Spacing));
        var step = route.Length / (2 * controlCount - 1);
        var generator = root.Add<WaypointManager>(manager => (manager.waypointParent, manager.numPointsBetween) = (root, 1));
        generator.waypoints =
        [
            .. Enumerable.Range(0, controlCount)
                .Select(i => root.AddChild($"Control_{i}", line.At(lastDistance + (2 * i + 1) * step))),
        ];
        generator.GenerateWaypoints();
    }
}
