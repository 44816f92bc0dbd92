namespace TUVA.Content.Cars;

/// <summary>Models a siren with its origin on the middle of a roof.</summary>
internal sealed class SirenModeller(SirenShape shape)
{
    public static readonly Color Red = Color.Hex("#FF0C0C");
    public static readonly Color Blue = Color.Hex("#1438FF");

    private const int Sides = 16;
    private const float BarTop = 0.045f;

    /// <summary>The lens's sections from the bar up: share of its width, share of its height.</summary>
    private static readonly Vector2[] LensSections = [new(1, 0), new(0.97f, 0.7f), new(0.75f, 1), new(0, 1)];

    public IEnumerable<Face> Mount()
    {
        var half = shape.LensSize / 2;
        var gap = shape.LensX - half.X;
        return Faces.Box(Surface.Trim, new(0, 0.02f, -half.Z), new(shape.LensX + half.X, BarTop, half.Z))
            .Concat(Faces.Box(Surface.Trim, new(0.38f, -0.06f, -0.05f), new(0.44f, 0.02f, 0.05f)))
            .Concat(Faces.Box(Surface.Chrome, new(0, BarTop, -0.06f), new(MathF.Min(gap, 0.14f), BarTop + 0.06f, 0.06f)))
            .BothSides();
    }

    /// <param name="side">-1 for the red lens on the left, 1 for the blue one.</param>
    public Vector3 LensCentre(int side) => new(side * shape.LensX, BarTop + shape.LensSize.Y / 2, 0);

    public IEnumerable<Face> Lens(int side)
    {
        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(MathF.Round(value, 5)), 1 - shape.Squareness), value);

        Vector3[] Ring(float angle)
        {
            var outward = new Vector3(Squared(MathF.Cos(angle)), 0, Squared(MathF.Sin(angle))) / 2;
            return [.. LensSections.Select(ring => (outward * ring.X + Vector3.UnitY * (ring.Y - 0.5f)) * shape.LensSize)];
        }

        var lens = Faces.Loft([.. Blend.Steps(0, MathF.Tau, Sides).Select(Ring)], Surface.Indicator).Smoothed(60);
        return lens.Moved(LensCentre(side)).Tinted(side < 0 ? Red : Blue);
    }
}
