namespace TUVA.Content.Circuits;

/// <summary>A point of a circuit's outline: the straights on either side of it meet in a bend of the given radius.</summary>
/// <param name="Height">Of the road in the middle of the bend.</param>
public sealed record ControlPoint(float X, float Z, float Height, float Radius)
{
    public Vector2 Place => new(X, Z);
}
