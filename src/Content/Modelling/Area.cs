namespace TUVA.Content.Modelling;

/// <summary>An upright rectangle, of pixels or of texture coordinates, measured from the top left.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public static Area Unit => new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Max => Min + Size;

    public Vector2 Centre => At(0.5f, 0.5f);

    public static Area Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The smallest area that holds all the points.</summary>
    public static Area Around(params ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Between(min, max);
    }

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(float across, float down) => new(X + Width * across, Y + Height * down);

    /// <summary>A piece of this area, given in fractions of it.</summary>
    public Area Part(float across, float down, float width, float height) =>
        Between(At(across, down), At(across + width, down + height));

    /// <summary>This area with a margin added all round; a negative margin shrinks it.</summary>
    public Area Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}
