namespace TUVA.Engine;

/// <summary>Where and how a wheel touched the ground in the last physics step; all zero while it is in the air.</summary>
/// <param name="ForwardSlip">Positive in forward wheelspin, negative under braking; a locked wheel gives -1.</param>
/// <param name="SidewaysSlip">Positive while the contact slides towards the wheel's right.</param>
/// <param name="Force">The load on the tyre, in newtons.</param>
public readonly record struct WheelHit(
    Vector3 Point, Vector3 Normal, float ForwardSlip, float SidewaysSlip, float Force, Collider? Collider);
