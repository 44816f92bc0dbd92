/*
 * Draws each decal pattern into a texture once and then hands out the same texture. Paint looks
 * the pattern up and, on the first request, runs Draw, which picks a painting method, gives it a
 * clear canvas and converts the result. The painting methods work in pixels of that canvas with y
 * running down, and later shapes cover earlier ones. Curved patterns go through Sweep or Stroke,
 * and simple outlined ones through Outlined.
 */
using System.Collections.Concurrent;
using TUVA.Content.Modelling;

namespace TUVA.Content.Cars;

/// <summary>
/// Paints the decals. The car's nose is to the right; on the other flank the picture is mirrored, so none has words. Each mixes
/// light with dark so that it shows on any paint.
/// </summary>
internal static class DecalArt
{
    private const int Width = 480;
    private const int Height = 160;
    private const float Middle = Height / 2f;

    private static readonly Color Ink = Color.Hex("#101218");
    private static readonly Color Chalk = Color.Hex("#F6F6F2");
    private static readonly Color Red = Color.Hex("#E0261C");
    private static readonly Color Orange = Color.Hex("#FF8414");
    private static readonly Color Yellow = Color.Hex("#FFD61F");
    private static readonly Color Sky = Color.Hex("#2FC4FF");

    /// <summary>
    /// GetOrAdd may build a spare Lazy when threads race, but only the stored one is asked for its
    /// value, so a pattern is drawn once.
    /// </summary>
    private static readonly ConcurrentDictionary<DecalPattern, Lazy<Texture>> Painted = new();

    /// <summary>Has worker threads paint them all, for a scene that is about to need them all.</summary>
    public static void Prepare() =>
        _ = Task.Run(() => Parallel.ForEach(Enum.GetValues<DecalPattern>(), pattern => Paint(pattern)));

    /// <summary>
    /// A caller that arrives while another thread is drawing the same pattern waits for that
    /// drawing instead of starting a second.
    /// </summary>
    public static Texture Paint(DecalPattern pattern) => Painted.GetOrAdd(pattern, _ => new(() => Draw(pattern))).Value;

    private static Texture Draw(DecalPattern pattern)
    {
        Action<Painter> draw = pattern switch
        {
            DecalPattern.Stripes => Stripes,
            DecalPattern.Roundel => Roundel,
            DecalPattern.Chequers => Chequers,
            DecalPattern.Stars => Stars,
            DecalPattern.Lightning => Lightning,
            DecalPattern.Claws => Claws,
            DecalPattern.Wing => Wing,
            _ => Flames,
        };
        // The clear background keeps Ink's colour, so edges that texture filtering blends with it
        // turn darker rather than taking on another hue.
        var painter = new Painter(Width, Height, Ink.WithAlpha(0));
        draw(painter);
        return painter.ToTexture($"Decal {pattern}");
    }

    private static void Stripes(Painter painter)
    {
        Color[] colours = [Chalk, Yellow, Orange, Red, Ink];
        for (var i = 0; i < colours.Length; i++)
        {
            // Bands are 14 high at a pitch of 17, which leaves gaps of 3. The last one, i = 4,
            // runs from y = 138 to 152, still inside the height of 160.
            float y = 70 + i * 17;
            float bend = 96 - i * 11;
            float tip = 470 - i * 22;
            painter.Polygon([new(bend, y), new(tip, y), new(tip - 18, y + 14), new(bend - 9, y + 14)], colours[i]);
            // Shares the slanted edge at the bend with the band above, so the arm rising towards
            // the tail joins it without a seam.
            painter.Polygon([new(bend, y), new(bend - 9, y + 14), new(74 - i * 17, 6), new(88 - i * 17, 6)], colours[i]);
        }
    }

    private static void Roundel(Painter painter)
    {
        var centre = new Vector2(Width / 2f, Middle);
        painter.Rectangle(new Area(10, Middle - 24, Width - 20, 48), Ink);
        painter.Rectangle(new Area(10, Middle - 17, Width - 20, 13), Chalk);
        painter.Rectangle(new Area(10, Middle + 4, Width - 20, 13), Red);
        painter.Circle(centre, 74, Ink);
        painter.Circle(centre, 67, Chalk);
        painter.Text("88", new Area(centre.X - 47, Middle - 36, 94, 72), Ink, weight: 0.19f);
    }

    /// <summary>A flag that frays towards the tail.</summary>
    private static void Chequers(Painter painter)
    {
        const int Columns = 15;
        const int Rows = 4;
        const float Cell = 29;
        for (var column = 0; column < Columns; column++)
        {
            // Squares grow from a quarter of full size at column 0 to full size from column 7 on,
            // where 0.25 + 7/9 passes 1 and Min caps it.
            var half = Cell / 2 * Math.Min(1, 0.25f + column / 9f);
            for (var row = 0; row < Rows; row++)
            {
                var centre = new Vector2(44 + column * Cell - row * Cell * 0.3f, 36 + row * Cell);
                var across = new Vector2(half, 0);
                // Leans by the same 0.3 as the row offset in the centre, so full-size squares meet
                // edge to edge down the slant.
                var down = new Vector2(-0.3f * half, half);
                Vector2[] square =
                    [centre - across - down, centre + across - down, centre + across + down, centre - across + down];
                painter.Polygon(square, (column + row) % 2 == 0 ? Chalk : Ink);
            }
        }
    }

