using static TUVA.Content.Cars.Blend;

namespace TUVA.Content.Cars;

/// <summary>The body below the windows, lofted along the design's three curves with a hard shoulder.</summary>
internal sealed class Hull
{
    /// <summary>The smoothing group of everything above the shoulder.</summary>
    public const int TopGroup = 1;

    private const int ShoulderRow = 5;
    private const int EdgeRow = 6;

    private static readonly int[] AllRows = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
    private static readonly int[] MainRows = [0, 3, 5, 6, 8, 11];
    private static readonly int[] OutlineRows = [0, 5, 6, 8, 11];

    private readonly CarDesign design;

    public Hull(CarDesign design, Fineness fineness)
    {
        this.design = design;
        var rows = fineness == Fineness.Showroom ? AllRows : fineness == Fineness.Remote ? OutlineRows : MainRows;
        var sections = Sections(fineness.StationSpacing);
        Vector3[][] tail = [.. Cap(sections[0], rows).Reverse().Select(ring => Shape(ring, rows))];
        Vector3[][] middle = [.. sections.Select(ring => Shape(ring, rows))];
        Vector3[][] nose = [.. Cap(sections[^1], rows).Select(ring => Shape(ring, rows))];

        // Normals are settled here, before anything is cut out, so that reflections run on past arches and vents.
        var faces = new[] { tail, middle, nose }
            .SelectMany(grid => Faces.Loft(grid, (_, _) => Surface.Paint, row => rows[row] < ShoulderRow ? 0 : TopGroup));
        Panels = [.. faces.Smoothed().SelectMany(face => face.Untwisted())];
        Sill = [.. tail[..^1].Concat(middle).Concat(nose[1..]).Select(ring => ring[0])];
    }

    public IReadOnlyList<Face> Panels { get; }

    /// <summary>The bottom edge, from the middle of the tail round to the middle of the nose.</summary>
    public Vector3[] Sill { get; }

    public static float FloorHeight(CarDesign design, float z) => z > 0
        ? float.Lerp(design.Floor, design.Nose.Floor, Ramp(design.Axle, design.Nose.Z, z))
        : float.Lerp(design.Floor, design.Tail.Floor, Ease(-design.Axle + 0.3f, -design.Axle - 0.7f, z));

    private Vector3[][] Sections(float spacing)
    {
        var (nose, tail) = (design.Nose, design.Tail);
        return
        [
            Section(tail.Z, tail.Corner * 0.75f),
            Section(tail.Z + tail.Corner / 3, tail.Corner * 0.25f),
            .. StepsOfAtMost(tail.Z + tail.Corner, nose.Z - nose.Corner, spacing).Select(z => Section(z, 0)),
            Section(nose.Z - nose.Corner / 3, nose.Corner * 0.25f),
            Section(nose.Z, nose.Corner * 0.75f),
        ];
    }

    /// <summary>Half a cross-section: sill, hollowed flank, shoulder crease, wing top, bonnet bulge, centre line.</summary>
    private Vector3[] Section(float z, float cornerInset)
    {
        var width = design.HalfWidth.At(z) - cornerInset;
        var shoulder = design.Shoulder.At(z);
        var deck = design.Deck.At(z);
        var floor = FloorHeight(design, z);
        var behindNose = Ease(design.Nose.Z, design.Nose.Z - 0.6f, z);
        var tuck = 0.07f * Ease(-design.Axle, -design.Axle - 0.5f, z);
        var hollow = design.Scallop * Ease(design.Axle - 0.3f, design.Axle - 0.9f, MathF.Abs(z));
        var bonnet = deck - design.BonnetBulge * behindNose * Ease(-0.5f, 0, z);
        var wing = shoulder + 0.07f * float.Lerp(0.65f, 1, behindNose);

        Vector3 Flank(float inset, float height) => new(width - inset, float.Lerp(floor, shoulder, height), z);

        return
        [
            Flank(0.035f + tuck, 0),
            Flank(0.018f + tuck * 0.55f, 0.15f),
            Flank(0.008f + hollow, 0.36f),
            Flank(-0.004f + hollow * 0.65f, 0.56f),
            Flank(-0.006f + hollow * 0.4f, 0.66f),
            Flank(0.028f, 1),
            new(width - 0.075f, float.Lerp(shoulder, wing, 0.62f), z),
            new(width - 0.165f, wing, z),
            new(width * 0.62f, float.Lerp(wing, bonnet, 0.55f), z),
            new(width * 0.37f, float.Lerp(wing, bonnet, 0.88f), z),
            new(width * 0.26f, float.Lerp(wing, deck, 0.94f), z),
            new(0, deck, z),
        ];
    }

    /// <summary>Closes an end section with columns that run from the flank in to the centre line.</summary>
    private static IEnumerable<Vector3[]> Cap(Vector3[] section, int[] rows)
    {
        var edge = section[EdgeRow];

        Vector3[] ColumnUnder(Vector3 top)
        {
            Vector3[] column = [.. section[..EdgeRow].Select(point => point with { X = point.X * top.X / edge.X }), top];
            column[ShoulderRow].Y += (top.Y - edge.Y) * 0.7f;
            return column;
        }

        return rows.Where(row => row >= EdgeRow).Select(row => ColumnUnder(section[row]));
    }

    /// <summary>Bends the wanted rows of a square-ended ring into the sweep and bumper profile of the nearer end.</summary>
    private Vector3[] Shape(Vector3[] ring, int[] rows)
    {
        const float Reach = 1.2f;

        Vector3 Bend(int row)
        {
            var point = ring[row];
            var end = point.Z > 0 ? design.Nose : design.Tail;
            var near = Ramp(Reach, 0, MathF.Abs(end.Z - point.Z));
            var across = point.X / design.HalfWidth.At(end.Z);
            var back = end.Sweep * across * across * near * near + end.Setback[Math.Min(row, EdgeRow)] * MathF.Pow(near, 4);
            return point with { Z = point.Z - MathF.Sign(end.Z) * back };
        }

        return [.. rows.Where(row => row < ring.Length).Select(Bend)];
    }
}
