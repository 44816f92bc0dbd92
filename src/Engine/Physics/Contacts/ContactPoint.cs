namespace TUVA.Engine;

/// <param name="Point">In world space.</param>
/// <param name="Normal">Points away from the other collider, the way in which the contact pushes this one.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
