/*
 * Builds structures that span the road, with x across it, y up and the origin in the middle of the
 * carriageway. Each method fills a new model and wraps it in a Prop, except Gantry, which returns
 * the bare model so that signs can be hung on it first. BothSides takes the part at positive x and
 * repeats it on the other side. In sets the paint of the mesh until the next In, so calls without
 * one use the last colour, and reordering them repaints things.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>What passes over a road that runs along z. Nothing of it is lower than 7 m above the carriageway.</summary>
internal static class Crossings
{
    /// <summary>Metres from the middle of a circuit to the supports, which stand behind the barriers of a straight.</summary>
    public const float Span = 16;

    /// <summary>
    /// Underside of the footbridge and overpass decks, which leaves 0.2 m above the promised 7 m.
    /// Boxes are placed by their centre, so a deck 2.4 m thick sits at Headroom + 1.2.
    /// </summary>
    private const float Headroom = 7.2f;

    /// <summary>A covered footbridge hung with advertisements.</summary>
    public static Prop Footbridge(Color paint, Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.Slate).Box(new(0, Headroom + 1.2f, 0), new(2 * Span + 4, 2.4f, 3));
        mesh.In(paint).Box(new(0, Headroom + 4.2f, 0), new(2 * Span + 9, 0.4f, 4.6f));
        mesh.BothSides(() =>
        {
            Structures.Post(mesh.In(Palette.White * 0.9f), Span + 2, 0, Headroom + 4, 4);
            mesh.In(Palette.Glass * 1.4f).Walls(new(Span + 2, 2.5f, 0), new(1.6f, Headroom, 4.2f));
            mesh.In(paint).Walls(new(Span + 2, -1, 0), new(4.2f, 2.8f, 4.2f));
            var parapet = new Vector3(0, Headroom + 2.4f, -1.4f);
            Structures.Truss(mesh.In(Palette.White), parapet, parapet with { X = Span }, new(0, 1.6f, 0), 8, 0.2f);
        });

        // The boards are gathered in a model of their own so that they can be added twice, the
        // second time turned by 180 degrees, and be read from both directions.
        var face = new Model();
        var banner = SignSheet.AnyBanner(dice);
        // Two boards 15.8 m wide, centred 8 m to either side, leave a gap of 0.2 m. At -1.75 they
        // hang 0.25 m in front of the deck, which is 3 m deep.
        Structures.Board(face, new(-Span / 2, Headroom + 1.2f, -1.75f), Span - 0.2f, 2.2f, banner, glow: 0.6f);
        Structures.Board(face, new(Span / 2, Headroom + 1.2f, -1.75f), Span - 0.2f, 2.2f, banner, glow: 0.6f);
        for (var person = 0; person < 9; person++)
        {
            People.Add(model, new(dice.Spread(Span - 1), Headroom + 2, -0.8f), dice);
        }

        model.Add(face);
        model.Add(face, yaw: 180);
        return new Prop(model, Span + 4);
    }

    /// <summary>A road bridge on embankments, for highways.</summary>
    public static Prop Overpass(GroundDefinition ground)
    {
        const float Half = 21;
        // Top of the main beam, 8.6 m up; the banks and end walls meet it here.
        const float Deck = Headroom + 1.4f;
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.Concrete).Box(new(0, Headroom + 0.7f, 0), new(2 * Half + 8, 1.4f, 11));
        mesh.In(Palette.Concrete * 1.1f).Box(new(0, Deck + 0.15f, 0), new(2 * Half + 9, 0.3f, 12));
        mesh.BothSides(() =>
        {
            foreach (var z in (ReadOnlySpan<float>)[-5.7f, 5.7f])
            {
                var parapet = new Vector3(0, Deck + 0.35f, z);
                Structures.Truss(mesh.In(Palette.Blue), parapet, parapet with { X = Half + 4 }, Vector3.UnitY, 16, 0.14f);
                mesh.In(Palette.Concrete).Tube(new(10.5f, -1, z * 0.6f), new(10.5f, Headroom, z * 0.6f), 0.7f, 0.7f, 10);
            }

            mesh.In(Palette.Concrete * 0.9f).Block(new(Half + 2, -1, 0), new(5, Headroom + 1, 12));
            mesh.In(Palette.Concrete * 0.8f);
            // Closes the end of the bank. Its corners repeat the slopes below, 6 m out at deck
            // height and 20 m out at -1, so change the two together.
            mesh.Quad(new(Half + 2, -1, 20), new(Half + 2, Deck, 6), new(Half + 2, Deck, -6), new(Half + 2, -1, -20));
        });

        var banks = model[Surface.Ground].In(ground.Lush * 0.92f);
        Vector2[] slopes = [new(-20, -Deck - 1), new(-6, 0), new(6, 0), new(20, -Deck - 1)];
        // The slopes are measured from the path, so -Deck - 1 comes to a height of -1. The bank
        // stays level to 90 m, then sinks until at 190 m its crest is below the ground too.
        banks.BothSides(() => banks.Sweep(slopes, [new(Half + 2, Deck, 0), new(90, Deck, 0), new(190, -1, 0)]));
        // Replaces the sweep's texture coordinates with ones taken from position, at the scale of
        // the terrain's own texture.
        banks.Edit(0, vertex => vertex with { Uv = vertex.Position.OnMap() / Terrain.TextureSize });
        return new Prop(model, Half + 6);
    }

    /// <summary>A steel railway bridge between two lattice piers, with a goods train on it.</summary>
    public static Prop RailBridge(Dice dice)
    {
        const float Deck = 15;
        const float Half = 64;
        var rust = Color.Hex("#5B4A48");
        var model = new Model();
        var mesh = model.Plain.In(rust);
        mesh.Box(new(0, Deck, 0), new(2 * Half, 0.8f, 5));
        Structures.Truss(mesh, new(-Half, Deck, -2.4f), new(Half, Deck, -2.4f), new(0, -4, 0), 28, 0.55f);
        Structures.Truss(mesh, new(-Half, Deck, 2.4f), new(Half, Deck, 2.4f), new(0, -4, 0), 28, 0.55f);
        mesh.BothSides(() =>
        {
            using var frame = mesh.At(new Vector3(Span + 4, 0, 0));
            // The pier is 11 m high, just where the trusses, hung 4 m below the deck, have their
            // lower edge.
            Structures.Lattice(mesh, 7, 4.6f, Deck - 4, 3, 0.6f);
        });
        // Wagons follow one another at a container's length plus 1 m. Their floors reach from 15.4
        // m, the top of the deck, to 16.4 m, where the containers are set down.
        for (float x = -39; x < 30; x += Docks.Container.X + 1)
        {
            mesh.In(Palette.Charcoal).Box(new(x, Deck + 0.9f, 0), new(Docks.Container.X - 1, 1, 2));
            Docks.Stack(model, new(x, Deck + 1.4f, 0), rows: 1, tiers: 1, dice);
        }

        return new Prop(model, Span + 8);
    }

    /// <summary>A cable car between two pylons.</summary>
    public static Prop CableCar(Dice dice)
    {
        const float Half = 48;
        const float Top = 27;
        var model = new Model();
        var mesh = model.Plain;
        mesh.BothSides(() =>
        {
            // The feet are 12 m below the road, for ground that falls away, and the lattice is 12
            // m taller to make up for it, so its head is still at Top.
            using var frame = mesh.At(new Vector3(Half, -12, 0));
            Structures.Lattice(mesh.In(Palette.Slate), 7, 1.6f, Top + 12, 7, 0.45f);
            mesh.Beam(new(0, Top + 12, -4), new(0, Top + 12, 4), 0.8f);
        });
        foreach (var z in (ReadOnlySpan<float>)[-3.4f, 3.4f])
        {
            mesh.In(Palette.Charcoal).BothSides(() =>
            {
                mesh.Beam(new(0, Top, z), new(Half, Top, z), 0.16f);
                mesh.Beam(new(Half, Top, z), new(Half + 70, -12, z), 0.16f);
            });
            // Any start in this range gives three cabins to a cable: from -42 they hang at -42,
            // -12 and 18, from -24 at -24, 6 and 36.
            for (var x = dice.Range(-42, -24); x < Half - 4; x += 30)
            {
                mesh.In(Palette.Charcoal).Beam(new(x, Top, z), new(x, Top - 2.6f, z), 0.2f);
                mesh.In(Palette.Red).Box(new(x, Top - 4, z), new(3.2f, 2.9f, 2.4f));
                // Larger than the cabin by 0.1 m each way, so the glass stands just outside the
                // red walls instead of lying in the same plane.
                mesh.In(Palette.Glass).Walls(new(x, Top - 4, z), new(3.3f, 1.1f, 2.5f));
            }
        }

        return new Prop(model, 4);
    }

    /// <summary>
    /// The A-shaped pylon of a cable-stayed bridge, with its fans of cables. It needs 80 m of straight either way.
    /// </summary>
    public static Prop StayPylon(Color paint)
    {
        const float Top = 52;
        const int Cables = 7;
        var model = new Model();
        var mesh = model.Plain;
        mesh.BothSides(() =>
        {
            // The strut between the knees is of the legs' concrete: in a colour of its own it reads as a bar hung in the sky.
            mesh.In(Palette.White.Lit(0.25f)).Beam(new(Span + 2, -9, 0), new(Span - 1, 14, 0), 2.6f, 2.2f);
            // Starts 0.4 m below the top of the lower leg, so the two beams overlap at the knee.
            mesh.Beam(new(Span - 1, 13.6f, 0), new(0.6f, Top, 0), 2.6f, 2);
            mesh.Beam(new(0, 14, 0), new(Span - 1, 14, 0), 2, 1.6f);
            for (var cable = -Cables; cable <= Cables; cable++)
            {
                // Outer cables are fixed higher, from 50 m in the middle to 57 m for the seventh,
                // whose foot is 77 m along the road. That spreads each fan without crossings.
                var anchor = new Vector3(0.6f, Top - 2 + Math.Abs(cable), 0);
                mesh.In(Palette.White.Lit(0.4f)).Tube(new(Span - 1.6f, -1, cable * 11), anchor, 0.16f, 0.16f, 3);
            }
        });
        // The head runs from 49 to 62 m and so covers all the anchors; raise it along with them.
        mesh.In(paint.Lit(0.5f)).Block(new(0, Top - 3, 0), new(3.6f, 13, 3), taper: 0.6f);
        return new Prop(model, Span + 3);
    }

    /// <summary>
    /// Twelve metres of a roof against avalanches and falling rock: a wall on the right, open columns on the left.
    /// </summary>
    public static Prop Gallery(GroundDefinition ground)
    {
        // The extra 0.2 m makes lengths laid 12 m apart overlap, so no daylight shows between
        // them. The beams at -3 and 3 then keep an even 6 m from one length to the next.
        const float Length = 12.2f;
        const float Half = Span - 1.5f;
        const float Ceiling = Headroom + 0.6f;
        var model = new Model();
        var mesh = model.Plain;
        // Outline of the earth on the roof, in x and y. It starts and ends at the top of the slab,
        // rises to the right and runs down behind the wall to -2.
        Vector2[] bank =
        [
            new(-Half - 1.6f, Ceiling + 1.2f), new(-Half, Ceiling + 2.2f), new(Half + 6, Ceiling + 6),
            new(Half + 24, -2), new(Half + 2, -2), new(Half + 2, Ceiling + 1.2f),
        ];
        mesh.In(ground.Dry).Extrude(bank, -Length / 2, Length / 2);
        mesh.In(Palette.Concrete * 0.62f).Box(new(0, Ceiling + 0.6f, 0), new(2 * Half + 3, 1.2f, Length));
        mesh.In(Palette.Concrete * 0.5f).Block(new(Half + 1, -2, 0), new(2, Ceiling + 2, Length));
        mesh.In(Palette.Orange * 0.7f).Box(new(Half, 2, 0), new(0.2f, 0.7f, Length));
        foreach (var z in (ReadOnlySpan<float>)[-3, 3])
        {
            mesh.In(Palette.Concrete * 0.42f).Box(new(0, Ceiling - 0.2f, z), new(2 * Half, 0.7f, 0.9f));
            Structures.Post(mesh, Half, z, Ceiling, 0.9f);
            Structures.Post(mesh.In(Palette.Concrete * 0.75f), -Half, z, Ceiling, 1);
        }

        mesh.In(Color.White.Lit()).BothSides(() => mesh.Box(new(5, Ceiling - 0.15f, 0), new(0.5f, 0.3f, 3)));
        return new Prop(model, Span + 8);
    }

    /// <summary>Hoops of light for the road to run through.</summary>
    public static Prop LightHoop(Dice dice)
    {
        var color = dice.Pick([Palette.Cyan, Palette.Pink]);
        var model = new Model();
        var mesh = model.Plain;
        Vector3[] frame = [new(Span - 2, -1, 0), new(Span - 2, 6, 0), new(Span - 6, 10, 0), new(0, 10, 0)];
        mesh.BothSides(() =>
        {
            // Pairs each point with the next, so four points give three beams; the last point has
            // no partner and is dropped.
            foreach (var (from, to) in frame.Zip(frame[1..]))
            {
                mesh.In(color.Lit()).Beam(from, to, 0.4f);
            }
        });
        model.Lamps.Add(new LampPool(Vector3.Zero, 17, color * 0.8f));
        return new Prop(model, Span) { CastsShadow = false };
    }

    /// <summary>Direction signs over a highway.</summary>
    public static Prop SignGantry(Dice dice)
    {
        var model = Gantry(9.6f, Palette.Steel);
        var town = dice.Below(4);
        Structures.Board(model, new(-3.6f, 9, -0.9f), 6.4f, 3.2f, SignSheet.Direction(town));
        // The number after the first, so the two boards never ask for the same sign. Numbers reach
        // 4 here, one more than the dice give.
        Structures.Board(model, new(3.6f, 9, -0.9f), 6.4f, 3.2f, SignSheet.Direction(town + 1));
        return new Prop(model, 11);
    }

    /// <summary>A truss on two lattice legs, so many metres to either side.</summary>
    public static Model Gantry(float half, Color paint)
    {
        var model = new Model();
        var mesh = model.Plain.In(paint);
        mesh.BothSides(() =>
        {
            using var frame = mesh.At(new Vector3(half, 0, 0));
            Structures.Lattice(mesh, 1.1f, 1.1f, 10.5f, 7, 0.2f);
        });
        // The count follows the width at about one bay for every 2 m: a half of 9.6 is cut to 9
        // bays over 19.2 m.
        Structures.Truss(mesh, new(-half, 8.3f, 0), new(half, 8.3f, 0), new(0, 2, 0), (int)half, 0.26f);
        return model;
    }
}
