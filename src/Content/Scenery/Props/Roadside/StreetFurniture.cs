/*
 * Models the small things that line a road, each as a Prop around a foot at the origin. Poles
 * begin below ground so that a slope doesn't bare their ends, and lamps and boards face -z. Lamps
 * consist of three parts that must be moved together: lit geometry, a halo around it and a pool of
 * light on the ground ahead. Boards go through Sign unless they need more than it offers.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Lamps, signs and posts.</summary>
internal static class StreetFurniture
{
    /// <summary>
    /// A pole with a bent arm. Each tube starts where the last one ended and with the same radius,
    /// so the joints don't show.
    /// </summary>
    public static Prop StreetLamp(Dice dice)
    {
        const float Height = 10;
        // Shared by the arm's end, the lit box and the halo, which keeps them together when the
        // arm changes.
        var head = new Vector3(0, Height + 0.7f, -4.4f);
        var model = new Model();
        var mesh = model.Plain.In(Palette.Steel * 0.85f);
        mesh.Tube(new(0, -1, 0), new(0, Height - 0.6f, 0), 0.17f, 0.1f, 5);
        mesh.Tube(new(0, Height - 0.6f, 0), new(0, Height + 0.4f, -1.2f), 0.1f, 0.08f, 4);
        mesh.Tube(new(0, Height + 0.4f, -1.2f), head, 0.08f, 0.08f, 4);
        mesh.In(Palette.Lamplight.Lit()).Box(head, new(0.5f, 0.2f, 1.4f));
        Structures.Halo(model, head, 4.5f, Palette.Lamplight);
        model.Lamps.Add(new LampPool(new(0, 0, -8.5f), 20, Palette.Lamplight * dice.Range(0.9f, 1)));
        return new Prop(model, 0.5f);
    }

    /// <summary>
    /// A mast of random height with a bank of two rows of four lamps; all parts at the top are
    /// placed relative to that height.
    /// </summary>
    public static Prop Floodlight(Dice dice)
    {
        var height = dice.Range(20, 22);
        var model = new Model();
        var mesh = model.Plain.In(Palette.Steel);
        mesh.Tube(new(0, -Structures.Footing, 0), new(0, height, 0), 0.42f, 0.22f, 6);
        mesh.In(Palette.Slate).Box(new(0, height, 0), new(4.6f, 2.3f, 0.4f));
        for (var lamp = 0; lamp < 8; lamp++)
        {
            // Column is lamp % 4 and row is lamp / 4, a whole-number division that must come
            // before the multiplication. Lamp 5 gives column 1 and row 1, so x = -0.55 and 0.53
            // above the middle. At z = -0.3 the lamps sit just in front of the casing's face at
            // -0.2.
            var centre = new Vector3(lamp % 4 * 1.1f - 1.65f, height + lamp / 4 * 1.05f - 0.52f, -0.3f);
            mesh.In(Palette.White.Lit()).Panel(centre, 0.85f, 0.8f);
        }

        Structures.Halo(model, new(0, height, -0.8f), 11, Color.Hex("#CFE4FF"));
        model.Lamps.Add(new LampPool(new(0, 0, -13), 32, Color.Hex("#939EB4")));
        return new Prop(model, 1);
    }

    public static Prop Billboard(Dice dice)
    {
        var model = new Model();
        // The posts stand 0.45 behind the board and end at 8, below its upper edge at 9.35, so
        // their tops stay hidden from the front.
        model.Plain.In(Palette.Slate).BothSides(() => Structures.Post(model.Plain, 3.4f, 0.45f, 8, 0.4f));
        Structures.Board(model, new(0, 6.6f, 0), 11, 5.5f, SignSheet.AnyPoster(dice), glow: 0.6f);
        return new Prop(model, 5.5f) { Foreground = 26 };
    }

    public static Prop SpeedSign() => Sign(SignSheet.SpeedLimit, 1.4f, 1.4f, 2.8f);

    public static Prop DirectionSign(Dice dice) => Sign(SignSheet.Direction(dice.Below(4)), 5, 2.5f, 3.8f);

    /// <summary>A board on two posts, its middle so many metres up.</summary>
    public static Prop Sign(Area picture, float width, float height, float lift)
    {
        var model = new Model();
        // Posts end at the board's middle, behind it, and stand at 0.3 of its width from the
        // centre: for the direction sign 1.5 metres to either side and 3.8 high.
        model.Plain.In(Palette.Steel).BothSides(() => Structures.Post(model.Plain, width * 0.3f, 0.28f, lift, 0.1f));
        Structures.Board(model, new(0, lift, 0), width, height, picture, glow: 0.5f);
        return new Prop(model, width / 2);
    }

    /// <summary>A telegraph pole, its cross-arms across the road's direction.</summary>
    public static Prop TelegraphPole(Dice dice)
    {
        // Only the top is shifted, so the pole leans from a fixed foot. Both arms are measured
        // from the top and follow it.
        var top = new Vector3(dice.Spread(0.2f), 9.5f, 0);
        var model = new Model();
        var mesh = model.Plain.In(Palette.Timber * 0.85f);
        mesh.Tube(new(0, -1, 0), top, 0.19f, 0.13f, 5);
        mesh.Beam(top + new Vector3(0, -0.6f, -1.4f), top + new Vector3(0, -0.6f, 1.4f), 0.16f);
        mesh.Beam(top + new Vector3(0, -1.5f, -1), top + new Vector3(0, -1.5f, 1), 0.16f);
        return new Prop(model, 0.5f);
    }

    /// <summary>The striped pole that shows where the road runs under snow.</summary>
    public static Prop SnowPole()
    {
        var model = new Model();
        for (var band = 0; band < 5; band++)
        {
            var paint = band % 2 == 0 ? Palette.Orange : Palette.Charcoal;
            // Bands are 0.7 high and start at -0.5, so the five reach up to 3 metres and the
            // lowest is mostly buried.
            model.Plain.In(paint).Walls(new(0, band * 0.7f - 0.5f, 0), new(0.1f, 0.7f, 0.1f));
        }

        return new Prop(model, null, 0.2f);
    }
}
