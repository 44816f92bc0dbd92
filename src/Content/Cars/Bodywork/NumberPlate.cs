namespace TUVA.Content.Cars;

/// <summary>A plate on the tail, lettered with strokes so that it needs no texture.</summary>
internal static class NumberPlate
{
    private const float HalfWidth = 0.23f;
    private const float HalfHeight = 0.056f;
    private const float Pitch = 0.054f;
    private const float StrokeWidth = 0.011f;

    private static readonly Vector2 GlyphHalfSize = new(0.016f, 0.032f);
    private static readonly Color Ink = Color.Hex("#14161C");
    private static readonly Color Ground = Color.Hex("#E8EAEC");
    private static readonly Color Band = Color.Hex("#1B4FC4");

    /// <summary>Pen paths over a grid numbered like a telephone's keys; a space lifts the pen.</summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "13971",
        ['1'] = "128 79",
        ['2'] = "136479",
        ['3'] = "1397 56",
        ['4'] = "146 39",
        ['5'] = "314697",
        ['6'] = "317964",
        ['7'] = "138",
        ['8'] = "13971 46",
        ['9'] = "641397",
        ['A'] = "7139 46",
        ['C'] = "3179",
        ['E'] = "3179 45",
        ['G'] = "317965",
        ['H'] = "17 39 46",
        ['K'] = "17 349",
        ['L'] = "179",
        ['N'] = "7193",
        ['P'] = "71364",
        ['R'] = "713649",
        ['S'] = "314697",
        ['T'] = "13 28",
        ['U'] = "1793",
        ['V'] = "183",
        ['X'] = "19 37",
        ['Y'] = "153 58",
        [' '] = "",
    };

    /// <summary>Both halves of the plate.</summary>
    public static IEnumerable<Face> Build(Shell shell)
    {
        float height = shell.Design.PlateHeight;
        float tail = new[] { -HalfHeight, 0, HalfHeight }
            .Min(offset => View.Rear.Probe(shell.Skin, new(0.01f, height + offset))?.Position.Z ?? shell.Design.Tail.Z);

        // Seen from behind, +x is to the right; the outlines are anticlockwise and faces want the opposite.
        Face Print(Vector2[] outline, Color colour, float lift)
        {
            var corners = Enumerable.Reverse(outline).Select(point => new Vector3(point.X, height + point.Y, tail - lift));
            return Face.Flat(Surface.Matt, [.. corners]) with { Tint = colour };
        }

        const float BandEnd = -HalfWidth + 0.03f;
        yield return Print(Strip(-HalfWidth, BandEnd), Band, 0.012f);
        yield return Print(Strip(BandEnd, HalfWidth), Ground, 0.012f);
        if (shell.Fineness == Fineness.Distant)
        {
            yield break;
        }

        foreach (var stroke in Lettering(shell.Design.Plate, (BandEnd + HalfWidth) / 2))
        {
            yield return Print(stroke, Ink, 0.015f);
        }
    }

    private static Vector2[] Strip(float left, float right) =>
        [new(left, -HalfHeight), new(right, -HalfHeight), new(right, HalfHeight), new(left, HalfHeight)];

    private static IEnumerable<Vector2[]> Lettering(string text, float middle)
    {
        for (int place = 0; place < text.Length; place++)
        {
            var centre = new Vector2(middle + (place - (text.Length - 1) / 2f) * Pitch, 0);
            Vector2 PointOf(char key) => centre + new Vector2((key - '1') % 3 - 1, 1 - (key - '1') / 3) * GlyphHalfSize;

            foreach (var (from, to) in Glyphs[text[place]].Split(' ').SelectMany(path => path.Zip(path.Skip(1))))
            {
                yield return Detail.Stroke(PointOf(from), PointOf(to), StrokeWidth);
            }
        }
    }
}
