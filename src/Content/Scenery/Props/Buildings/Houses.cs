/*
 * Assembles country buildings as props from shared structural pieces, with ground level at y 0.
 * Cottage, Villa and Church start from House, which stacks foundation, walls, gables, roof and
 * chimney from one size; Chalet, Barn and FillingStation put the pieces together themselves.
 * Patterned walls go to the Clad mesh and most other shapes to Plain, and a colour set with In
 * stays for later calls that don't set one. Colours and some sizes come from the dice, so adding
 * or moving a draw changes what the later ones yield.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Country buildings.</summary>
internal static class Houses
{
    private static readonly Color[] Limewashes =
        [Palette.White, Color.Hex("#F6E3BC"), Color.Hex("#F3C9A8"), Color.Hex("#F6D27E"), Color.Hex("#EDB4A6")];
    private static readonly Color BarnRed = Color.Hex("#A9382C");

    public static Prop Cottage(Dice dice) =>
        new(House(new(8, 6, 11), 3.4f, dice.Pick(Limewashes), dice.Pick([Palette.Slate, Palette.Terracotta]), dice), 8);

    public static Prop Villa(Dice dice)
    {
        // Picked once and passed to both wings so that their walls match; each House call still
        // draws its own tile shade, so the two roofs can differ.
        var walls = dice.Pick(Limewashes);
        var model = House(new(9, dice.Pick([6.6f, 6.6f, 9.8f]), 11), 1.9f, walls, Palette.Terracotta, dice);
        // Turned by 90, the wing's depth of 9 lies along x from 2.5 to 11.5, so it runs 2 into the
        // main block, whose wall stands at 4.5, and leaves no gap.
        model.Add(House(new(7, 3.6f, 9), 1.5f, walls, Palette.Terracotta, dice), new(7, 0, dice.Spread(1.5f)), 90);
        return new Prop(model, 11);
    }

    public static Prop Chalet(Dice dice)
    {
        var (width, depth) = (dice.Range(10, 13), dice.Range(10, 12));
        var timber = Palette.Timber * dice.Range(1.05f, 1.45f);
        var far = new Model();
        far.Plain.In(Palette.White * 0.92f).Walls(new(0, -Structures.Footing, 0), new(width, Structures.Footing + 3, depth));
        // The log storey juts out by 0.2 on each side of the one below. Gables, roof and upper
        // windows add the same 0.4 to width and depth, or they would not meet its walls.
        Cladding.Walls(far.Clad.In(timber), new(0, 3, 0), new(width + 0.4f, 3, depth + 0.4f), CladdingStyle.Logs, dice);
        var roof = new Vector3(width + 0.4f, 3.4f, depth + 0.4f);
        Structures.Gables(far.Plain.In(timber * 0.75f), new(0, 6, 0), roof);
        Structures.Roof(far.Plain.In(Palette.Timber * 0.6f), new(0, 6, 0), roof, eaves: 1.5f);
        // Raised by 0.25, the default thickness of a roof, the snow rests on the timber, and its
        // shorter eaves leave a rim of wood in view.
        Structures.Roof(far.Plain.In(Palette.Snow), new(0, 6.25f, 0), roof, eaves: 1.4f, thickness: 0.55f);
        far.Plain.In(Palette.Slate).Block(new(width / 4, 7, 1), new(1, 3.6f, 1));

        // Copied once the shared shape is complete: whatever is drawn on far after this is missing
        // from near, and the details below exist in near alone.
        var near = far.Copy();
        var shutters = dice.Pick([Palette.Red, Palette.Green * 0.8f]);
        Structures.WindowsRound(near.Plain, new(0, 1.7f, 0), width, depth, shutters);
        Structures.WindowsRound(near.Plain, new(0, 4.8f, 0), width + 0.4f, depth + 0.4f, shutters);
        near.Plain.In(timber * 0.6f).Box(new(0, 3.4f, -depth / 2 - 0.9f), new(width, 1, 1.4f));
        return new Prop(near, far, 10);
    }

    public static Prop Barn(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        Structures.Foundation(mesh, 12.2f, 20.2f);
        Cladding.Walls(model.Clad.In(BarnRed * 1.15f), Vector3.Zero, new(12, 6, 20), CladdingStyle.Ribs, dice);
        Structures.Gables(mesh.In(BarnRed), new(0, 6, 0), new(12, 4.6f, 20));
        Structures.Roof(mesh.In(Palette.Slate), new(0, 6, 0), new(12, 4.6f, 20));
        // Frame and door are centred on the same wall face. The door is twice as deep, so it
        // stands 0.15 proud of the frame, which shows 0.35 at each side and 0.4 above.
        mesh.In(Palette.White).Box(new(0, 2.4f, -10), new(5, 4.8f, 0.3f));
        mesh.In(BarnRed * 0.7f).Box(new(0, 2.2f, -10), new(4.3f, 4.4f, 0.6f));
        using (mesh.At(new Vector3(10.5f, 0, 4)))
        {
            mesh.In(Palette.Steel).Lathe([new(3, -Structures.Footing), new(3, 13), new(2.2f, 14.8f), new(0, 15.8f)], 12);
        }

        return new Prop(model, 15);
    }

    public static Prop Church(Dice dice)
    {
        var stone = dice.Pick(Limewashes);
        var nave = House(new(10, 7, 19), 5, stone, Palette.Terracotta * 0.85f, dice);
        var mesh = nave.Plain;
        // The rest of the method draws relative to the tower, so details of the nave belong above
        // this line. The tower's back, at z -8.25, reaches 1.25 into the nave, whose front is at
        // -9.5.
        using var frame = mesh.At(new Vector3(0, 0, -11));
        mesh.In(stone).Walls(new(0, -Structures.Footing, 0), new(5.5f, 23, 5.5f));
        mesh.In(Palette.Slate).Block(new(0, 20, 0), new(6.4f, 11, 6.4f), taper: 0.02f);
        Structures.WindowsRound(mesh, new(0, 17, 0), 5.5f, 5.5f, Palette.Timber);
        return new Prop(nave, 15) { Foreground = 30 };
    }

    public static Prop FillingStation(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        Structures.Foundation(mesh, 30, 20, 0.1f);
        Cladding.Walls(model.Clad.In(Palette.White), new(0, 0, 6), new(19, 3.8f, 7), CladdingStyle.Shops, dice);
        mesh.In(Palette.Red).Box(new(0, 4.1f, 6), new(19.6f, 0.6f, 7.6f));
        mesh.In(Palette.Red.Lit(0.5f)).Box(new(0, 5.8f, -4), new(20, 0.9f, 9));
        mesh.In(Palette.White.Lit()).Box(new(0, 5.3f, -4), new(19, 0.2f, 8));
        mesh.BothSides(() =>
        {
            Structures.Post(mesh.In(Palette.White), 6, -4, 5.3f, 0.5f);
            mesh.In(Palette.Yellow).Block(new(4.6f, 0, -4), new(1, 1.9f, 0.6f));
        });

        var sign = new Model();
        // Set 0.3 forward, the picture clears the post, whose face lies 0.2 from its centre. The
        // board is added twice, facing opposite ways; without the shift both pictures would share
        // one plane.
        Structures.Board(sign, new(0, 11, -0.3f), 6, 3, SignSheet.Poster(2), glow: 0.8f);
        Structures.Post(mesh.In(Palette.Steel), -13, -8, 11, 0.4f);
        model.Add(sign, new(-13, 0, -8), -90);
        model.Add(sign, new(-13, 0, -8), 90);
        model.Lamps.Add(new LampPool(new(0, 0, -10), 24, Palette.White));
        return new Prop(model, 17);
    }

    /// <param name="size">Width, height to the eaves and depth.</param>
    private static Model House(Vector3 size, float rise, Color walls, Color tiles, Dice dice)
    {
        var model = new Model();
        Structures.Foundation(model.Plain, size.X + 0.2f, size.Z + 0.2f);
        Cladding.Walls(model.Clad.In(walls), Vector3.Zero, size, CladdingStyle.Stucco, dice);
        // Gables and Roof read Y as the rise above their foot, not as the height of the walls,
        // hence the replaced Y. Both need the same size to close against each other.
        Structures.Gables(model.Plain.In(walls * 0.93f), new(0, size.Y, 0), size with { Y = rise });
        Structures.Roof(model.Plain.In(tiles * dice.Range(0.85f, 1.05f)), new(0, size.Y, 0), size with { Y = rise });
        // Starts at the eaves, hidden under the slope, and ends 0.8 above the ridge line: a
        // Cottage with eaves at 6 and a rise of 3.4 gets a chimney from 6 to 10.2.
        model.Plain.In(walls * 0.9f).Block(new(size.X / 5, size.Y, size.Z / 4), new(0.8f, rise + 0.8f, 0.8f));
        return model;
    }
}
