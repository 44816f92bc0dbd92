namespace TUVA.Desktop.Rendering;

/// <summary>A point on the ground, and the metres by which it lies below the object it was sought for.</summary>
internal readonly record struct GroundSpot(Vector3 Point, Vector3 Normal, float Drop);
