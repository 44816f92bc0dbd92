using TUVA.Race;

namespace TUVA.Tools;

/// <summary>Fills a race path between hand-placed control points.</summary>
public sealed class WaypointManager : Component
{
    /// <summary>The control points, in track order.</summary>
    public List<SceneObject> waypoints = [];

    public int numPointsBetween = 6;

    /// <summary>Holds the control points, and gets each generated point after the one it follows.</summary>
    public SceneObject? waypointParent;

    public List<SceneObject> generatedWaypoints = [];

    public List<MZ_Waypoint> allWaypoints = [];

    /// <summary>The uniform Catmull-Rom spline, from <paramref name="p1"/> at t = 0 to <paramref name="p2"/> at t = 1.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t);

    /// <summary>Replaces the points generated before. The path is open: nothing is put after the last control point.</summary>
    public void GenerateWaypoints()
    {
        foreach (var generated in generatedWaypoints.Where(point => point.IsAlive()))
        {
            generated.DestroyNow();
        }

        generatedWaypoints.Clear();
        for (var segment = 0; segment < waypoints.Count - 1; segment++)
        {
            Fill(segment);
        }
    }

    private void Fill(int segment)
    {
        for (var step = 1; step <= numPointsBetween; step++)
        {
            var t = step / (numPointsBetween + 1f);
            generatedWaypoints.Add(new SceneObject($"Waypoint_{segment}_{step}", waypointParent)
            {
                Position = CatmullRom(Control(segment - 1), Control(segment), Control(segment + 1), Control(segment + 2), t),
                SiblingIndex = waypoints[segment].SiblingIndex + step,
            });
        }
    }

    private Vector3 Control(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)].Position;
}
