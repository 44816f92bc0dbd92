namespace TUVA.Content.Scenery;

/// <summary>The patch of ground that a lamp lights after dark.</summary>
public readonly record struct LampPool(Vector3 Centre, float Radius, Color Color);
