/*
 * Assembles buildings from random choices, with y = 0 at the ground and the street side at -z.
 * Clad walls carry the windows, plain meshes the roofs, trims and lit parts. Street builds a shop
 * floor with storeys on top; Tower and MidRise differ only in height and share one private method;
 * Needle stacks turned profiles. The dice are drawn in sequence, so an added or moved draw changes
 * the choices after it.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Town houses and towers.</summary>
internal static class CityBlocks
{
    private const float ShopHeight = 4.6f;

    private static readonly Color[] Masonry =
        [Color.Hex("#C99A80"), Color.Hex("#D9CDB8"), Color.Hex("#A9B2C2"), Color.Hex("#B98572"), Color.Hex("#C4C4C0")];
    private static readonly Color[] Tints =
        [Color.Hex("#A8BEDC"), Color.Hex("#D4D8E0"), Color.Hex("#9FC4C8"), Color.Hex("#C9BBA8")];
    private static readonly Color[] Neons = [Palette.Pink, Palette.Cyan, Palette.Yellow, Color.Hex("#9B6BFF")];

    /// <summary>Shops with flats or offices above, and a neon sign.</summary>
    public static Prop Street(Dice dice)
    {
        // Y is the height above the shops only: 10.5 plus 0 to 5 storeys. The roof is at
        // ShopHeight + size.Y.
        var size = new Vector3(22, dice.Below(6) * Cladding.StoreyHeight + 10.5f, 16);
        var color = dice.Pick(Masonry);
        var neon = dice.Pick(Neons);
        var model = new Model();
        Structures.Foundation(model.Plain, size.X + 0.2f, size.Z + 0.2f);
        // Starts 0.3 up and is 0.3 shorter, so the top still meets the upper walls at ShopHeight.
        Cladding.Walls(model.Clad.In(color), new(0, 0.3f, 0), size with { Y = ShopHeight - 0.3f }, CladdingStyle.Shops, dice);
        var style = dice.Chance(0.66f) ? CladdingStyle.Flats : CladdingStyle.Offices;
        Cladding.Walls(model.Clad, new(0, ShopHeight, 0), size, style, dice);
        model.Plain.In(color * 0.7f).Box(new(0, ShopHeight + size.Y + 0.4f, 0), new(size.X + 0.9f, 0.8f, size.Z + 0.9f));
        model.Plain.In(neon.Lit(0.8f)).Walls(new(0, ShopHeight, 0), new(size.X + 0.5f, 0.22f, size.Z + 0.5f));
        model.Plain.In(Palette.Slate).Block(new(dice.Spread(5), ShopHeight + size.Y, 2), new(6, 3.4f, 5));
        model.Lamps.Add(new LampPool(new(0, 0, -size.Z / 2 - 2), 15, neon * 0.6f));

        // One sign, added twice with opposite yaw, to be read from both directions. The offset of
        // -0.25 keeps the two faces half a metre apart.
        var blade = new Model();
        Structures.Board(blade, new(0, 0, -0.25f), 5.6f, 2.8f, Advertisement(dice), glow: 0.9f);
        // The centre is 2.8 out from the front wall, half the sign's width, so its inner edge
        // meets the wall.
        var bracket = new Vector3(dice.Spread(8), dice.Range(7.5f, 11), -size.Z / 2 - 2.8f);
        model.Add(blade, bracket, 90);
        model.Add(blade, bracket, -90);
        return new Prop(model, 11);
    }

    /// <summary>A tower that steps back twice, with a lit crown and a beacon.</summary>
    public static Prop Tower(Dice dice) => Tower(dice.Range(45, 125), dice);

    public static Prop MidRise(Dice dice) => Tower(dice.Range(22, 42), dice);

    /// <summary>A broadcasting tower with a lit gallery.</summary>
    public static Prop Needle(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        // Points are radius and height. The shaft starts below ground and runs 2 metres into the
        // collar; from there on, each profile starts at the point where the last one ended, which
        // leaves no gap.
        mesh.In(Color.Hex("#B9A8F0").Lit(0.25f)).Lathe([new(11, -Structures.Footing), new(5.5f, 30), new(3.2f, 130)], 12);
        mesh.In(Palette.Slate).Lathe([new(3.2f, 128), new(17, 138)], 16);
        mesh.In(Palette.Cyan.Lit()).Lathe([new(17, 138), new(18, 141)], 16);
        mesh.In(Palette.Slate).Lathe([new(18, 141), new(13, 146)], 16);
        mesh.In(dice.Pick(Neons).Lit()).Lathe([new(13, 146), new(12, 148)], 16);
        mesh.In(Palette.White.Lit(0.3f)).Lathe([new(12, 148), new(2, 154), new(0, 205)], 16);
        Structures.Halo(model, new(0, 204, 0), 16, Palette.Red);
        return new Prop(model, 20);
    }

    private static Area Advertisement(Dice dice) => dice.Chance(0.6f) ? SignSheet.AnyNeon(dice) : SignSheet.AnyPoster(dice);

    private static Prop Tower(float height, Dice dice)
    {
        var model = new Model();
        var color = dice.Pick(Tints);
        var style = dice.Pick(Cladding.TowerStyles);
        // The height stays 0 here; the loop sets it for each tier.
        var size = new Vector3(dice.Range(22, 30), 0, dice.Range(20, 28));
        Structures.Foundation(model.Plain, size.X + 0.2f, size.Z + 0.2f);
        var screen = new Model();
        // At 45 per cent of the height it hangs on the lowest tier, which takes about 64 per cent.
        // The yaw below puts it on the front or the back.
        Structures.Board(screen, new(0, height * 0.45f, -size.Z / 2 - 0.5f), 18, 9, Advertisement(dice), glow: 0.8f);
        model.Add(screen, yaw: 180 * dice.Below(2));
        float floor = 0;
        foreach (var share in (ReadOnlySpan<float>)[0.64f, 0.24f, 0.12f])
        {
            // Rounds a tier to whole storeys, at least one, so that windows are not cut. The sum
            // can differ from height, which is why the parts on top are placed from floor.
            size.Y = MathF.Max(1, MathF.Round(height * share / Cladding.StoreyHeight)) * Cladding.StoreyHeight;
            Cladding.Walls(model.Clad.In(color), new(0, floor, 0), size, style, dice);
            floor += size.Y;
            model.Plain.In(color * 0.6f).Block(new(0, floor, 0), size with { Y = 0.9f });
            // Shrinks after the ledge is laid, so the ledge keeps the width of the tier below. Y
            // shrinks too but is set anew on the next pass. After the last tier this makes the
            // crown narrower than the roof it stands on.
            size *= dice.Range(0.7f, 0.9f);
        }

        model.Plain.In(dice.Pick(Neons).Lit(0.85f)).Block(new(0, floor + 0.9f, 0), size with { Y = 1.4f });
        model.Plain.In(Palette.Steel).Walls(new(0, floor, 0), new(1, height * 0.2f, 1), taper: 0.2f);
        model.Plain.In(Palette.Red.Lit()).Box(new(0, floor + height * 0.2f, 0), new(0.9f));
        return new Prop(model, 19);
    }
}
