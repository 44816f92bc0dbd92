namespace TUVA.Content.Modelling;

/// <summary>One corner of a mesh under construction.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
