using TUVA.Content.Modelling;

namespace TUVA.Content.Cars;

/// <summary>A plate on the tail, lettered with strokes so that it needs no texture.</summary>
internal static class NumberPlate
{
    private const float HalfWidth = 0.23f;
    private const float HalfHeight = 0.056f;
    private const float Pitch = 0.054f;
    private const float StrokeWidth = 0.011f;
    private const float BandEnd = -HalfWidth + 0.03f;

    private static readonly Vector2 GlyphSize = new(0.033f, 0.066f);
    private static readonly Color Ink = Color.Hex("#14161C");
    private static readonly Color Ground = Color.Hex("#E8EAEC");
    private static readonly Color Band = Color.Hex("#1B4FC4");

    /// <summary>The blank plate, which belongs to the body; its letters are drawn apart, since each car has its own.</summary>
    public static IEnumerable<Face> Build(Shell shell)
    {
        var seat = SeatOn(shell);

        // Dents move each corner by itself: a plate of one piece would bow less than its letters and hide them.
        var (columns, rows) = shell.Fineness.IsFromAfar ? (1, 1) : (8, 2);
        var cell = new Vector2((HalfWidth - BandEnd) / columns, 2 * HalfHeight / rows);
        for (var row = 0; row < rows; row++)
        {
            var (bottom, top) = (-HalfHeight + row * cell.Y, -HalfHeight + (row + 1) * cell.Y);
            yield return seat.Print(Strip(-HalfWidth, BandEnd, bottom, top), Band, 0.012f);
            for (var column = 0; column < columns; column++)
            {
                var left = BandEnd + column * cell.X;
                yield return seat.Print(Strip(left, left + cell.X, bottom, top), Ground, 0.012f);
            }
        }
    }

    /// <summary>The letters of a plate: none on a body that is seen from afar.</summary>
    public static IEnumerable<Face> Letters(Shell shell, string text)
    {
        var seat = SeatOn(shell);
        return shell.Fineness.IsFromAfar
            ? []
            : Strokes(text, (BandEnd + HalfWidth) / 2).Select(stroke => seat.Print(stroke, Ink, 0.015f));
    }

    /// <summary>
    /// Another car's plate in the style of <paramref name="plate"/>: the same letters, with figures drawn from
    /// <paramref name="owner"/>, so that the same owner always has the same plate.
    /// </summary>
    public static string Variant(string plate, string owner)
    {
        var hash = 2166136261u;
        foreach (var letter in owner)
        {
            hash = (hash ^ letter) * 16777619u;
        }

        char Next() => (char)('0' + ((hash = hash * 1103515245u + 12345u) >> 16) % 10);
        var variant = new string([.. plate.Select(letter => char.IsAsciiDigit(letter) ? Next() : letter)]);
        return variant == plate ? Variant(plate, owner + "'") : variant;
    }

    private static Seat SeatOn(Shell shell)
    {
        var height = shell.Design.PlateHeight;
        var tail = new[] { -HalfHeight, 0, HalfHeight }
            .Min(offset => View.Rear.Probe(shell.Skin, new(0.01f, height + offset))?.Position.Z ?? shell.Design.Tail.Z);
        return new Seat(height, tail);
    }

    private static Vector2[] Strip(float left, float right, float bottom, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

    private static IEnumerable<Vector2[]> Strokes(string text, float middle)
    {
        for (var place = 0; place < text.Length; place++)
        {
            var centre = new Vector2(middle + (place - (text.Length - 1) / 2f) * Pitch, 0);
            Vector2 Locate(Vector2 point) => centre + new Vector2(point.X - 0.5f, 0.5f - point.Y) * GlyphSize;

            foreach (var (from, to) in Lettering.StrokesOf(text[place]).SelectMany(path => path.Zip(path.Skip(1))))
            {
                yield return Detail.Stroke(Locate(from), Locate(to), StrokeWidth);
            }
        }
    }

    /// <summary>Where the middle of the plate lies on the tail.</summary>
    private readonly record struct Seat(float Height, float Tail)
    {
        // Seen from behind, +x is to the right; the outlines are anticlockwise and faces want the opposite.
        public Face Print(Vector2[] outline, Color colour, float lift)
        {
            var (height, depth) = (Height, Tail - lift);
            var corners = Enumerable.Reverse(outline).Select(point => new Vector3(point.X, height + point.Y, depth));
            return Face.Flat(Surface.Matt, [.. corners]) with { Tint = colour };
        }
    }
}
