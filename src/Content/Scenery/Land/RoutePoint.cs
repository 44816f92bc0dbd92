namespace TUVA.Content.Scenery;

/// <summary>A cross-section of a road. The surface is level from side to side.</summary>
public readonly record struct RoutePoint
{
    /// <summary>The middle of the asphalt.</summary>
    public Vector3 Position { get; init; }

    /// <summary>The driving direction, following the slope.</summary>
    public Vector3 Forward { get; init; }

    /// <summary>Metres from the route's start.</summary>
    public float Distance { get; init; }

    /// <summary>One over the bend's radius in metres; positive turns right.</summary>
    public float Curvature { get; init; }

    /// <summary>Metres from the middle to either edge of the asphalt.</summary>
    public float HalfWidth { get; init; }

    /// <summary>Metres from the middle to the face of the left barrier.</summary>
    public float LeftBarrier { get; init; }

    /// <summary>Metres from the middle to the face of the right barrier.</summary>
    public float RightBarrier { get; init; }

    public Vector3 Right => new Vector3(Forward.Z, 0, -Forward.X).Normalized();

    /// <summary>The heading in degrees.</summary>
    public float Yaw => float.RadiansToDegrees(MathF.Atan2(Forward.X, Forward.Z));

    public Quaternion Rotation => Rotations.Look(Forward);

    /// <summary>Metres to the barrier on the right for a positive side, else to the one on the left.</summary>
    public float Barrier(float side) => side > 0 ? RightBarrier : LeftBarrier;

    /// <summary>The point so many metres to the right of the middle, and above the surface.</summary>
    public Vector3 Beside(float right, float up = 0) => Position + Right * right + Vector3.UnitY * up;

    /// <summary>The point so many metres behind the barrier of a side (-1 left, 1 right).</summary>
    public Vector3 BehindBarrier(int side, float metres, float up = 0) => Beside(side * (Barrier(side) + metres), up);

    public static RoutePoint Lerp(in RoutePoint a, in RoutePoint b, float t) => new()
    {
        Position = Vector3.Lerp(a.Position, b.Position, t),
        Forward = Vector3.Lerp(a.Forward, b.Forward, t).Normalized(),
        Distance = float.Lerp(a.Distance, b.Distance, t),
        Curvature = float.Lerp(a.Curvature, b.Curvature, t),
        HalfWidth = float.Lerp(a.HalfWidth, b.HalfWidth, t),
        LeftBarrier = float.Lerp(a.LeftBarrier, b.LeftBarrier, t),
        RightBarrier = float.Lerp(a.RightBarrier, b.RightBarrier, t),
    };
}
