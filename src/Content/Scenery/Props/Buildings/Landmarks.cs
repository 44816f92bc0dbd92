/*
 * Builds tall props from lathed profiles, beams and lattices, with ground level at y 0 and their
 * supports sunk by Structures.Footing. Windmill, WindTurbine and BigWheel keep the turning part in
 * a model of its own: Spokes draws it round the origin and a Rotor places it at the hub, so the
 * fixed model and the Rotor must agree on that point. Lathe profiles are pairs of radius and
 * height.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Tall things, seen from far off, by which a driver knows where they are.</summary>
internal static class Landmarks
{
    public static Prop Lighthouse(Dice dice)
    {
        const float Gallery = 30;
        var model = new Model();
        var mesh = model.Plain;
        // Five bands over a height of 30 give 6 each, and the odd count puts white at both foot
        // and top. The gallery's profile starts from the same top radius, 2.8.
        Structures.Striped(mesh, 4.6f, 2.8f, Gallery, 5, Palette.White, Palette.Red);
        mesh.In(Palette.Charcoal);
        mesh.Lathe([new(2.8f, Gallery - 1), new(4.2f, Gallery), new(4.2f, Gallery + 1), new(0, Gallery + 1)], 12);
        mesh.In(Palette.Lamplight.Lit()).Lathe([new(2.1f, Gallery + 1), new(2.1f, Gallery + 4.2f)], 8);
        mesh.In(Palette.Red).Lathe([new(0, Gallery + 4.2f), new(2.9f, Gallery + 4.2f), new(0, Gallery + 7)], 8);
        // Only the near model is taken. Turned and scaled, the cottage's depth of 11 spans x 5.6
        // to 14.4, which leaves 1 between its wall and the tower's foot radius of 4.6.
        model.Add(Houses.Cottage(dice).Near, new(10, 0, 0), 90, 0.8f);
        return new Prop(model, 15);
    }

    public static Prop Windmill(Dice dice)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(Palette.White).Lathe([new(6.2f, -Structures.Footing), new(3.6f, 18)], 10);
        mesh.In(Palette.Timber * 0.8f).Lathe([new(3.6f, 17.6f), new(4.3f, 18), new(3.2f, 21), new(0, 23)], 10);
        mesh.Cylinder(new(0, 5, 0), new(0, 5.5f, 0), 7.2f, 10);
        mesh.Cylinder(new(0, 19, -6.4f), new(0, 19, 0), 0.6f, 6);
        // A sail's outer corner lies about 13.3 from the axle, so at its lowest it passes y 5.7,
        // just over the gallery, whose top is at 5.5 and which reaches out beyond the sails'
        // plane. Longer sails or a higher gallery would make them collide.
        var sails = Spokes(4, dice, sail =>
        {
            sail.In(Palette.Timber).Beam(Vector3.Zero, new(0, 13, 0), 0.4f);
            sail.In(Color.Hex("#EBDDBE")).Box(new(1.4f, 8, 0), new(2.5f, 10, 0.15f));
        });
        return new Prop(model, 14) { Rotor = new Rotor(sails, new(0, 19, -6), 28), Foreground = 30 };
    }

    public static Prop WindTurbine(Dice dice)
    {
        const float Hub = 62;
        var model = new Model();
        var mesh = model.Plain.In(Palette.White);
        mesh.Tube(new(0, -Structures.Footing, 0), new(0, Hub, 0), 2.1f, 1.2f, 8);
        mesh.Ellipsoid(new(0, Hub, 0), new(1.8f, 1.8f, 5), 8);
        var blades = Spokes(3, dice, blade =>
            blade.In(Palette.White).Extrude([new(-0.6f, 0), new(-0.5f, 31), new(2.2f, 6), new(0.6f, 0)], -0.2f, 0.2f));
        // At z -3.6 the blades turn in front of the tower, which is at most 2.1 in radius, and
        // with a length of 31 they stay 31 above the ground.
        return new Prop(model, 8) { Rotor = new Rotor(blades, new(0, Hub, -3.6f), dice.Range(45, 60)) };
    }

    public static Prop BigWheel(Dice dice)
    {
        const int Cars = 16;
        const float Radius = 27;
        var hub = new Vector3(0, Radius + 6, 0);
        // The top of the rim turned by one step of 22.5 degrees, about (-10.3, 24.9). Spokes turns
        // each copy by the same step, so beams drawn from a spoke to this point join into closed
        // rings.
        var next = Vector3.Transform(new Vector3(0, Radius, 0), Matrix4x4.CreateRotationZ(MathF.Tau / Cars));
        var model = new Model();
        var mesh = model.Plain.In(Palette.White);
        mesh.Cylinder(hub - Vector3.UnitZ * 3, hub + Vector3.UnitZ * 3, 1.8f);
        mesh.BothSides(() =>
        {
            mesh.Beam(new(14, -Structures.Footing, -7), hub - Vector3.UnitZ * 2.5f, 1.1f);
            mesh.Beam(new(14, -Structures.Footing, 7), hub + Vector3.UnitZ * 2.5f, 1.1f);
        });
        var wheel = Spokes(Cars, dice, spoke =>
        {
            spoke.In(Color.Hex("#DDF4FF").Lit(0.5f)).Beam(Vector3.Zero, new(0, Radius, 0), 0.45f);
            spoke.Beam(new(0, Radius * 0.7f, 0), next * 0.7f, 0.45f);
            spoke.In(Palette.Pink.Lit()).Beam(new(0, Radius, 0), next, 0.9f);
            // The callback runs once per spoke, so each car draws its own colour. Cars hang 2
            // beyond the rim, and the lowest point they reach is 33 - 29 - 1.9 = 2.1 above the
            // ground.
            spoke.In(dice.Pick(Palette.Bright).Lit(0.6f)).Sphere(new(0, Radius + 2, 0), 1.9f, 8);
        });
        return new Prop(model, 22) { Rotor = new Rotor(wheel, hub, 4) };
    }

    public static Prop WaterTower(Dice dice)
    {
        var legs = dice.Range(15, 19);
        var model = new Model();
        var mesh = model.Plain;
        Structures.Lattice(mesh.In(Palette.Slate), 9, 6, legs, 3, 0.45f);
        // The tank's bottom is a cone that dips 1.5 below the top of the legs. The legs end about
        // 4.2 from the axis, within the tank's radius of 5, so their ends are hidden inside it.
        mesh.In(Palette.White).Lathe([new(0, legs - 1.5f), new(5, legs), new(5, legs + 2.5f)], 14);
        mesh.In(Palette.Cyan * 0.8f).Lathe([new(5, legs + 2.5f), new(5, legs + 5)], 14);
        mesh.In(Palette.White).Lathe([new(5, legs + 5), new(5, legs + 7)], 14);
        mesh.In(Palette.Red * 0.85f).Lathe([new(5, legs + 7), new(5.6f, legs + 7), new(0, legs + 10)], 14);
        return new Prop(model, 8);
    }

    public static Prop RadioMast(Dice dice)
    {
        var height = dice.Range(42, 52);
        var model = new Model();
        Structures.Lattice(model.Plain.In(Palette.Red), 7, 1, height, 9, 0.45f);
        model.Plain.In(Palette.White).Beam(new(0, height, 0), new(0, height + 9, 0), 0.4f);
        // At 0.8 of its height the lattice is 2.2 wide, with its face at z -1.1, so the dish's
        // back at -1 is just embedded in it. Changing the widths or the fraction would leave it
        // floating.
        model.Plain.Cylinder(new(0, height * 0.8f, -2.2f), new(0, height * 0.8f, -1), 1.6f, 10);
        Structures.Halo(model, new(0, height + 9, 0), 6, Palette.Red);
        return new Prop(model, 6);
    }

    /// <summary>Repeats something that points up from the origin round an axle along z.</summary>
    private static Model Spokes(int count, Dice dice, Action<MeshBuilder> draw)
    {
        var model = new Model();
        // Shifts the whole set by a fraction of one step, keeping the spacing even: with 4 spokes,
        // 0.25 turns them all by 22.5 degrees.
        var start = dice.Next();
        for (var i = 0; i < count; i++)
        {
            using var frame = model.Plain.At(Matrix4x4.CreateRotationZ(MathF.Tau * (i + start) / count));
            draw(model.Plain);
        }

        return model;
    }
}
