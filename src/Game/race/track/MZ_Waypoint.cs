namespace TUVA.Race;

/// <summary>A point of a track's loop.</summary>
public sealed class MZ_Waypoint : Component
{
    /// <summary>The speed in km/h that a computer driver keeps to on its way here.</summary>
    public float targetSpeed = 260;

    /// <summary>Metres within which a racer has reached this point.</summary>
    public float radius = 30;

    public bool IsReachedFrom(Vector3 position) => Vector3.DistanceSquared(position, Owner.Position) < radius * radius;
}
