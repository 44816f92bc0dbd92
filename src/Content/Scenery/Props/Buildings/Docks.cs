/*
 * Builds quay props from random choices, with y = 0 at the ground. Stack piles up containers for
 * ContainerStack and hangs the single load of GantryCrane; the other props stand alone. Setting a
 * colour with In lasts for the mesh calls after it, so the order of drawing matters, also across
 * calls to helpers.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>What stands on the quays of a cargo port.</summary>
internal static class Docks
{
    /// <summary>
    /// Length along x, height along y and width along z; stacks are spaced by these.
    /// </summary>
    public static readonly Vector3 Container = new(12.2f, 2.6f, 2.45f);

    private static readonly Color[] Liveries =
    [
        Color.Hex("#C9452F"), Color.Hex("#2D6DB8"), Color.Hex("#E8952A"), Color.Hex("#2F9478"),
        Color.Hex("#D9D6CC"), Color.Hex("#8C3A34"), Color.Hex("#35A6C9"),
    ];

    public static Prop ContainerStack(Dice dice)
    {
        var model = new Model();
        // The depth fits the four rows passed to Stack below; change both together.
        Structures.Foundation(model.Plain, Container.X, 4 * Container.Z + 0.3f, 0);
        Stack(model, Vector3.Zero, rows: 4, tiers: 2 + dice.Below(4), dice);
        return new Prop(model, 7.4f);
    }

    /// <summary>Rows of containers side by side along z, each piled to about so many tiers.</summary>
    public static void Stack(Model model, Vector3 foot, int rows, int tiers, Dice dice)
    {
        var owner = dice.Pick(Liveries);
        // A pile is up to two tiers lower than asked but never empty: tiers of 2 gives 2 or 1.
        // Heights are fixed before drawing because a row needs to know its neighbours'.
        int[] piles = [.. Enumerable.Range(0, rows).Select(_ => Math.Max(1, tiers - dice.Below(3)))];
        var mesh = model.Clad;
        for (var row = 0; row < rows; row++)
        {
            // Centres the rows on the foot: four rows lie at -1.5, -0.5, 0.5 and 1.5 widths.
            var position = foot + Vector3.UnitZ * (row - (rows - 1) / 2f) * Container.Z;
            for (var tier = 0; tier < piles[row]; tier++, position.Y += Container.Y)
            {
                mesh.In((dice.Chance(0.55f) ? owner : dice.Pick(Liveries)) * dice.Range(0.78f, 1));
                // Indexed by wall number: 0 faces the previous row, 2 the next, 1 and 3 are the
                // ends. A wall is left out where the neighbouring pile reaches above this tier.
                // With piles of 3 and 1, the first row hides wall 2 on tier 0 only. Outside the
                // list the height reads as 0, so outer walls stay.
                bool[] hidden =
                    [piles.ElementAtOrDefault(row - 1) > tier, false, piles.ElementAtOrDefault(row + 1) > tier, false];
                foreach (var wall in Enumerable.Range(0, hidden.Length).Where(wall => !hidden[wall]))
                {
                    Cladding.Wall(mesh, position, Container, wall, CladdingStyle.Ribs, dice);
                }
            }

            // The loop has moved position to the top of the pile and left the last container's
            // colour in the mesh, so this closes the top one with a matching, darker lid.
            model.Plain.In(mesh.Color * 0.85f).Floor(position, Container.X, Container.Z);
        }
    }

    public static Prop Warehouse(Dice dice)
    {
        var size = new Vector3(38, dice.Range(9, 12), 22);
        var color = dice.Pick([Color.Hex("#9FB4C4"), Color.Hex("#D8D0BC"), Color.Hex("#B9705A")]);
        var model = new Model();
        var mesh = model.Plain;
        Structures.Foundation(mesh, size.X + 0.3f, size.Z + 0.3f, 1);
        Cladding.Walls(model.Clad.In(color), Vector3.Zero, size, CladdingStyle.Ribs, dice);
        // Three equal bays along x, a third of the length each, with their own gables, roof, door
        // and lamp.
        for (var bay = -1; bay <= 1; bay++)
        {
            var x = bay * size.X / 3;
            Structures.Gables(mesh.In(color * 0.8f), new(x, size.Y, 0), new(size.X / 3, 3, size.Z));
            Structures.Roof(mesh.In(Palette.Slate), new(x, size.Y, 0), new(size.X / 3, 3, size.Z), eaves: 0.2f);
            mesh.In(Palette.Navy * 1.6f).Box(new(x, 2.8f, -size.Z / 2), new(6, 5.6f, 0.6f));
            mesh.In(Palette.Lamplight.Lit()).Box(new(x, 6.1f, -size.Z / 2), new(1.6f, 0.25f, 1));
        }

        Structures.Board(model, new(0, size.Y - 1.4f, -size.Z / 2 - 0.4f), 16, 2, SignSheet.AnyBanner(dice));
        return new Prop(model, 21);
    }

    public static Prop OilTank(Dice dice)
    {
        var (radius, height) = (dice.Range(9, 12), dice.Range(10, 16));
        var model = new Model();
        var mesh = model.Plain;
        // The profiles share their end points, so the wall is unbroken. The coloured band is 1.5
        // high, and the last piece closes the tank with a low cone rising 2 metres to the axis.
        mesh.In(Palette.White).Lathe([new(radius, -Structures.Footing), new(radius, height - 3)], 18);
        mesh.In(dice.Pick([Palette.Red, Palette.Blue])).Lathe([new(radius, height - 3), new(radius, height - 1.5f)], 18);
        mesh.In(Palette.White).Lathe([new(radius, height - 1.5f), new(radius, height), new(0, height + 2)], 18);
        mesh.In(Palette.Yellow).Beam(new(radius, 0, -5), new(radius + 0.4f, height, 2), 0.9f);
        return new Prop(model, radius + 1);
    }

    public static Prop Chimney(Dice dice)
    {
        var model = new Model();
        Structures.Striped(model.Plain, 3.6f, 2.2f, dice.Range(55, 75), 7, Palette.Red, Palette.White);
        return new Prop(model, 5);
    }

    /// <summary>A container crane whose boom reaches out along -z. The road can pass between its legs.</summary>
    public static Prop GantryCrane(Dice dice)
    {
        const float Deck = 36;
        var paint = dice.Pick([Palette.Red, Palette.Blue * 1.15f, Palette.Orange]);
        var model = new Model();
        var mesh = model.Plain;
        var apex = new Vector3(2, Deck + 22, -12);
        // Drawn for both sides of x = 0, so the coordinates give one side only. Beams that start
        // at x = 0 join their mirror image; the legs at 9 stand 18 metres apart.
        mesh.BothSides(() =>
        {
            foreach (var z in (ReadOnlySpan<float>)[-17, 17])
            {
                Structures.Post(mesh.In(paint), 9, z, Deck, 1.7f);
                mesh.Beam(new(0, Deck, z), new(9.8f, Deck, z), 1.9f);
                mesh.Beam(new(0, 4, z), new(9, 4, z), 1.5f);
                mesh.Beam(new(9, Deck, z), apex, 1);
                mesh.In(Palette.Charcoal).Block(new(9, -0.5f, z), new(6, 2.2f, 2));
            }

            mesh.In(paint).Beam(new(9, 15, -17), new(9, 15, 17), 1.6f);
            mesh.Beam(new(9, 15, -17), new(9, Deck, 0), 0.9f);
            mesh.Beam(new(9, 15, 17), new(9, Deck, 0), 0.9f);
            mesh.Beam(new(9, Deck, -17), new(9, Deck, 17), 1.3f);
            // Sets the colour for the boom's truss and the two stays after it.
            mesh.In(Palette.White);
            Structures.Truss(mesh, new(2.6f, Deck - 3, -66), new(2.6f, Deck - 3, 32), new(0, 3.4f, 0), 22, 0.9f);
            mesh.Beam(apex, new(2.6f, Deck, -56), 0.45f);
            mesh.Beam(apex, new(2.6f, Deck, 30), 0.45f);
            // The cable ends at y = 22, which is where the top of the hanging container is placed
            // below.
            mesh.In(Palette.Charcoal).Beam(new(2, Deck - 3, -38), new(4, 22, -38), 0.2f);
        });
        // These sit on the centre line, so they are drawn once, outside the mirrored part.
        mesh.In(Palette.White).Box(new(0, Deck + 3.4f, 20), new(9, 5, 14));
        mesh.In(Palette.Yellow).Box(new(0, Deck - 4.5f, -38), new(5, 2.4f, 5));
        // With one tier asked for, Stack makes exactly one container, whatever the dice say. Its
        // foot is one container height below the cable's end.
        Stack(model, new(0, 22 - Container.Y, -38), rows: 1, tiers: 1, dice);
        // The two mirrored peaks are at x = 2 and -2; the light goes midway between them.
        Structures.Halo(model, apex with { X = 0 }, 6, Palette.Red);
        return new Prop(model, 20);
    }

    /// <summary>A building site's crane.</summary>
    public static Prop TowerCrane(Dice dice)
    {
        var height = dice.Range(42, 56);
        var model = new Model();
        var mesh = model.Plain.In(Palette.Yellow);
        var peak = new Vector3(0, height + 8, 0);
        Structures.Lattice(mesh, 2.6f, 2.4f, height, 12, 0.45f);
        // The jib reaches 40 metres to one side and 13 to the other, where the concrete
        // counterweight hangs at -11. The thin beams below tie both arms to the peak.
        Structures.Truss(mesh, new(-13, height, 0), new(40, height, 0), Vector3.UnitY * 2, 20, 0.5f);
        mesh.Beam(new(0, height, 0), peak, 0.9f);
        mesh.Beam(peak, new(28, height + 2, 0), 0.2f);
        mesh.Beam(peak, new(-12, height + 2, 0), 0.2f);
        mesh.In(Palette.Concrete).Box(new(-11, height - 1, 0), new(4, 3.4f, 2));
        mesh.In(Palette.White).Box(new(2, height - 1.4f, -1.4f), new(2.4f, 2.2f, 2));
        // The cable hangs 16 metres down; with a height of at least 42 its end stays 26 metres or
        // more above the ground.
        mesh.In(Palette.Charcoal).Beam(new(26, height, 0), new(26, height - 16, 0), 0.15f);
        return new Prop(model, 4);
    }
}
