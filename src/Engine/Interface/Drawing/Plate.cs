namespace TUVA.Engine;

/// <summary>A rectangle that is slanted or has round corners, filled with a colour or gradient and perhaps outlined.</summary>
public sealed class Plate : Sprite
{
    private const int MostStepsPerCorner = 14;

    public Color Fill { get; init; }

    /// <summary>The colour at the right edge, or at the bottom when <see cref="FadesDown"/> is set.</summary>
    public Color? FillEnd { get; init; }

    public bool FadesDown { get; init; }

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>How far the top edge lies to the right of the bottom edge, as a fraction of the height.</summary>
    public float Slant { get; init; }

    /// <summary>Of the corners of a plate that is not slanted. A huge one makes a disc or a pill.</summary>
    public float Radius { get; init; }

    /// <summary>The colour of the text that stands on this plate and asks for <see cref="InkRole.Text"/>.</summary>
    public Color? Ink { get; init; }

    /// <summary>The same for <see cref="InkRole.Detail"/>.</summary>
    public Color? DetailInk { get; init; }

    public override void Draw(DrawList list, Rect area, float unit)
    {
        Span<Vector2> buffer = stackalloc Vector2[4 * (MostStepsPerCorner + 1)];
        ReadOnlySpan<Vector2> corners = Radius > 0 ? Rounded(area, Radius * unit, buffer) : Slanted(area, buffer);
        var end = FillEnd ?? Fill;
        if (Fill.A > 0 || end.A > 0)
        {
            list.Fill(corners, new Paint(Fill, end, area.Min, area.PointAt(FadesDown ? Vector2.UnitY : Vector2.UnitX)));
        }

        if (OutlineWidth > 0)
        {
            list.Outline(corners, MathF.Max(1, MathF.Round(OutlineWidth * unit)), Outline);
        }
    }

    private Span<Vector2> Slanted(Rect area, Span<Vector2> corners)
    {
        var lean = MathF.Min(Slant * area.Height, area.Width);
        corners[0] = new Vector2(area.Left + lean, area.Top);
        corners[1] = new Vector2(area.Right, area.Top);
        corners[2] = new Vector2(area.Right - lean, area.Bottom);
        corners[3] = new Vector2(area.Left, area.Bottom);
        return corners[..4];
    }

    private static Span<Vector2> Rounded(Rect area, float radius, Span<Vector2> corners)
    {
        radius = MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2);
        var steps = Math.Clamp((int)(1.4f * MathF.Sqrt(radius)), 2, MostStepsPerCorner);
        var centres = area.Inflated(-radius);
        ReadOnlySpan<Vector2> quadrants = [Vector2.One, Vector2.UnitY, Vector2.Zero, Vector2.UnitX];
        var count = 0;
        for (var quadrant = 0; quadrant < quadrants.Length; quadrant++)
        {
            for (var step = 0; step <= steps; step++)
            {
                (var sin, var cos) = MathF.SinCos((quadrant + (float)step / steps) * MathF.PI / 2);
                corners[count++] = centres.PointAt(quadrants[quadrant]) + new Vector2(cos, sin) * radius;
            }
        }

        return corners[..count];
    }
}
