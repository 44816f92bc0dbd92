namespace TUVA.Content.Cars;

/// <summary>
/// A shape projected on to the body. Exactly one of <see cref="Patch"/>, <see cref="Recess"/>, <see cref="Line"/> and
/// <see cref="Disc"/> gives its form. Outlines are convex; one that starts left of the centre line joins its mirror image.
/// </summary>
public sealed record Detail
{
    private const int DiscSides = 10;

    public required View View { get; init; }

    public required Surface Surface { get; init; }

    public Color? Colour { get; init; }

    /// <summary>Details on higher layers cover those on lower ones.</summary>
    public int Layer { get; init; } = 1;

    /// <summary>An outline laid on the body.</summary>
    public Vector2[]? Patch { get; init; }

    /// <summary>An outline sunk into the body by <see cref="Size"/>.</summary>
    public Vector2[]? Recess { get; init; }

    /// <summary>A path drawn <see cref="Size"/> wide.</summary>
    public Vector2[]? Line { get; init; }

    /// <summary>The centre of a circle whose radius is <see cref="Size"/>.</summary>
    public Vector2? Disc { get; init; }

    public float Size { get; init; }

    /// <summary>The surface of a recess's walls.</summary>
    public Surface Wall { get; init; } = Surface.Trim;

    public IEnumerable<Vector2[]> Outlines()
    {
        if (Line is not null)
        {
            return Line.Zip(Line.Skip(1), (from, to) => Stroke(from, to, Size));
        }

        if (Disc is { } centre)
        {
            var angles = Blend.Steps(0, MathF.Tau, DiscSides).Skip(1);
            return [[.. angles.Select(angle => centre + Size * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))]];
        }

        return [Patch ?? Recess ?? throw new InvalidDataException($"A {Surface} detail in the {View} view has no form.")];
    }

    /// <summary>An anticlockwise rectangle along a segment, a little longer than it so that a path's corners close.</summary>
    internal static Vector2[] Stroke(Vector2 from, Vector2 to, float width)
    {
        var along = Vector2.Normalize(to - from) * width / 2;
        var across = new Vector2(-along.Y, along.X);
        var start = from - along * 0.7f;
        var end = to + along * 0.7f;
        return [start - across, end - across, end + across, start + across];
    }
}
