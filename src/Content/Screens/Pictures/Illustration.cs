namespace TUVA.Content.Screens;

/// <summary>Flat shapes, laid over each other, that fill a picture of any size and are cut where they overhang it.</summary>
public sealed class Illustration(Rect frame) : Sprite
{
    private readonly List<(Vector2[] Corners, Paint Paint, Rect Bounds)> shapes = [];
    private int mostCorners;

    /// <summary>The corners run clockwise and form a shape that <see cref="DrawList.Fill"/> can draw.</summary>
    public void Add(Paint paint, params Vector2[] corners)
    {
        shapes.Add((corners, paint, Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max))));
        mostCorners = Math.Max(mostCorners, corners.Length);
    }

    public override void Draw(DrawList list, Rect area, float unit)
    {
        var zoom = MathF.Max(area.Width / frame.Width, area.Height / frame.Height);
        var origin = area.Center - frame.Center * zoom;
        list.Clip = list.Clip.Overlap(area);
        Span<Vector2> placed = stackalloc Vector2[mostCorners];
        foreach ((var corners, var paint, var bounds) in shapes)
        {
            if (bounds.Scaled(zoom).Moved(origin).Overlap(area).IsEmpty)
            {
                continue;
            }

            for (var index = 0; index < corners.Length; index++)
            {
                placed[index] = origin + corners[index] * zoom;
            }

            var placedPaint = paint with { Start = origin + paint.Start * zoom, End = origin + paint.End * zoom };
            list.Fill(placed[..corners.Length], placedPaint);
        }
    }
}
