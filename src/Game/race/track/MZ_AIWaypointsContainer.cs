namespace TUVA.Race;

/// <summary>A track's loop: the waypoints below this object in hierarchy order, the last leading back to the first.</summary>
public sealed class MZ_AIWaypointsContainer : Component
{
    public List<MZ_Waypoint> waypoints = [];

    protected override void OnCreate() => waypoints = [.. GetAllInChildren<MZ_Waypoint>(includeInactive: true)];

    protected override void OnDrawGizmos()
    {
        const float MarkerRadius = 2;
        var cyan = new Color(0, 1, 1, 0.3f);
        for (var i = 0; i < waypoints.Count; i++)
        {
            var (point, next) = (waypoints[i].Owner, waypoints[(i + 1) % waypoints.Count].Owner);
            if (point.ActiveSelf)
            {
                Gizmos.WireSphere(point.Position, MarkerRadius, cyan);
                Gizmos.WireSphere(point.Position, waypoints[i].radius, cyan);
                Gizmos.Line(point.Position, next.Position, new Color(0, 1, 0));
            }
        }
    }
}
