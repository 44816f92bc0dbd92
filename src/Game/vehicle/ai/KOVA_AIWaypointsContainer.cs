namespace TUVA.Vehicle;

/// <summary>A route sketched for level building. Computer drivers follow the race layer's container, not this one.</summary>
public sealed class KOVA_AIWaypointsContainer : KOVA_GenericComponent
{
    public List<KOVA_Waypoint> waypoints = [];

    protected override void OnCreate() => waypoints = [.. GetAllInChildren<KOVA_Waypoint>(includeInactive: true)];

    protected override void OnDrawGizmos()
    {
        for (var i = 0; i < waypoints.Count; i++)
        {
            Gizmos.Line(waypoints[i].Owner.Position, waypoints[(i + 1) % waypoints.Count].Owner.Position, new Color(0, 1, 0));
        }
    }
}
