/*
 * Decodes glyph outlines and flattens their curves. Read locates a glyph's record and branches on
 * its contour count: ReadContours decodes points, while ReadParts calls Read again for each
 * component with a combined transform. Polygons are appended to the caller's list, already
 * transformed. The decoding helpers take a FontTable by reference and move it past what they
 * consumed, so they must run in the order in which the data is stored.
 */
namespace TUVA.Engine;

/// <summary>Turns the quadratic contours of a font's "glyf" table into closed polygons, in font units with y up.</summary>
internal sealed class OutlineReader(FontTable glyphs, FontTable locations, bool longLocations)
{
    /// <summary>
    /// Each curve gets the same number of segments whatever its size; more would smooth large text
    /// at the cost of more edges to fill.
    /// </summary>
    private const int StepsPerCurve = 6;

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeat = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    /// <summary>
    /// These bits decide how many bytes a part takes and whether another follows, so misreading one
    /// puts each later part out of place.
    /// </summary>
    [Flags]
    private enum PartFlags
    {
        WideOffsets = 1,
        OneScale = 8,
        MoreParts = 32,
        TwoScales = 64,
        FullMatrix = 128,
    }

    public void Read(int glyph, Matrix3x2 transform, List<Vector2[]> contours)
    {
        // A glyph ends where the next one starts, so equal locations mean that it has no outline,
        // as with a space.
        if (Location(glyph) == Location(glyph + 1))
        {
            return;
        }

        var record = glyphs.At(Location(glyph));
        var contourCount = record.Int16(0);
        if (contourCount > 0)
        {
            ReadContours(record.At(10), contourCount, transform, contours);
        }
        else if (contourCount < 0)
        {
            ReadParts(record.At(10), transform, contours);
        }
    }

    /// <summary>
    /// The short form stores half the byte offset: 150 stands for byte 300.
    /// </summary>
    private int Location(int glyph) => longLocations ? locations.Int32(4 * glyph) : 2 * locations.UInt16(2 * glyph);

    /// <summary>Accented letters are other glyphs, shifted and sometimes scaled.</summary>
    private void ReadParts(FontTable part, Matrix3x2 transform, List<Vector2[]> contours)
    {
        PartFlags flags;
        do
        {
            flags = (PartFlags)part.UInt16(0);
            var glyph = part.UInt16(2);
            var wide = flags.HasFlag(PartFlags.WideOffsets);
            Vector2 shift = wide ? new(part.Int16(4), part.Int16(6)) : new((sbyte)part.Byte(4), (sbyte)part.Byte(5));
            // Step over the flags, the glyph number and the shift, so that ReadScale starts at the
            // optional factors and leaves the cursor at the next part.
            part = part.At(wide ? 8 : 6);
            // The part is scaled first, then shifted, so its own scale does not affect the shift;
            // the transform of the whole glyph comes last.
            var placement = ReadScale(ref part, flags) * Matrix3x2.CreateTranslation(shift);
            Read(glyph, placement * transform, contours);
        }
        while (flags.HasFlag(PartFlags.MoreParts));
    }

    private static Matrix3x2 ReadScale(ref FontTable part, PartFlags flags)
    {
        if (flags.HasFlag(PartFlags.OneScale))
        {
            return Matrix3x2.CreateScale(ReadFactor(ref part));
        }

        if (flags.HasFlag(PartFlags.TwoScales))
        {
            // C# evaluates arguments from left to right, which matches the order of the factors in
            // the file.
            return Matrix3x2.CreateScale(ReadFactor(ref part), ReadFactor(ref part));
        }

        return flags.HasFlag(PartFlags.FullMatrix)
            ? new Matrix3x2(ReadFactor(ref part), ReadFactor(ref part), ReadFactor(ref part), ReadFactor(ref part), 0, 0)
            : Matrix3x2.Identity;
    }

    private static float ReadFactor(ref FontTable part)
    {
        // A signed fixed-point number with 14 fraction bits: 8192 reads as 0.5.
        var factor = part.Int16(0) / 16384f;
        part = part.At(2);
        return factor;
    }

