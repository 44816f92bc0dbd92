namespace TUVA.Engine;

/// <summary>One puff, spark or drop, in world space unless its emitter carries it along.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>Radians by which the picture is turned.</summary>
    public float Angle;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;
}
