namespace TUVA.Vehicle;

/// <summary>A point of a <see cref="KOVA_AIWaypointsContainer"/>.</summary>
public sealed class KOVA_Waypoint : KOVA_GenericComponent
{
    /// <summary>In km/h.</summary>
    public float targetSpeed = 100;
}
