namespace TUVA.Content.Cars;

/// <summary>
/// Players' wheels are all modelled for the left side and at one size, and each car scales them to its arches. That is how any
/// wheel fits any car.
/// </summary>
internal static class StandardWheel
{
    public const float Radius = 0.35f;
    public const float Width = 0.28f;

    public static Vector3 ScaleFor(WheelShape shape) => new(shape.Width / Width, shape.Radius / Radius, shape.Radius / Radius);

    public static Piece Model(string name, WheelShape shape)
    {
        var standard = shape with { Radius = Radius, Width = Width, RimRadius = shape.RimRadius * Radius / shape.Radius };
        IEnumerable<Face> LeftWheel(Fineness fineness) =>
            new WheelModeller(standard, fineness).Wheel().Select(face => face.Mirrored());

        return Piece.Of(name, LeftWheel(Fineness.Showroom), LeftWheel(Fineness.Distant), []);
    }
}
