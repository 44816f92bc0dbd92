/*
 * Builds the structures and crowds beside a race track as props. Each public method fills a fresh
 * model, mostly through its Plain mesh, and wraps it in a Prop; the two stands get their steps,
 * crowd and banners from one shared helper first and then add to that same model. Fronts face -z
 * and heights count from the ground at 0, with foundations reaching below it. A colour set by In
 * stays on the mesh until the next In, so drawing calls can't be reordered freely.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The buildings of a race meeting.</summary>
internal static class Paddock
{
    /// <summary>
    /// Pits has this width too, but spaces its five garages by a fixed 6 metres, which fills
    /// exactly 30. Change one and the other must follow.
    /// </summary>
    private const float StandWidth = 30;
    private const float StandFront = -7;
    private const float Parapet = 2.2f;

    /// <summary>The depth and the rise of one row of a stand.</summary>
    private static readonly Vector2 TerraceStep = new(1.4f, 0.85f);

    /// <summary>
    /// Adds a canopy, its posts and a pool of light in front to ten rows of terrace.
    /// </summary>
    public static Prop Grandstand(Color paint, Dice dice)
    {
        // Ten rows end at a height of 2.2 + 9 * 0.85 = 9.85 and a depth of -7 + 10 * 1.4 = 7. The
        // posts at 7.4 and the canopy are fixed numbers that fit this back wall, so another row
        // count means moving them.
        var model = Terraces(rows: 10, paint, dice);
        var mesh = model.Plain;
        for (var bay = 0; bay < 6; bay++)
        {
            // Turned by 90 degrees, the profile's x runs towards -z: its tip at 7.5 hangs over the
            // front row and -8 lies behind the back wall. Terraces turns by -90, so there x runs
            // the other way.
            using var frame = mesh.At(new((bay - 2.5f) * StandWidth / 6, 0, 0), 90);
            Vector2[] canopy = [new(7.5f, 14.6f), new(0, 14.7f), new(-8, 13.2f), new(-8, 12.9f), new(0, 14.2f)];
            // Bay centres lie 5 metres apart, from -12.5 to 12.5, so 2.5 to either side makes
            // neighbours meet.
            mesh.In((bay % 2 == 0 ? Palette.White : paint).Lit(0.12f)).Extrude(canopy, -StandWidth / 12, StandWidth / 12);
        }

        // Gives four posts, at -14.7, -4.9, 4.9 and 14.7. The last stays 0.3 short of the limit,
        // so rounding in the sum can't drop it.
        for (var x = -StandWidth / 2 + 0.3f; x < StandWidth / 2; x += (StandWidth - 0.6f) / 3)
        {
            Structures.Post(mesh.In(Palette.White), x, 7.4f, 13, 0.45f);
            mesh.Beam(new(x, 9.8f, 7.4f), new(x, 14.2f, -1), 0.3f);
            Flags.Fly(mesh, new(x, 13, 7.4f), 5, dice.Pick(Palette.Bright), dice);
        }

        model.Lamps.Add(new LampPool(new(0, 0, -12), 22, Palette.White * 0.6f));
        return new Prop(model, 14);
    }

    public static Prop OpenStand(Color paint, Dice dice)
    {
        var model = Terraces(rows: 6, paint, dice);
        // At depth 0 the steps of 5.6 and 6.45 metres meet, so a flag placed at 5 starts inside
        // the terrace and shows no loose foot.
        model.Plain.BothSides(() => Flags.Fly(model.Plain, new(StandWidth / 2, 5, 0), 5, dice.Pick(Palette.Bright), dice));
        return new Prop(model, 13);
    }

    /// <summary>Five garages under a glazed gallery; several in a row make one building.</summary>
    public static Prop Pits(Color paint, Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.White).Block(new(0, -Structures.Footing, 0), new(StandWidth, Structures.Footing + 5.6f, 12));
        // The gallery is 9 deep and set back by 1, so its front is at -3.5 while the block below
        // reaches -6. That leaves a balcony, on which the people at -4.8 stand.
        Cladding.Walls(model.Clad.In(Palette.White), new(0, 5.6f, 1), new(StandWidth, 3.5f, 9), CladdingStyle.Curtain, dice);
        mesh.In(Palette.Steel).Box(new(0, 9.3f, 0), new(StandWidth, 0.45f, 13));
        mesh.In(paint.Lit(0.3f)).Box(new(0, 9.35f, -6.8f), new(StandWidth, 0.7f, 0.8f));
        for (float x = -9; x <= 9; x += 9)
        {
            mesh.In(Palette.Glass * 1.8f).Block(new(x, 9.5f, 2), new(6, 0.6f, 4), taper: 0.8f);
            People.Add(model, new(x + dice.Spread(3), 5.6f, -4.8f), dice);
            People.Add(model, new(x + dice.Spread(4), -0.2f, dice.Range(-10, -7)), dice);
        }

        for (var garage = -2; garage <= 2; garage++)
        {
            // The block's face is at -6; doors at -6.1 stay clear of it and don't flicker in the
            // same plane.
            mesh.In(Palette.Charcoal * 1.5f).Panel(new(garage * 6, 1.6f, -6.1f), 4.8f, 3.4f);
            mesh.In(dice.Pick(Palette.Bright).Lit(0.6f)).Box(new(garage * 6, 3.6f, -6.1f), new(4.8f, 0.55f, 0.5f));
        }

        foreach (var x in (ReadOnlySpan<float>)[-7.5f, 7.5f])
        {
            Structures.Board(model, new(x, 5.3f, -6.35f), 14.8f, 1.85f, SignSheet.AnyBanner(dice), glow: 0.5f);
        }

        Flags.Fly(mesh, new(0, 9.5f, -4), 5, dice.Pick(Palette.Bright), dice);
        return new Prop(model, 14);
    }

    /// <summary>
    /// A shaft 16 metres high carries two glazed floors and a roof, with the same poster on three
    /// of its sides.
    /// </summary>
    public static Prop ControlTower(Color paint, Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.White).Walls(new(0, -Structures.Footing, 0), new(7, Structures.Footing + 16, 7));
        for (float floor = 16; floor < 24; floor += 4)
        {
            mesh.In(paint).Box(new(0, floor, 0), new(13, 0.7f, 13));
            var glazing = model.Clad.In(Palette.White);
            // Each slab is 0.7 thick around its floor height, so glass starts 0.35 above that and
            // is 3.3 high. For the floor at 16 it ends at 19.65, just where the slab at 20 begins;
            // the roof at 24 closes the second floor likewise.
            Cladding.Walls(glazing, new(0, floor + 0.35f, 0), new(11.5f, 3.3f, 11.5f), CladdingStyle.Curtain, dice);
        }

        mesh.In(Palette.White).Box(new(0, 24, 0), new(14, 0.7f, 14));
        Flags.Fly(mesh, new(0, 24, 0), 6, Palette.Yellow, dice);
        // The board is modelled once, 0.3 in front of the shaft's wall, and then turned about the
        // tower's axis to the front and both flanks. The rear stays bare.
        var face = new Model();
        Structures.Board(face, new(0, 12, -3.8f), 6.4f, 3.2f, SignSheet.Poster(0), glow: 0.7f);
        for (float yaw = -90; yaw <= 90; yaw += 90)
        {
            model.Add(face, yaw: yaw);
        }

        return new Prop(model, 8);
    }

    public static Prop MarshalPost(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.White).Block(new(0, -1, 0), new(2.4f, 3.4f, 2));
        mesh.In(Palette.Glass).Walls(new(0, 2.4f, 0), new(2.2f, 1.1f, 1.8f));
        mesh.In(Palette.Orange).Box(new(0, 3.6f, 0), new(3, 0.25f, 2.6f));
        Flags.Fly(mesh, new(1.3f, 2, -1), 3.6f, dice.Pick([Palette.Yellow, Palette.Green, Palette.Blue]), dice);
        return new Prop(model, 2);
    }

    public static Prop Marquee(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.White).Walls(new(0, -1, 0), new(6, 3.4f, 6));
        mesh.In(Palette.Charcoal).Panel(new(0, 1, -3.08f), 4, 2.4f);
        mesh.In(dice.Pick(Palette.Bright)).Walls(new(0, 2.2f, 0), new(6.6f, 0.4f, 6.6f));
        // No colour is set here, so the peak keeps the one picked for the valance. A taper of 0.02
        // draws it almost to a point.
        mesh.Walls(new(0, 2.6f, 0), new(6.6f, 2.4f, 6.6f), taper: 0.02f);
        return new Prop(model, 4.5f);
    }

    /// <summary>A knot of people standing to watch.</summary>
    public static Prop Spectators(Dice dice)
    {
        var model = new Model();
        for (var person = 5 + dice.Below(7); person > 0; person--)
        {
            People.Add(model, new(dice.Spread(3.5f), -0.1f, dice.Spread(1.1f)), dice);
        }

        return new Prop(model, 2) { CastsShadow = false };
    }

    /// <summary>Steps full of spectators, behind a wall of banners.</summary>
    private static Model Terraces(int rows, Color paint, Dice dice)
    {
        const float Half = StandWidth / 2;
        var model = new Model();
        List<Vector2> side = [new(StandFront, -Structures.Footing)];
        for (var row = 0; row < rows; row++)
        {
            // The profile holds depth in X and height in Y. Row 0 starts at (-7, 2.2), so the line
            // up from the foot forms the front wall; each later row adds its front and rear edge,
            // and the lines between rows become the risers.
            var step = new Vector2(StandFront, Parapet) + TerraceStep * row;
            side.AddRange([step, step + new Vector2(TerraceStep.X, 0)]);
            for (var x = 0.6f - Half; x < Half - 0.4f; x += dice.Range(0.6f, 1.4f))
            {
                // Sinking each person by up to 0.4 varies the heights in a row, while the step
                // hides their feet.
                People.Add(model, new(x, step.Y - dice.Range(0, 0.4f), step.X + TerraceStep.X / 2), dice);
            }
        }

        // The rear edge of the top row, from which the back wall, its coping and the side rails
        // take their place. At least one row is needed: with none this would be the foot of the
        // front wall.
        var back = side[^1];
        using (model.Plain.In(Palette.Slate * 1.25f).At(Vector3.Zero, -90))
        {
            model.Plain.Extrude([.. side, back with { Y = -Structures.Footing }], -Half, Half);
        }

        model.Plain.In(paint).Box(new(0, back.Y + 0.6f, back.X), new(StandWidth + 0.2f, 2, 0.3f));
        model.Plain.BothSides(() =>
            model.Plain.Beam(new(Half, Parapet + 0.3f, StandFront), new(Half, back.Y + 1, back.X), 0.3f, 1));
        foreach (var half in Route.Sides)
        {
            var banner = SignSheet.AnyBanner(dice);
            Structures.Board(model, new(half * Half / 2, Parapet - 0.2f, StandFront - 0.3f), Half - 0.2f, 1.7f, banner);
        }

        return model;
    }
}
