namespace TUVA.Content.Cars;

/// <summary>Ways to make and reshape sets of faces.</summary>
internal static class Faces
{
    /// <summary>Joins rings with quads that face along cross(along the ring, on to the next ring).</summary>
    /// <param name="surfaceAt">The surface by ring and row.</param>
    /// <param name="groupAt">The smoothing group by row.</param>
    public static IEnumerable<Face> Loft(Vector3[][] rings, Func<int, int, Surface> surfaceAt, Func<int, int>? groupAt = null)
    {
        for (var ring = 0; ring + 1 < rings.Length; ring++)
        {
            var (near, far) = (rings[ring], rings[ring + 1]);
            for (var row = 0; row + 1 < near.Length; row++)
            {
                var face = Face.Flat(surfaceAt(ring, row), near[row], near[row + 1], far[row + 1], far[row]);
                if (face.HasArea)
                {
                    yield return face with { Group = groupAt?.Invoke(row) ?? 0 };
                }
            }
        }
    }

    public static IEnumerable<Face> Loft(Vector3[][] rings, Surface surface) => Loft(rings, (_, _) => surface);

    /// <summary>
    /// An upright plate between two x positions, from a (z, y) outline that starts at the bottom front and runs rearwards.
    /// </summary>
    public static IEnumerable<Face> Slab(Surface surface, float fromX, float toX, params Vector2[] outline)
    {
        Vector3[] RingAt(float x) => [.. outline.Append(outline[0]).Select(point => new Vector3(x, point.Y, point.X))];

        var (inner, outer) = (RingAt(fromX), RingAt(toX));
        var faces = Loft([inner, outer], surface).Append(Face.Flat(surface, outer));
        var joinsItsMirrorImage = fromX == 0;
        return joinsItsMirrorImage ? faces : faces.Append(Face.Flat(surface, [.. Enumerable.Reverse(inner)]));
    }

    public static IEnumerable<Face> Box(Surface surface, Vector3 min, Vector3 max) =>
        Slab(surface, min.X, max.X, new(max.Z, min.Y), new(min.Z, min.Y), new(min.Z, max.Y), new(max.Z, max.Y));

    /// <summary>Averages normals across edges gentler than the crease angle, and across the centre line.</summary>
    public static List<Face> Smoothed(this IEnumerable<Face> source, float creaseDegrees = 40)
    {
        var faces = source.ToList();
        var limit = MathF.Cos(float.DegreesToRadians(creaseDegrees));
        var normalsAt = faces
            .SelectMany(face => face.Corners.Select(corner => (Key: (Corner.WeldKey(corner.Position), face.Group), face.Normal)))
            .ToLookup(entry => entry.Key, entry => entry.Normal);

        Corner Smooth(Face face, Corner corner)
        {
            var sum = normalsAt[(Corner.WeldKey(corner.Position), face.Group)]
                .Where(normal => Vector3.Dot(normal, face.Normal) > limit)
                .Aggregate(Vector3.Add);
            if (MathF.Abs(corner.Position.X) < 1e-5f && MathF.Abs(face.Normal.X) < 0.5f)
            {
                sum.X = 0;
            }

            return corner with { Normal = Vector3.Normalize(sum) };
        }

        return [.. faces.Select(face => face.Map(corner => Smooth(face, corner)))];
    }

    public static IEnumerable<Face> Clipped(this IEnumerable<Face> faces, Func<Vector3, float> field) =>
        faces.Select(face => face.Clip(field)).OfType<Face>();

    /// <summary>
    /// Parts the faces into what lies where every field is positive, and the rest. Faces clear of that region stay whole.
    /// </summary>
    public static (List<Face> Inside, List<Face> Outside) Split(
        this IEnumerable<Face> faces, params Func<Vector3, float>[] fields)
    {
        List<Face> inside = [];
        List<Face> outside = [];
        foreach (var face in faces)
        {
            var core = face;
            List<Face> offcuts = [];
            foreach (var field in fields)
            {
                var kept = core?.Clip(field);
                if (kept is not null && core?.Clip(point => -field(point)) is { } offcut)
                {
                    offcuts.Add(offcut);
                }

                core = kept;
            }

            if (core is null)
            {
                outside.Add(face);
                continue;
            }

            inside.Add(core);
            outside.AddRange(offcuts);
        }

        return (inside, outside);
    }

    /// <summary>Completes a right half with its mirror image.</summary>
    public static IEnumerable<Face> BothSides(this IEnumerable<Face> half) =>
        half.SelectMany(face => new[] { face, face.Mirrored() });

    public static IEnumerable<Face> Moved(this IEnumerable<Face> faces, Vector3 offset) =>
        faces.Select(face => face.Moved(offset));

    public static IEnumerable<Face> Tinted(this IEnumerable<Face> faces, Color? tint) =>
        faces.Select(face => face with { Tint = tint });
}
