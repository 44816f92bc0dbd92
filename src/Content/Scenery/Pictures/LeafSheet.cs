/*
 * Paints a fixed set of plant and figure tiles in the constructor, then adds tree portraits on
 * demand. The static areas tell mesh builders where a tile lies without needing an instance.
 * Portrait draws a plant's triangles in software, sampling the tiles already on the sheet, stores
 * the picture in the next free cell and returns cards that show it. The tiles must therefore be
 * complete first, which the constructor ensures by waiting for its parallel loop.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// The one texture of all plants: leaves and boughs in its upper half, and portraits of whole trees in its lower half.
/// </summary>
public sealed class LeafSheet
{
    private const int Size = 1024;
    private const int Tile = 256;
    private const int PortraitSize = 128;

    /// <summary>Clear pixels keep this colour, which is what shows at the rim of a cut-out.</summary>
    private static readonly Color Behind = Palette.Grey(0.7f).WithAlpha(0);

    private static readonly Color Needles = Color.Hex("#3E7250");

    /// <summary>
    /// Number of cells handed out. The lower half has room for 4 rows of 8, so 32 portraits. It is
    /// advanced without a lock, so Portrait must be called from one thread at a time.
    /// </summary>
    private int portraits;

    public LeafSheet()
    {
        // The position in this list is the index that the static areas pass to TileArea, so
        // reordering it means changing them too. Four tiles fill a row: index 6 lands at pixel
        // (512, 256).
        Func<Dice, Painter>[] tiles =
        [
            PaintLeaves, dice => PaintBoughs(dice, snowy: false), dice => PaintBoughs(dice, snowy: true), PaintFrond,
            PaintBlades, PaintBark, dice => People.Paint(Tile, dice),
        ];
        // A tile has its own painter and its own Dice made from its index, so the order in which
        // threads run does not change the picture.
        Parallel.For(0, tiles.Length, i => tiles[i](new Dice(i)).CopyTo(Texture, i % 4 * Tile, i / 4 * Tile));
    }

    /// <summary>A round bunch of leaves, in greys.</summary>
    public static Area Leaves => TileArea(0);

    /// <summary>One whorl of a conifer from above, in greys.</summary>
    public static Area Boughs => TileArea(1);

    /// <summary>The same under snow, in its own colours.</summary>
    public static Area SnowyBoughs => TileArea(2);

    /// <summary>A palm leaf, its stalk at the bottom.</summary>
    public static Area Frond => TileArea(3);

    public static Area Blades => TileArea(4);

    public static Area Bark => TileArea(5).Part(0.2f, 0.2f, 0.6f, 0.6f);

    /// <summary>A sheet of <see cref="People"/>.</summary>
    public static Area Figures => TileArea(6);

    public Texture Texture { get; } = new(Size, Size) { Name = "Leaves", Repeats = false, KeepsPixels = false };

    /// <summary>Paints a plant as it looks from the front, and returns two crossed cards that show it.</summary>
    public Model Portrait(MeshBuilder plant)
    {
        var bounds = plant.ToMesh().Bounds;
        // The view is kept symmetrical about x = 0, where the cards cross. A plant from x = -2 to
        // 3 gets a half width of 3. The view starts at y = 0, so parts below the ground are left
        // out.
        var halfWidth = MathF.Max(bounds.Max.X, -bounds.Min.X);
        var view = new Area(-halfWidth, 0, 2 * halfWidth, bounds.Max.Y);
        // Portrait 10 gets row 1, column 2, which is pixel (256, 640).
        var (row, column) = Math.DivRem(portraits++, Size / PortraitSize);
        var cell = new Area(column * PortraitSize, Size / 2 + row * PortraitSize, PortraitSize, PortraitSize);
        var portrait = PaintPortrait(plant, view);
        portrait.CopyTo(Texture, (int)cell.X, (int)cell.Y);
        var model = new Model();
        Plants.CrossedCards(model.Cards, view.Size, ToUv(cell), [1, TopWidth(portrait)]);
        return model;
    }

    private static Area TileArea(int index) => ToUv(new Area(index % 4 * Tile, index / 4 * Tile, Tile, Tile));

    /// <summary>
    /// One pixel is cut off each side, so that blending at the rim does not pick up the
    /// neighbouring cell.
    /// </summary>
    private static Area ToUv(Area pixels) => Area.Between(pixels.Grown(-1).Min / Size, pixels.Grown(-1).Max / Size);

    /// <summary>
    /// How far a card may narrow from its foot to its top, as a share of its width, and cut nothing off the picture.
    /// </summary>
    private static float TopWidth(Painter picture)
    {
        float needed = 0;
        for (var i = 0; i < picture.Width * picture.Height; i++)
        {
            var (y, x) = Math.DivRem(i, picture.Width);
            // Distance to the nearer side in half widths, from 0 at the edge to 1 in the middle.
            // At height h a card with top width t has lost (1 - t) * h of this, so a visible pixel
            // needs t of at least 1 - spare / h. Halfway up with 0.25 to spare, that is 0.5. The
            // half pixel keeps h above zero.
            var spare = 1 - MathF.Abs(2 * (x + 0.5f) / picture.Width - 1);
            needed = picture[x, y].A > 0 ? MathF.Max(needed, 1 - spare / (1 - (y + 0.5f) / picture.Height)) : needed;
        }

        return needed;
    }

    /// <summary>
    /// Unit vector for an angle in full turns. Since y runs down in a picture, a quarter turn
    /// points down.
    /// </summary>
    private static Vector2 Towards(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));

    private static Painter PaintLeaves(Dice dice)
    {
        var painter = new Painter(Tile, Tile, Behind);
        var centre = painter.Whole.Centre;
        painter.Circle(centre, 62, Palette.Grey(0.62f));
        for (var sprig = 0; sprig < 46; sprig++)
        {
            // Steps of 0.382 turn spread the sprigs without lining them up. They go from the rim
            // (86 pixels) inwards, so inner ones overlap outer ones, and the root keeps their
            // density even: halfway through the radius is still 61.
            var middle = centre + Towards(sprig * 0.382f) * 86 * MathF.Sqrt(1 - sprig / 46f);
            var light = dice.Range(0.72f, 0.92f);
            for (var leaf = 0; leaf < 13; leaf++)
            {
                var outward = Towards(dice.Next());
                var stalk = middle + outward * dice.Range(2, 15);
                var tip = stalk + (outward + new Vector2(0, 0.5f)).Normalized() * 12;
                // Leaves that point up, with negative y, come out lighter, as if lit from above.
                painter.Line(stalk, tip, 10, Palette.Grey(light - 0.11f * outward.Y + dice.Spread(0.04f)), endThickness: 2);
            }
        }

        return painter;
    }

    private static Painter PaintBoughs(Dice dice, bool snowy)
    {
        const int Count = 30;
        var green = snowy ? Needles : Color.White;
        var painter = new Painter(Tile, Tile, snowy ? Color.Lerp(Needles, Palette.Snow, 0.3f).WithAlpha(0) : Behind);
        var centre = painter.Whole.Centre;
        painter.Circle(centre, 72, green * 0.55f);
        for (var bough = 0; bough < Count; bough++)
        {
            var turns = bough * 0.382f;
            // Later boughs are shorter and lie over the earlier ones, which gives the whorl its
            // layers.
            var length = float.Lerp(112, 78, (float)bough / Count) + dice.Spread(5);
            var light = dice.Range(0.74f, 1);
            for (float along = 22; along < length; along += 6)
            {
                var point = centre + Towards(turns) * along;
                // Twigs lengthen away from the trunk and shorten again towards the tip: on a bough
                // of 112 they measure 6.6 at 22, 21 at 70 and about 9 at 106.
                var twig = MathF.Min(along * 0.3f, 7 + (length - along) * 0.36f);
                foreach (var splay in (ReadOnlySpan<float>)[-0.11f, 0, 0.11f])
                {
                    var color = green * (light * (0.66f + 0.34f * along / length));
                    painter.Line(point, point + Towards(turns + splay) * twig, 6, color, endThickness: 1.5f);
                }
            }

            // Snow goes on before the next bough is drawn, so later boughs partly cover it.
            if (snowy)
            {
                var (root, tip) = (centre + Towards(turns) * 30, centre + Towards(turns) * (length - 14));
                painter.Line(root, tip, 15, Palette.Snow * dice.Range(0.9f, 1), endThickness: 7);
            }
        }

        return painter;
    }

    private static Painter PaintFrond(Dice dice)
    {
        var painter = new Painter(Tile, Tile, Behind);
        for (float y = Tile - 26; y > 26; y -= 9)
        {
            // Leaflets are longest, 120 pixels, near y = 139, and shrink to about 76 at the foot
            // and 58 at the top.
            var reach = 120 * MathF.Pow(float.SinPi(y / Tile * 0.92f), 0.7f);
            foreach (var side in Route.Sides)
            {
                painter.Line(new(Tile / 2, y), new(Tile / 2 + side * reach, y - 24), 11, Palette.Grey(dice.Range(0.72f, 1)), 3);
            }
        }

        painter.Line(new(Tile / 2, Tile - 6), new(Tile / 2, 10), 12, Color.White, 4);
        return painter;
    }

    private static Painter PaintBlades(Dice dice)
    {
        var painter = new Painter(Tile, Tile, Palette.Grey(0.85f).WithAlpha(0));
        for (var blade = 0; blade < 46; blade++)
        {
            var root = dice.Spread(66);
            // Blades rooted further out lean further out and end lower, which rounds the tuft.
            var tip = new Vector2(Tile / 2 + root * 1.5f + dice.Spread(20), dice.Range(10, 130) + MathF.Abs(root));
            painter.Line(new(Tile / 2 + root, Tile - 8), tip, 13, Palette.Grey(dice.Range(0.74f, 1)), 2);
        }

        return painter;
    }

    private static Painter PaintBark(Dice dice)
    {
        var painter = new Painter(Tile, Tile);
        var seed = dice.Below(100);
        painter.Shade(painter.Whole, uv => Palette.Grey(0.6f + 0.5f * Noise.Fractal(new Vector2(uv.X * 22, uv.Y * 14), 2, seed)));
        return painter;
    }

    private Painter PaintPortrait(MeshBuilder plant, Area view)
    {
        // The clear background borrows the colour of the plant's middle vertex, so rims match the
        // foliage. The plant must have at least one vertex.
        var painter = new Painter(PortraitSize, PortraitSize, (plant.Vertices[plant.VertexCount / 2].Color * 0.65f).WithAlpha(0));
        var depths = new float[PortraitSize * PortraitSize];
        Array.Fill(depths, float.MaxValue);
        Rasteriser.Draw(plant, Project, painter.Whole.Grown(-1), (x, y, weights, triangle) =>
        {
            var point = Rasteriser.Between(plant, triangle, weights);
            var color = Rasteriser.Sample(Texture, point.Uv);
            // The smallest z wins, as the viewer looks along +z. Clear texels are skipped before
            // they can write a depth; otherwise the empty corners of a leaf card would hide the
            // leaves behind it.
            if (color.A > 0.5f && point.Position.Z < depths[y * PortraitSize + x])
            {
                depths[y * PortraitSize + x] = point.Position.Z;
                painter[x, y] = (color * point.Color * (0.9f + 0.12f * point.Normal.Y)).WithAlpha(1);
            }
        });
        return painter;

        // Flips y, because row 0 of the picture is the top of the plant.
        Vector2 Project(Vector3 position) =>
            new Vector2((position.X - view.X) / view.Width, 1 - position.Y / view.Height) * PortraitSize;
    }
}
