/*
 * Paints one texture of stacked bands, and lays parts of it on the walls of buildings. Paint fills
 * each style's band through PaintBand, which chooses a painter for the style; Wall later finds the
 * same band through Band and maps whole bays and storeys of it onto panels. Both halves rely on
 * the same layout: 16 bays by 8 storeys in a band of 512 by 256 pixels, so 32 pixels each way. A
 * change to those constants or to a painter's cells has to suit both.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The texture of walls: a band for each style, which repeats sideways and is tinted by the vertices.</summary>
public static class Cladding
{
    public const float StoreyHeight = 3.5f;

    private const float BayWidth = 3.2f;
    private const int Width = 512;
    private const int BandHeight = 256;
    private const int Bays = 16;
    private const int Storeys = 8;

    public static readonly CladdingStyle[] TowerStyles =
        [CladdingStyle.Flats, CladdingStyle.Offices, CladdingStyle.Ribbons, CladdingStyle.Curtain];

    /// <summary>
    /// The position here decides where Paint puts a band, while Band looks it up by the style's
    /// number, so the enum's values have to run from 0 without gaps.
    /// </summary>
    private static readonly CladdingStyle[] Styles = Enum.GetValues<CladdingStyle>();
    private static readonly Color[] RoomLights =
        [Color.Hex("#FFD48A"), Color.Hex("#FFE9C0"), Color.Hex("#FFC070"), Color.Hex("#BFE2FF")];

    /// <summary>Paints the texture, with more windows lit the darker it is.</summary>
    public static Texture Paint(float darkness)
    {
        var texture = new Texture(Width, BandHeight * Styles.Length) { Name = "Cladding", KeepsPixels = false };
        // Each band has its own dice, seeded by its index, so the picture does not depend on the
        // order in which the threads run.
        Parallel.For(0, Styles.Length, i => PaintBand(Styles[i], darkness, new Dice(i)).CopyTo(texture, 0, i * BandHeight));
        return texture;
    }

    /// <summary>Four clad walls standing on <paramref name="foot"/>, each with a whole number of bays and storeys.</summary>
    public static void Walls(MeshBuilder mesh, Vector3 foot, Vector3 size, CladdingStyle style, Dice dice)
    {
        for (var wall = 0; wall < 4; wall++)
        {
            Wall(mesh, foot, size, wall, style, dice);
        }
    }

    /// <summary>One of the <see cref="Walls"/>: 0 is the front, and the others follow clockwise.</summary>
    public static void Wall(MeshBuilder mesh, Vector3 foot, Vector3 size, int wall, CladdingStyle style, Dice dice)
    {
        // The foot is the middle of the base. Odd walls are the sides, so they swap width and
        // depth.
        var (width, height, depth) = wall % 2 == 0 ? (size.X, size.Y, size.Z) : (size.Z, size.Y, size.X);
        using var frame = mesh.At(foot, 90 * wall);

        // Shop fronts and the styles after them are seen from close by, so they are painted larger.
        var zoom = style >= CladdingStyle.Shops ? 2 : 1;
        // Counts bays of the texture, not of the wall: at zoom 2 a wall bay takes two of them. A
        // wall 16 metres wide has 5 bays, which at zoom 2 span 10 of the band's 16.
        var bays = MathF.Max(1, MathF.Round(width / BayWidth)) * zoom;
        var storeys = Math.Max(1, (int)MathF.Round(height / StoreyHeight));
        // Bands repeat sideways but not upwards, so a tall wall is a stack of panels. At zoom 1,
        // 20 storeys become panels of 8, 8 and 4.
        for (var storey = 0; storey < storeys; storey += Storeys / zoom)
        {
            var count = Math.Min(Storeys / zoom, storeys - storey);
            // A random start keeps stacked panels from looking alike. It is a multiple of zoom, so
            // no panel begins halfway through a wall bay, and it may run past the band's right
            // edge, where the texture repeats.
            float firstBay = dice.Below(Bays / zoom) * zoom;
            var picture = Band(style).Part(firstBay / Bays, 0, bays / Bays, (float)count * zoom / Storeys);
            var centre = new Vector3(0, height * (storey + count / 2f) / storeys, -depth / 2);
            mesh.Panel(centre, width, height * count / storeys, picture);
        }
    }

    /// <summary>
    /// Half a pixel is left out at the top and bottom, so that filtering does not mix in the
    /// neighbouring band. Band 1, for instance, spans pixel rows 256.5 to 511.5.
    /// </summary>
    private static Area Band(CladdingStyle style) =>
        new(0, ((int)style + 0.5f / BandHeight) / Styles.Length, 1, (1 - 1f / BandHeight) / Styles.Length);

    private static Painter PaintBand(CladdingStyle style, float darkness, Dice dice)
    {
        var painter = new Painter(Width, BandHeight, Palette.Grey(0.92f));
        switch (style)
        {
            case CladdingStyle.Ribs:
                // An even factor gives whole waves, here 64 of 8 pixels each, so the ribs meet
                // where the band repeats.
                painter.Shade(painter.Whole, uv => Palette.Grey(0.8f + 0.11f * float.SinPi(uv.X * 128) + 0.14f * Stains(uv)));
                // Includes both 0 and BandHeight, so that stacked panels have a seam where they
                // join.
                for (float seam = 0; seam <= BandHeight; seam += BandHeight / 4)
                {
                    painter.Line(new(0, seam), new(Width, seam), 6, Palette.Grey(0.52f));
                }

                break;
            case CladdingStyle.Logs:
                // The absolute sine makes 36 rounded humps with a sharp dark groove between them.
                painter.Shade(painter.Whole, uv =>
                    Palette.Grey(0.55f + 0.33f * MathF.Abs(float.SinPi(uv.Y * 36)) + 0.15f * Stains(uv)));
                break;
            case CladdingStyle.Stucco:
                PaintStucco(painter, darkness, dice);
                break;
            case CladdingStyle.Shops:
                PaintShops(painter, darkness, dice);
                break;
            default:
                PaintWindows(painter, style, darkness, dice);
                break;
        }

        return painter;
    }

    /// <summary>
    /// The period equals the 24 noise cells across, so stains continue over the sideways join.
    /// </summary>
    private static float Stains(Vector2 uv) => Noise.Smooth(new Vector2(uv.X * 24, uv.Y * 5), period: 24);

    private static void PaintWindows(Painter painter, CladdingStyle style, float darkness, Dice dice)
    {
        var pane = style switch
        {
            CladdingStyle.Flats => new Area(0.25f, 0.22f, 0.5f, 0.5f),
            CladdingStyle.Offices => new Area(0.125f, 0.16f, 0.75f, 0.62f),
            CladdingStyle.Ribbons => new Area(0.03f, 0.28f, 0.94f, 0.44f),
            _ => new Area(0.03f, 0.06f, 0.94f, 0.84f),
        };

        for (var i = 0; i < Bays * Storeys; i++)
        {
            var (storey, bay) = Math.DivRem(i, Bays);
            var cell = painter.Whole.Part((float)bay / Bays, (float)storey / Storeys, 1f / Bays, 1f / Storeys);

            // Homes are lit one by one, and offices a stretch of a storey at a time.
            var isHome = style == CladdingStyle.Flats;
            // Four bays share one noise cell, so neighbouring offices tend to be lit together; the
            // period of 4 cells makes the pattern meet itself at the band's ends.
            var busy = isHome ? dice.Next() : Noise.Smooth(new Vector2(bay / 4f, storey), (int)style, Bays / 4);
            // At full darkness the limit is 0.45, at half 0.225. The second test keeps every
            // window dark by day, even if the spread takes the sum below zero.
            var lit = busy + dice.Spread(0.15f) < darkness * 0.45f && darkness > 0;
            var lamp = isHome ? dice.Pick(RoomLights) : RoomLights[(storey / 3 + (int)style) % RoomLights.Length];
            var glass = lit ? lamp.Lit(dice.Range(0.3f, 0.9f)) : Palette.Glass * dice.Range(1, 1.5f);
            // The strip along the storey's lower edge stays visible, as even the tallest pane ends
            // at 0.9 of the cell.
            painter.Rectangle(cell.Part(0, 0.94f, 1, 0.06f), Palette.Grey(0.76f));
            PaintPane(painter, cell.Part(pane.X, pane.Y, pane.Width, pane.Height), glass);
        }
    }

    private static void PaintShops(Painter painter, float darkness, Dice dice)
    {
        for (var i = 0; i < Bays * Storeys / 8; i++)
        {
            // Sixteen shops, four by four, each 4 texture bays by 2 storeys, which is two wall
            // bays by one storey at zoom 2. Shop 6 is in column 2 of row 1, at (0.5, 0.25).
            var cell = painter.Whole.Part(i % 4 / 4f, i / 4 / 4f, 0.25f, 0.25f);
            var display = Color.Lerp(RoomLights[i % RoomLights.Length], dice.Pick(Palette.Bright), 0.3f);
            var glass = darkness > 0 ? display.Lit(dice.Range(0.15f, 0.55f)) : Palette.Glass * 1.3f;
            painter.Gradient(cell.Part(0.04f, 0.06f, 0.92f, 0.18f), dice.Pick(Palette.Bright).Lit(0.8f), Palette.Charcoal);
            for (var pane = 0; pane < 3; pane++)
            {
                // The middle pane reaches almost to the ground, like a door, and the other two
                // stop above a low wall.
                PaintPane(painter, cell.Part(0.06f + pane * 0.3f, 0.3f, 0.28f, pane == 1 ? 0.68f : 0.54f), glass);
            }
        }
    }

    /// <summary>Plastered walls with shuttered windows, some with a balcony rail.</summary>
    private static void PaintStucco(Painter painter, float darkness, Dice dice)
    {
        painter.Shade(painter.Whole, uv => Palette.Grey(0.9f + 0.1f * Stains(uv)));
        for (var i = 0; i < Bays * Storeys / 4; i++)
        {
            // Windows stand 8 by 4, each in a square of 64 pixels, which is one wall bay by one
            // storey at zoom 2.
            var cell = painter.Whole.Part(i % 8 / 8f, i / 8 / 4f, 1 / 8f, 1 / 4f);
            var isDoor = dice.Chance(0.25f);
            var pane = cell.Part(0.35f, 0.26f, 0.3f, isDoor ? 0.62f : 0.42f);
            var shutters = i / 8 % 2 == 0 ? Color.Hex("#4C86A8") : Color.Hex("#56846A");
            painter.Rectangle(cell.Part(0, 0, 1, 0.1f), Color.Black.WithAlpha(0.14f));
            // Each layer covers the middle of the one before, so shutters, frame and glass have to
            // be painted in this order.
            painter.Rectangle(pane with { X = pane.X - 10, Width = pane.Width + 20 }, shutters);
            painter.Rectangle(pane.Grown(2), Color.White);
            // Darkness is itself the limit here, so at 0 no window is lit.
            PaintPane(painter, pane, dice.Next() < darkness ? RoomLights[0].Lit(0.7f) : Palette.Glass * 1.2f);
            painter.Rectangle(new Area(pane.X - 5, pane.Max.Y + 2, pane.Width + 10, 3), Palette.Grey(0.62f));
            // Only doors get a rail: upright bars 4 pixels apart and 15 high, painted over the
            // lower part of the glass.
            for (var x = pane.X - 6; isDoor && x < pane.Max.X + 8; x += 4)
            {
                painter.Line(new(x, pane.Max.Y), new(x, pane.Max.Y - 15), 1.4f, Palette.Charcoal);
            }
        }
    }

    private static void PaintPane(Painter painter, Area pane, Color glass)
    {
        painter.Gradient(pane, glass, glass * 0.72f);
        // The bar down the middle goes on after the glass, which would otherwise hide it.
        painter.Rectangle(new Area(pane.Centre.X - 0.5f, pane.Y, 1, pane.Height), Palette.Slate);
    }
}
