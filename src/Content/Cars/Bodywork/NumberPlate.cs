using TUVA.Content.Modelling;

namespace TUVA.Content.Cars;

/// <summary>A plate on the tail, lettered with strokes so that it needs no texture.</summary>
internal static class NumberPlate
{
    private const float HalfWidth = 0.23f;
    private const float HalfHeight = 0.056f;
    private const float Pitch = 0.054f;
    private const float StrokeWidth = 0.011f;

    private static readonly Vector2 GlyphSize = new(0.033f, 0.066f);
    private static readonly Color Ink = Color.Hex("#14161C");
    private static readonly Color Ground = Color.Hex("#E8EAEC");
    private static readonly Color Band = Color.Hex("#1B4FC4");

    /// <summary>Both halves of the plate.</summary>
    public static IEnumerable<Face> Build(Shell shell)
    {
        var height = shell.Design.PlateHeight;
        var tail = new[] { -HalfHeight, 0, HalfHeight }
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
        if (shell.Fineness.IsFromAfar)
        {
            yield break;
        }

        foreach (var stroke in Strokes(shell.Design.Plate, (BandEnd + HalfWidth) / 2))
        {
            yield return Print(stroke, Ink, 0.015f);
        }
    }

    private static Vector2[] Strip(float left, float right) =>
        [new(left, -HalfHeight), new(right, -HalfHeight), new(right, HalfHeight), new(left, HalfHeight)];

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
}
