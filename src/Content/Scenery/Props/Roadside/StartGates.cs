/*
 * Builds gates that span a start line. Each public method models its own frame around x = 0, with
 * its legs about Span to either side, and hands the model to Titled, which adds the boards, the
 * light and the Prop around it. Frames are mostly drawn as one half and mirrored, so parts that
 * cross the road must reach x = 0 to join up. BoardFoot ties frame, boards and whatever hangs
 * below them together.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>What stands over a start line. Each kind carries the same title board, under which the start lights hang.</summary>
internal static class StartGates
{
    /// <summary>The middle of the lower edge of the title board.</summary>
    public static readonly Vector3 BoardFoot = new(0, 8.05f, -1.5f);

    /// <summary>
    /// Taken from Crossings so that the gantry and the gates modelled here stand equally wide.
    /// </summary>
    private const float Span = Crossings.Span;
    private const float BoardHeight = 2.5f;

    /// <summary>
    /// Borrows the frame of a road gantry and adds only flags and boards.
    /// </summary>
    public static Prop Truss(Dice dice)
    {
        var model = Crossings.Gantry(Span, Palette.Charcoal * 1.4f);
        model.Plain.BothSides(() => Flags.Fly(model.Plain, new(Span, 10.5f, 0), 4, Palette.Yellow, dice));
        return Titled(model, chequers: 2);
    }

    /// <summary>A fat striped arch, like a lifebuoy half sunk in the sand.</summary>
    public static Prop Inflatable(Color paint)
    {
        const int Stripes = 11;
        const int Sides = 10;
        var model = new Model();
        // Each stripe is a sheet of its own, since shared vertices would blend the colours. An odd
        // number of stripes puts the paint colour at both feet.
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            var color = (stripe % 2 == 0 ? paint : Palette.White).Lit(0.2f);
            // One column more than the tube has sides: the last lies on the first and closes it.
            model.Plain.Sheet(Sides + 1, 3, (side, ring) =>
            {
                // The angle is in half turns, and ring 2 of one stripe equals ring 0 of the next,
                // so they abut. Starting at -0.03 and ending at 1.03 puts the middle of each foot
                // 14 * sin(5.4°), about 1.3 metres, below ground, which buries the open ends.
                var (up, across) = float.SinCosPi(float.Lerp(-0.03f, 1.03f, (stripe + ring / 2f) / Stripes));
                var (sin, cos) = float.SinCosPi(2f * side / Sides);
                var outward = new Vector3(across, up, 0);
                // The first term follows an ellipse 14 high; the second puts a circle of radius
                // 1.3 around it, spanned by the outward direction and z.
                var position = outward * new Vector3(Span + 0.6f, 14, 0) + (outward * cos + Vector3.UnitZ * sin) * 1.3f;
                return new Vertex(position, default, default, color);
            });
        }

        return Titled(model, chequers: 1);
    }

    /// <summary>A gate of logs under a pitched roof, which holds snow where there is any.</summary>
    public static Prop Timber(GroundDefinition ground)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.BothSides(() =>
        {
            mesh.In(ground.Rock).Block(new(Span, -1, 0), new(3, 4, 3), taper: 0.75f);
            // The post starts at 2, inside the rock footing that ends at 3, so no gap opens
            // between them.
            mesh.In(Palette.Timber * 1.2f).Tube(new(Span, 2, 0), new(Span, 11.4f, 0), 0.75f, 0.62f, 8);
            mesh.Tube(new(Span, 5.5f, 0), new(Span - 3.5f, 9, 0), 0.35f, 0.35f);
            mesh.Cylinder(new(0, 9.2f, 0), new(Span + 2, 9.2f, 0), 0.6f, 8);
            mesh.Cylinder(new(0, 14.8f, 0), new(Span + 1.6f, 10.5f, 0), 0.45f);
            mesh.Tube(new(0, 9.2f, 0), new(Span / 2, 12.8f, 0), 0.3f, 0.3f);
            mesh.Tube(new(Span / 2, 9.2f, 0), new(Span / 2, 12.8f, 0), 0.3f, 0.3f);
        });
        // Stands on the centre line, so it is drawn outside the mirrored part, which would give it
        // twice.
        mesh.Tube(new(0, 9.2f, 0), new(0, 15, 0), 0.4f, 0.4f);
        var snowy = ground.Cover == GroundCover.Snow;
        var tiles = snowy ? Palette.Snow : Palette.Terracotta * 0.75f;
        Structures.Roof(mesh.In(tiles), new(0, 11.2f, 0), new(2 * Span + 1, 4, 1.4f), 1.4f, thickness: snowy ? 0.9f : 0.4f);
        return Titled(model, chequers: 1);
    }

    /// <summary>Two piles of containers, bridged by three more.</summary>
    public static Prop Containers(Dice dice)
    {
        var model = new Model();
        var pile = new Model();
        // Tier -1 lies below ground and fills any dip under the pile; tiers 0 to 2 are the ones in
        // view.
        for (var tier = -1; tier < 3; tier++)
        {
            Docks.Stack(pile, new(0, tier * Docks.Container.Y, 0), rows: 2, tiers: 1, dice);
        }

        // Both sides use one pile, turned by opposite quarter turns, so its random containers are
        // the same left and right.
        model.Add(pile, new(-Span, 0.2f, 0), 90);
        model.Add(pile, new(Span, 0.2f, 0), -90);
        for (var box = -1; box <= 1; box++)
        {
            Docks.Stack(model, new(box * Docks.Container.X, BoardFoot.Y, 0), rows: 1, tiers: 1, dice);
        }

        model.Plain.In(Palette.Yellow).Box(new(0, BoardFoot.Y - 0.1f, 0), new(2 * Span + 4, 0.3f, 2.6f));
        return Titled(model, chequers: 0);
    }

    /// <summary>Dark pylons outlined in neon.</summary>
    public static Prop Neon(Color paint)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.BothSides(() =>
        {
            // Inner and outer edge together make one closed half of the gate, both ending at x = 0
            // where the mirrored half joins.
            Vector2[] inner = [new(Span - 2, -1), new(Span - 4, 8), new(0, 8)];
            Vector2[] outer = [new(0, 11), new(Span - 3, 11), new(Span + 2, 17), new(Span + 1, -1)];
            mesh.In(Palette.Navy).Extrude([.. inner, .. outer], -1.2f, 1.2f);
            foreach (var (outline, color) in new[] { (inner, Palette.Cyan), (outer, paint) })
            {
                // Pairs each point with the next within one edge only, giving two tubes inside and
                // three outside. The seam at x = 0 and the soles of the feet thus get no neon.
                foreach (var (from, to) in outline.Zip(outline[1..]))
                {
                    // At 2.7 wide against the pylon's 2.4, the tubes stand out 0.15 on each face.
                    mesh.In(color.Lit()).Beam(new(from, 0), new(to, 0), 2.7f, 0.28f);
                }
            }
        });
        return Titled(model, chequers: 0);
    }

    /// <summary>
    /// Completes a gate with a 20 by 2.5 metre title, the given number of chequered squares at
    /// either end of it, and a light over the road.
    /// </summary>
    private static Prop Titled(Model model, int chequers)
    {
        const float Width = 8 * BoardHeight;
        var centre = BoardFoot + Vector3.UnitY * BoardHeight / 2;
        var face = new Model();
        Structures.Board(face, centre, Width, BoardHeight, SignSheet.Banner(0), glow: 0.7f);
        for (var square = 0; square < chequers; square++)
        {
            foreach (var side in Route.Sides)
            {
                // The first square is centred at 10 + 0.55 * 2.5 = 11.375, leaving a gap of 0.125
                // to the title; the second, at 13.875, touches the first.
                var beside = Vector3.UnitX * side * (Width / 2 + (square + 0.55f) * BoardHeight);
                Structures.Board(face, centre + beside, BoardHeight, BoardHeight, SignSheet.Chequers, glow: 0.5f);
            }
        }

        // All boards were gathered in a model of their own so that one half turn repeats them for
        // the other direction. The lamp goes straight into the gate, or it would be added twice.
        model.Add(face);
        model.Add(face, yaw: 180);
        model.Lamps.Add(new LampPool(Vector3.Zero, 30, Palette.White * 0.7f));
        return new Prop(model, Span);
    }
}