    private static void Stars(Painter painter)
    {
        float x = 400;
        // Gives six stars, with radii 70, 50.4, 36.3, 26.1, 18.8 and 13.5; the next, 9.8, ends the
        // loop. Their centres run from x = 400 to about 57.
        for (float radius = 70; radius > 12; radius *= 0.72f)
        {
            var centre = new Vector2(x, Middle + 6 + (70 - radius) * 0.35f);
            // Ten points 36 degrees apart, starting straight up; even ones are tips and odd ones
            // the notches between.
            Vector2 Point(int i) => centre + Direction(-90 + i * 36) * radius * (i % 2 == 0 ? 1 : 0.42f);

            Outlined(painter, [.. Enumerable.Range(0, 10).Select(Point)], Chalk);
            x -= radius * 1.7f;
        }
    }

    private static void Lightning(Painter painter) => Outlined(
        painter,
        [
            new(468, 30), new(286, 22), new(318, 62), new(150, 60), new(180, 94), new(12, 132),
            new(262, 120), new(236, 94), new(408, 106), new(378, 68), new(452, 72),
        ],
        Yellow);

    private static void Claws(Painter painter)
    {
        // The colour loop is outermost so that all the dark claws lie under all the green ones. At
        // the widest point 30 against 19 leaves a rim of 5.5 on each side.
        foreach (var (colour, thickness) in new[] { (Ink, 30f), (Color.Hex("#8CFF2E"), 19f) })
        {
            for (var i = 0; i < 4; i++)
            {
                var from = new Vector2(300 + i * 52, 14 + i * 9);
                var bend = from + new Vector2(-130, 26);
                Sweep(painter, from, bend, from + new Vector2(-280, 104), colour, t => thickness * Bulge(t));
            }
        }
    }

    private static void Wing(Painter painter)
    {
        // Counts down so that the longest, uppermost feather is painted last and overlaps those
        // below.
        for (var i = 4; i >= 0; i--)
        {
            var root = new Vector2(446 - i * 12, 70 + i * 13);
            var tip = new Vector2(14 + i * 62, 14 + i * 32);
            var bend = new Vector2(340, 36 + i * 26);
            // Shifting the bulge to 0.3–1 starts the feather broad, at about 0.81 of full width,
            // and closes it at the tip, where the extra 6 keeps a dark point.
            Sweep(painter, root, bend, tip, Ink, t => 6 + 32 * Bulge(t * 0.7f + 0.3f));
            Sweep(painter, root, bend, tip, Color.Lerp(Chalk, Sky, i / 4f), t => 30 * Bulge(t * 0.7f + 0.3f));
        }
    }

    private static void Flames(Painter painter)
    {
        float[] reaches = [0.68f, 0.88f, 1, 0.8f, 0.58f];
        (Color, int, int)[] coats = [(Ink, 440, 42), (Red, 430, 35), (Orange, 340, 27), (Yellow, 230, 19)];
        // Coats go from longest and thickest to shortest and thinnest, so each leaves a border of
        // the one before.
        foreach (var (colour, length, thickness) in coats)
        {
            for (var i = 0; i < reaches.Length; i++)
            {
                float spread = i - 2;
                Vector2 At(float t) => new(
                    448 - MathF.Abs(spread) * 22 - t * length * reaches[i],
                    Middle + spread * (15 + 22 * MathF.Sqrt(t * length * reaches[i] / 900)) + 11 * t * MathF.Sin(t * 9 + i * 2));

                Stroke(painter, At, colour, t => thickness * (1 - t));
            }
        }
    }

    /// <summary>
    /// Rises from 0 to 1 at t = 0.5 and falls back. Max removes the tiny negative sine that
    /// rounding gives at t = 1.
    /// </summary>
    private static float Bulge(float t) => MathF.Max(0, MathF.Sin(t * MathF.PI));

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private static void Outlined(Painter painter, Vector2[] outline, Color fill)
    {
        // The first point is repeated to close the line. The fill then hides its inner half,
        // leaving about 4 of the 8 pixels as a rim.
        painter.Polyline([.. outline, outline[0]], 8, Ink);
        painter.Polygon(outline, fill);
    }

    /// <summary>
    /// A quadratic Bézier curve: bend pulls the path without lying on it. The first claw, from
    /// (300, 14) by (170, 40) to (20, 118), passes (165, 53) halfway.
    /// </summary>
    private static void Sweep(
        Painter painter, Vector2 from, Vector2 bend, Vector2 to, Color colour, Func<float, float> thickness) =>
        Stroke(painter, t => Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t), colour, thickness);

    /// <summary>A brush stroke whose path and thickness are both functions of 0 to 1.</summary>
    private static void Stroke(Painter painter, Func<float, Vector2> path, Color colour, Func<float, float> thickness)
    {
        float[] steps = [.. Blend.Steps(0, 1, 16)];
        foreach (var (from, to) in steps.Zip(steps.Skip(1)))
        {
            // Each piece begins with the point and thickness at which the previous one ended, so
            // the taper has no steps.
            painter.Line(path(from), path(to), thickness(from), colour, thickness(to));
        }
    }
}