    private static void ReadContours(FontTable ends, int contourCount, Matrix3x2 transform, List<Vector2[]> contours)
    {
        // The list holds the index of each contour's last point, so the final entry plus one is
        // the number of points.
        var pointCount = ends.UInt16(2 * contourCount - 2) + 1;
        // Skips the end list, the two-byte instruction length and the instructions themselves.
        var cursor = ends.At(2 * contourCount + 2 + ends.UInt16(2 * contourCount));
        var flags = ReadFlags(ref cursor, pointCount);
        var xs = ReadCoordinates(ref cursor, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        var ys = ReadCoordinates(ref cursor, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);

        var points = new Vector2[pointCount];
        for (var index = 0; index < pointCount; index++)
        {
            points[index] = Vector2.Transform(new Vector2(xs[index], ys[index]), transform);
        }

        var first = 0;
        for (var contour = 0; contour < contourCount; contour++)
        {
            // Stored ends are inclusive: 3 and 7 become the ranges 0..4 and 4..8.
            var end = ends.UInt16(2 * contour) + 1;
            contours.Add(Flatten(points.AsSpan(first..end), flags.AsSpan(first..end)));
            first = end;
        }
    }

    private static PointFlags[] ReadFlags(ref FontTable cursor, int count)
    {
        var flags = new PointFlags[count];
        for (var filled = 0; filled < count;)
        {
            var flag = (PointFlags)cursor.Byte(0);
            var repeats = flag.HasFlag(PointFlags.Repeat);
            // The byte after a repeating flag counts the extra copies: 4 means five points in all.
            var run = repeats ? cursor.Byte(1) + 1 : 1;
            flags.AsSpan(filled, run).Fill(flag);
            filled += run;
            cursor = cursor.At(repeats ? 2 : 1);
        }

        return flags;
    }

    /// <summary>
    /// Coordinates are stored as steps from the previous point. For a one-byte step the second flag
    /// gives the sign: after 100, a byte of 5 with the flag clear yields 95. For other points a set
    /// flag means no step and no bytes, and a clear one a signed 16-bit step.
    /// </summary>
    private static int[] ReadCoordinates(ref FontTable cursor, PointFlags[] flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        var values = new int[flags.Length];
        var value = 0;
        for (var index = 0; index < flags.Length; index++)
        {
            if ((flags[index] & isShort) != 0)
            {
                value += (flags[index] & sameOrPositive) != 0 ? cursor.Byte(0) : -cursor.Byte(0);
                cursor = cursor.At(1);
            }
            else if ((flags[index] & sameOrPositive) == 0)
            {
                value += cursor.Int16(0);
                cursor = cursor.At(2);
            }

            values[index] = value;
        }

        return values;
    }

    /// <summary>Between two control points the format implies a point of the curve, half way.</summary>
    private static Vector2[] Flatten(ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags)
    {
        var polygon = new List<Vector2>();
        for (var index = 0; index < points.Length; index++)
        {
            var point = points[index];
            if (flags[index].HasFlag(PointFlags.OnCurve))
            {
                polygon.Add(point);
                continue;
            }

            // Neighbours wrap round, since the contour is closed and may begin with a control
            // point.
            var before = (index + points.Length - 1) % points.Length;
            var after = (index + 1) % points.Length;
            var from = flags[before].HasFlag(PointFlags.OnCurve) ? points[before] : (points[before] + point) / 2;
            var to = flags[after].HasFlag(PointFlags.OnCurve) ? points[after] : (points[after] + point) / 2;
            // Starts at 1 because the polygon already gets the curve's start from the neighbour
            // before it. The last step lands on the end; if that is a stored point it appears
            // twice, an edge without length that CoverageMask skips.
            for (var step = 1; step <= StepsPerCurve; step++)
            {
                var t = (float)step / StepsPerCurve;
                // Halfway from (0, 0) to (6, 0) with control point (3, 6), the inner blends give
                // (1.5, 3) and (4.5, 3), and the outer one (3, 3).
                polygon.Add(Vector2.Lerp(Vector2.Lerp(from, point, t), Vector2.Lerp(point, to, t), t));
            }
        }

        return [.. polygon];
    }
}
