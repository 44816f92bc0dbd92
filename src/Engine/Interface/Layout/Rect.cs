/*
 * Holds an upright rectangle as its top left corner and its size, derives the edges and the centre
 * from those two whenever they are asked for, and answers each operation with a new value, so a
 * stored rectangle changes only when it is replaced.
 */
namespace TUVA.Engine;

/// <summary>An upright rectangle; y runs down.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float left, float top, float width, float height) : this(new Vector2(left, top), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Left => Min.X;

    public float Top => Min.Y;

    public float Right => Min.X + Size.X;

    public float Bottom => Min.Y + Size.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point at a fraction of the width and height: (0, 0) is the top left corner.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>
    /// Half open: a point on the border between two adjacent rectangles belongs to only one of
    /// them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    /// <summary>
    /// Areas that do not meet give a negative size, which IsEmpty reports: spans 0 to 10 and 15 to
    /// 20 yield 15 to 10, a width of -5.
    /// </summary>
    public Rect Overlap(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflated(float amount) => new(Min - new Vector2(amount), Size + new Vector2(2 * amount));

    public Rect Inset(Insets insets) => new(Min + insets.TopLeft, Size - insets.Total);

    public Rect Moved(Vector2 shift) => new(Min + shift, Size);

    public Rect Scaled(float factor) => new(Min * factor, Size * factor);

    /// <summary>With every edge on a whole number.</summary>
    public Rect Snapped() => Between(Vector2.Round(Min), Vector2.Round(Max));
}
