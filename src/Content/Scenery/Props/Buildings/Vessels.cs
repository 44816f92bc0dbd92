/*
 * Builds two boats and a balloon from outline tables and a few solid shapes. Yacht and
 * ContainerShip pass their proportions to Hull, which scales HullPlan into deck and sides, and
 * then set everything else at the deck height they gave it. Balloon sweeps Envelope round the
 * upright axis in coloured gores, with the floor of its basket at the origin.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Boats and balloons. A boat's origin is on its waterline, and its bow points along +x.</summary>
internal static class Vessels
{
    /// <summary>(Place from stern to bow, width), for a hull one unit each way from its middle.</summary>
    private static readonly Vector2[] HullPlan =
        [new(-1, 0), new(-1, 0.75f), new(-0.8f, 1), new(0.55f, 1), new(0.82f, 0.62f), new(1, 0)];

    /// <summary>
    /// Radius and height from the mouth to the crown. The last radius is 0, which closes the top;
    /// the first entry must match the upper end of the ropes in Balloon.
    /// </summary>
    private static readonly Vector2[] Envelope =
        [new(1.2f, 4), new(4.6f, 8.5f), new(7.6f, 13), new(8.4f, 16.5f), new(7.2f, 20.2f), new(4, 22.8f), new(0, 23.6f)];

    public static Prop Yacht(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        Hull(mesh, new(6.5f, 1.2f, 1.8f), dice.Pick([Palette.White, Palette.Navy * 1.5f, Palette.White]), Palette.Timber * 1.7f);
        mesh.In(Palette.White).Block(new(-1, 1.2f, 0), new(5, 0.8f, 2.2f), taper: 0.8f);
        mesh.Beam(new(1, 1, 0), new(1, 16, 0), 0.2f);
        // Both sails have their free corner pushed towards +z, so they look filled by the same
        // wind. The first runs aft from the mast, the second from near the bow.
        Sail(mesh.In(Palette.White), new(0.8f, 2.6f, 0), new(0.8f, 15.6f, 0), new(-5.4f, 2.8f, 1.4f));
        Sail(mesh.In(dice.Pick(Palette.Bright)), new(6.3f, 1.6f, 0), new(1.2f, 14, 0), new(1.2f, 2.2f, 1.8f));
        return new Prop(model, 8) { CastsShadow = false };
    }

    public static Prop ContainerShip(Dice dice)
    {
        const float Deck = 10;
        var model = new Model();
        var mesh = model.Plain;
        Hull(mesh, new(88, Deck, 13), dice.Pick([Palette.Navy * 1.5f, Palette.Red * 0.65f]), Palette.Slate);
        Cladding.Walls(model.Clad.In(Palette.White), new(-66, Deck, 0), new(13, 21, 22), CladdingStyle.Flats, dice);
        // Sits exactly on the accommodation block, which is 21 high, and at 28 wide overhangs the
        // 26 of the hull by 1 on each side.
        mesh.In(Palette.White).Box(new(-66, Deck + 21.6f, 0), new(14, 1.2f, 28));
        mesh.In(Palette.Orange).Block(new(-78, Deck, 0), new(6, 25, 7), taper: 0.8f);
        // Starts ahead of the accommodation block, which ends at x -59.5. The step follows the
        // container's length plus a gap of 0.8, so a different container size changes the number
        // of stacks.
        for (float x = -50; x < 56; x += Docks.Container.X + 0.8f)
        {
            Docks.Stack(model, new(x, Deck, -5.2f), rows: 4, tiers: 3 + dice.Below(3), dice);
            Docks.Stack(model, new(x, Deck, 5.2f), rows: 4, tiers: 3 + dice.Below(3), dice);
        }

        return new Prop(model, 60) { CastsShadow = false };
    }

    public static Prop Balloon(Dice dice)
    {
        // Must stay even: colours alternate by gore, and an odd count would put two of the same
        // colour side by side where the last gore meets the first.
        const int Gores = 14;
        Color[] colors = [dice.Pick([Palette.Red, Palette.Blue, Palette.Orange]), dice.Pick([Palette.Yellow, Palette.White])];
        var model = new Model();
        var mesh = model.Plain;
        for (var gore = 0; gore < Gores; gore++)
        {
            using var frame = mesh.At(Vector3.Zero, 360f * gore / Gores);
            mesh.Sheet(2, Envelope.Length, (edge, ring) =>
            {
                // A sheet spans one gore, from angle 0 to 360 / 14, about 25.7 degrees, and the
                // frame turns it into place. Separate sheets keep the colour change sharp at the
                // seams.
                var (sin, cos) = float.SinCosPi(2f * edge / Gores);
                var (radius, height) = (Envelope[ring].X, Envelope[ring].Y);
                return new Vertex(new(cos * radius, height, sin * radius), default, default, colors[gore % 2]);
            });
        }

        mesh.In(Palette.Timber).Box(new(0, 0.7f, 0), new(1.7f, 1.4f, 1.7f));
        mesh.BothSides(() => mesh.Beam(new(0.7f, 1.4f, 0), new(1.2f, 4, 0), 0.12f));
        return new Prop(model) { CastsShadow = false };
    }

    /// <param name="size">Half the length, the height of the deck, and half the beam.</param>
    private static void Hull(MeshBuilder mesh, Vector3 size, Color paint, Color deck)
    {
        // Pairs each station with the next, giving five sections. The first two stations share x
        // -1, so their section forms the flat stern.
        foreach (var (aft, fore) in HullPlan.Zip(HullPlan[1..]))
        {
            mesh.In(deck).Quad(Rail(aft, -1), Rail(aft, 1), Rail(fore, 1), Rail(fore, -1));
            mesh.In(paint).Quad(Keel(aft, -1), Rail(aft, -1), Rail(fore, -1), Keel(fore, -1));
            // Lists the corners from fore to aft, the reverse of the other side, so that this side
            // faces outwards too.
            mesh.Quad(Keel(fore, 1), Rail(fore, 1), Rail(aft, 1), Keel(aft, 1));
        }

        Vector3 Rail(Vector2 plan, int side) => new Vector3(plan.X, 1, plan.Y * side) * size;

        // The lower edge is shorter and narrower than the rail and lies below the waterline by a
        // fifth of the deck's height: 2 for a deck at 10.
        Vector3 Keel(Vector2 plan, int side) => new Vector3(plan.X * 0.92f, -0.2f, plan.Y * side * 0.82f) * size;
    }

    private static void Sail(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c)
    {
        // Sunlight comes through the cloth, so neither side is ever dark.
        mesh.AddTriangle(mesh.AddVertex(a, Vector3.UnitY), mesh.AddVertex(b, Vector3.UnitY), mesh.AddVertex(c, Vector3.UnitY));
        // Takes the index of the triangle just added, so only this sail gets a back; it has to
        // follow AddTriangle directly.
        mesh.AddBacks(mesh.TriangleCount - 1);
    }
}
