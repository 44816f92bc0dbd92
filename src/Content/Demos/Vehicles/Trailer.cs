/*
 * Builds a trailer that can be coupled to the lorry: a body with a box collider, a drawn mesh, a
 * limited joint at the pin, landing legs and four sprung wheels. Build assembles these and hands
 * the centre of mass, legs and wheels to KOVA_TruckTrailer. AddCoupling also serves the lorry's
 * half, so both halves carry the same trigger. Heights count from the ground, and +z points
 * towards the lorry.
 */
using TUVA.Content.Cars;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>A box trailer for the lorry. Its origin is on the ground under the middle of the box.</summary>
internal static class Trailer
{
    /// <summary>Where a trailer's pin rests on the lorry, in the space of the lorry's model.</summary>
    public static readonly Vector3 FifthWheel = new(0, 1.35f, -1.6f);

    /// <summary>
    /// Height of the box's underside. With a box 2.3 high, its centre lies at 1.5 + 1.15 = 2.65 and
    /// its roof at 3.8.
    /// </summary>
    private const float Floor = 1.5f;
    private const float Travel = 0.24f;

    private static readonly Vector3 Box = new(2.5f, 2.3f, 9);
    /// <summary>
    /// Takes its height from FifthWheel so that the two halves meet level. Static fields are set in
    /// the order they are written, so FifthWheel has to stand above this one.
    /// </summary>
    private static readonly Vector3 Pin = new(0, FifthWheel.Y, 3.7f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Trailer") { Layer = Layers.Index("KOVA_Vehicle") };
        root.Add<Body>(body => (body.Mass, body.AngularDrag) = (2400, 0.5f));
        root.AddBox(Vectors.Up * (Floor + Box.Y / 2), Box);
        DemoProps.Shape(root, "Box", Vector3.Zero, DrawBox);
        root.Add<ContactShadow>(shadow => shadow.Size = new Vector2(Box.X, Box.Z));
        root.Add<Joint>(joint =>
        {
            // Everything is locked first, then the three rotations are loosened, so the pin can
            // turn but not slide. X turns about the upright axis (80 degrees either way), Y about
            // the length (4) and Z about the width (12).
            joint.SetAllMotions(JointMotion.Locked);
            (joint.Anchor, joint.Axis, joint.SecondaryAxis) = (Pin, Vectors.Up, Vectors.Forward);
            (joint.AngularXMotion, joint.LowAngularXLimit, joint.HighAngularXLimit) = (JointMotion.Limited, -80, 80);
            (joint.AngularYMotion, joint.AngularYLimit) = (JointMotion.Limited, 4);
            (joint.AngularZMotion, joint.AngularZLimit) = (JointMotion.Limited, 12);
        });
        AddCoupling(root.AddChild("Pin").Add<KOVA_TrailerAttacher>().Owner, Pin);

        root.Add<KOVA_TruckTrailer>(trailer =>
        {
            trailer.COM = root.AddChild("COM", new Vector3(0, 0.7f, -0.8f));
            trailer.legs = AddLegs(root);
            // The outer loop runs over the axles, so both wheels of the front axle come before
            // those of the rear one.
            trailer.trailerWheels =
                [.. from z in (float[])[-2.2f, -3.3f] from side in Route.Sides select AddWheel(root, side, z)];
        });
        return root;
    }

    /// <summary>Gives one half of a coupling its place and its trigger.</summary>
    public static void AddCoupling(SceneObject half, Vector3 position)
    {
        half.LocalPosition = position;
        half.Layer = Layers.IgnoreRaycast;
        half.AddBox(Vector3.Zero, new Vector3(0.7f, 0.8f, 0.3f)).IsTrigger = true;
    }

    private static void DrawBox(MeshBuilder mesh)
    {
        mesh.In(Palette.White).Box(Vectors.Up * (Floor + Box.Y / 2), Box);
        // Being 0.04 wider than the box, the stripe stands out 0.02 on each side and does not
        // flicker against the wall.
        mesh.In(Palette.Blue).Box(Vectors.Up * (Floor + 0.7f), new Vector3(Box.X + 0.04f, 0.55f, Box.Z - 0.5f));
        mesh.In(Palette.Charcoal).Box(new Vector3(0, 1.1f, -1.7f), new Vector3(1.3f, 0.8f, 5.4f));
        // No colour is chosen here or in the next call, so both keep the charcoal set above.
        mesh.Box(new Vector3(0, Floor + Box.Y / 2, -Box.Z / 2), new Vector3(0.04f, Box.Y - 0.2f, 0.04f));
        mesh.Box(new Vector3(0, 0.85f, -Box.Z / 2), new Vector3(Box.X, 0.3f, 0.15f));
        mesh.BothSides(() =>
        {
            mesh.In(Palette.Charcoal).Box(new Vector3(1, 1.15f, -2.75f), new Vector3(0.45f, 0.08f, 2.4f));
            mesh.In(Palette.Red).Box(new Vector3(0.95f, 0.85f, -Box.Z / 2 - 0.06f), new Vector3(0.4f, 0.18f, 0.06f));
        });
    }

    private static SceneObject AddLegs(SceneObject root)
    {
        var legs = DemoProps.Shape(root, "Legs", Vectors.Forward * 1.6f, mesh => mesh.BothSides(() =>
        {
            mesh.In(Palette.Steel).Block(Vectors.Right * 0.9f, new Vector3(0.16f, Floor, 0.16f));
            mesh.Block(Vectors.Right * 0.9f, new Vector3(0.35f, 0.05f, 0.35f));
        }));
        // One collider spans both legs, from the ground up to the box.
        legs.AddBox(Vectors.Up * Floor / 2, new Vector3(2, Floor, 0.3f));
        return legs;
    }

    /// <summary>The wheels of the hindmost axle steer themselves.</summary>
    private static KOVA_TruckTrailer.TrailerWheel AddWheel(SceneObject root, int side, float z)
    {
        var lorry = CarModels.Build(DemoCars.Lorry);
        var hub = lorry.RearHub with { X = side * lorry.RearHub.X, Z = z };
        var model = lorry.CreateWheel("Wheel", root, onRight: side > 0);
        model.LocalPosition = hub;

        // Half the travel, 0.12, above the hub, so that the wheel rests in the middle of its
        // suspension's range.
        var wheel = root.AddChild("Suspension", hub + Vectors.Up * Travel / 2).Add<Wheel>(physics =>
        {
            (physics.Radius, physics.Mass, physics.ForceHeight) = (lorry.WheelRadius, 80, 0.4f);
            (physics.SuspensionDistance, physics.Spring, physics.Damper) = (Travel, 140000, 9000);
        });
        // The limit of -3 lies between the axles: -3.3 steers and -2.2 does not.
        return new KOVA_TruckTrailer.TrailerWheel(wheel, model) { steering = z < -3, maxSteerAngle = 6 };
    }
}
