/*
 * Rasterizes polygons into a grid of coverage bytes. The constructor finds the whole-pixel bounds
 * and calls Fill, which passes each edge to AddEdge; that cuts the edge into pixel rows, and
 * AddCrossing spreads each piece over the columns it touches. These steps only add signed changes
 * to a shared buffer, so the order of edges and contours has no bearing on the method. Fill then
 * sums each row into pixels.
 */
namespace TUVA.Engine;

/// <summary>How much of each pixel a set of closed contours covers, from 0 to 255, by exact area.</summary>
public sealed class CoverageMask
{
    public CoverageMask(List<Vector2[]> contours)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (var contour in contours)
        {
            foreach (var point in contour)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        // Without a single point the bounds stay inverted; size 0 and the empty Pixels then stand.
        if (min.X > max.X)
        {
            return;
        }

        Left = (int)MathF.Floor(min.X);
        Top = (int)MathF.Floor(min.Y);
        Width = (int)MathF.Ceiling(max.X) - Left;
        Height = (int)MathF.Ceiling(max.Y) - Top;
        Pixels = Fill(contours);
    }

    /// <summary>Where the mask's first column lies in the contours' space.</summary>
    public int Left { get; }

    public int Top { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top.</summary>
    public byte[] Pixels { get; } = [];

    /// <summary>Each edge records how the coverage changes across it; a running sum along the row gives the coverage.</summary>
    private byte[] Fill(List<Vector2[]> contours)
    {
        // An edge clamped to x = Width writes to columns Width and Width + 1, so two extra columns
        // keep it out of the next row.
        var stride = Width + 2;
        var changes = new float[stride * Height];
        var corner = new Vector2(Left, Top);
        foreach (var contour in contours)
        {
            for (var index = 0; index < contour.Length; index++)
            {
                AddEdge(changes, stride, contour[index] - corner, contour[(index + 1) % contour.Length] - corner);
            }
        }

        var pixels = new byte[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            float coverage = 0;
            for (var x = 0; x < Width; x++)
            {
                coverage += changes[y * stride + x];
                // The sign depends on the winding direction, so only the magnitude counts.
                // Overlaps wound the same way add up beyond 1 and are capped; a contour wound the
                // other way cancels its surroundings and leaves a hole.
                pixels[y * Width + x] = (byte)(MathF.Min(MathF.Abs(coverage), 1) * 255 + 0.5f);
            }
        }

        return pixels;
    }

    private void AddEdge(float[] changes, int stride, Vector2 from, Vector2 to)
    {
        // A level edge spans no height and changes nothing; leaving here also keeps the slope from
        // dividing by zero.
        float direction = MathF.Sign(to.Y - from.Y);
        if (direction == 0)
        {
            return;
        }

        (var upper, var lower) = direction > 0 ? (from, to) : (to, from);
        var slope = (lower.X - upper.X) / (lower.Y - upper.Y);
        for (var row = (int)upper.Y; row < lower.Y && row < Height; row++)
        {
            var top = MathF.Max(row, upper.Y);
            var bottom = MathF.Min(row + 1, lower.Y);
            var entry = Math.Clamp(upper.X + (top - upper.Y) * slope, 0, Width);
            var exit = Math.Clamp(upper.X + (bottom - upper.Y) * slope, 0, Width);
            var line = changes.AsSpan(row * stride, stride);
            AddCrossing(line, MathF.Min(entry, exit), MathF.Max(entry, exit), (bottom - top) * direction);
        }
    }

    /// <summary>
    /// An upright edge at x = 2.25 over a full row adds 0.75 to column 2 and 0.25 to column 3, so
    /// the running sum is 0.75 in pixel 2 and 1 from there on.
    /// </summary>
    private static void AddCrossing(Span<float> row, float left, float right, float height)
    {
        var withinOnePixel = (int)left == (int)right;
        for (var column = (int)left; column <= (int)right; column++)
        {
            var from = MathF.Max(column, left);
            var to = MathF.Min(column + 1, right);
            // An upright piece has right equal to left, so the division is only done when the
            // piece reaches another column.
            var share = withinOnePixel ? height : height * (to - from) / (right - left);
            var leftOfEdge = (from + to) / 2 - column;
            row[column] += share * (1 - leftOfEdge);
            row[column + 1] += share * leftOfEdge;
        }
    }
}
