namespace TUVA.Content.Modelling;

/// <summary>Geometry of flat outlines that do not cross themselves. Clockwise is meant with +y up.</summary>
public static class Polygons
{
    public static Vector2[] Clockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = outline.ToArray();
        float area = 0;
        for (var i = 0; i < points.Length; i++)
        {
            area += Cross(points[i], points[(i + 1) % points.Length]);
        }

        if (area > 0)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>Cuts a clockwise outline into clockwise triangles by clipping its ears.</summary>
    public static List<(Vector2 A, Vector2 B, Vector2 C)> Triangulate(ReadOnlySpan<Vector2> clockwise)
    {
        List<Vector2> rest = [.. clockwise];
        List<(Vector2, Vector2, Vector2)> triangles = [];
        while (rest.Count >= 3)
        {
            var ear = Enumerable.Range(0, rest.Count).FirstOrDefault(corner => IsEar(rest, corner));
            triangles.Add(Corner(rest, ear));
            rest.RemoveAt(ear);
        }

        return triangles;
    }

    /// <summary>Distance from a point to an outline, negative inside it.</summary>
    public static float SignedDistance(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var distance = float.MaxValue;
        var inside = false;
        var previous = outline[^1];
        foreach (var corner in outline)
        {
            distance = MathF.Min(distance, DistanceToSegment(point, previous, corner));
            var straddles = (corner.Y > point.Y) != (previous.Y > point.Y);
            inside ^= straddles && point.X < float.Lerp(corner.X, previous.X, (point.Y - corner.Y) / (previous.Y - corner.Y));
            previous = corner;
        }

        return inside ? -distance : distance;
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point, Vector2.Lerp(from, to, FractionAlong(point, from, to)));

    /// <summary>Where on a segment, from 0 to 1, a point is nearest.</summary>
    public static float FractionAlong(Vector2 point, Vector2 from, Vector2 to)
    {
        var span = to - from;
        return Math.Clamp(Vector2.Dot(point - from, span) / MathF.Max(span.LengthSquared(), 1e-12f), 0, 1);
    }

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static (Vector2 A, Vector2 B, Vector2 C) Corner(List<Vector2> outline, int index) =>
        (outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]);

    private static bool IsEar(List<Vector2> outline, int index)
    {
        var (a, b, c) = Corner(outline, index);
        return Cross(b - a, c - b) < 0 && !outline.Any(point => point != a && point != b && point != c && Covers(point));

        bool Covers(Vector2 point) =>
            Cross(b - a, point - a) <= 0 && Cross(c - b, point - b) <= 0 && Cross(a - c, point - c) <= 0;
    }
}
