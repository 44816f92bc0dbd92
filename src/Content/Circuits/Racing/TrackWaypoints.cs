using TUVA.Content.Scenery;
using TUVA.Race;
using TUVA.Tools;

namespace TUVA.Content.Circuits;

/// <summary>Lays a lap's waypoints along its racing line, closely enough for a driver who aims at them to draw a curve.</summary>
public static class TrackWaypoints
{
    private const float Spacing = 8;
    private const float Radius = 30;

    /// <summary>A lap counts within the radius of its last waypoint: here, as the car's nose crosses the line.</summary>
    private const float LastWaypointDistance = Radius - 3;

    /// <summary>A rival aims at a waypoint about this many ahead of its car, but obeys that waypoint's speed at once.</summary>
    private const int RivalLead = 3;

    public static MZ_AIWaypointsContainer Build(Route route, Pace pace)
    {
        var root = new SceneObject("Waypoints");
        LayOut(root, route);
        SceneObject[] points = [.. root.Children];
        var speeds = pace.SpeedsRound([.. points.Select(point => point.Position)]);
        foreach (var (i, point) in points.Index())
        {
            var speed = speeds[(i + points.Length - RivalLead) % points.Length];
            point.Add<MZ_Waypoint>(waypoint => (waypoint.targetSpeed, waypoint.radius) = (speed, Radius));
        }

        return root.Add<MZ_AIWaypointsContainer>();
    }

    /// <summary>Every other waypoint is a control point, the first and the last among them.</summary>
    private static void LayOut(SceneObject root, Route route)
    {
        var line = new RacingLine(route);
        var controlCount = Maths.RoundToInt(route.Length / (2 * Spacing));
        var step = route.Length / (2 * controlCount - 1);
        var generator = root.Add<WaypointManager>(manager => (manager.waypointParent, manager.numPointsBetween) = (root, 1));
        generator.waypoints =
        [
            .. Enumerable.Range(0, controlCount)
                .Select(i => root.AddChild($"Control_{i}", line.At(LastWaypointDistance + (2 * i + 1) * step))),
        ];
        generator.GenerateWaypoints();
    }
}
