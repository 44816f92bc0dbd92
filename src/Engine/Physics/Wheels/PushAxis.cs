namespace TUVA.Engine;

/// <summary>A direction at a point of a body, with the change of velocity that a unit impulse along it makes.</summary>
internal readonly record struct PushAxis(
    Vector3 Direction, Vector3 Moment, Vector3 LinearResponse, Vector3 AngularResponse, float GroundSpeed)
{
    /// <summary>The body's inverse effective mass along the axis.</summary>
    public float Mobility { get; } =
        MathF.Max(Vector3.Dot(Direction, LinearResponse) + Vector3.Dot(Moment, AngularResponse), 1e-9f);
}
