/*
 * Adds the upright things to the ground that TestSurfaces lays. Build calls one method for each
 * group and then walls in the whole field. Positions come from the constants and lanes of
 * TestSurfaces where they depend on its layout; the ramp and some signs use fixed places, which
 * must be moved by hand if the layout changes.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>What stands on the proving ground: cones, the ramp, signs and the boundary wall.</summary>
internal static class TestFurniture
{
    private const float ConeSpacing = 18;
    private const int ConeCount = 8;
    private const float BoardSpacing = 200;

    public static void Build(SceneObject root)
    {
        Slalom(root);
        Ramp(root.AddChild("Ramp", new Vector3(-36, 0, 80)));
        Signs(root);
        DemoProps.Enclosure(root, TestSurfaces.Field);
    }

    /// <summary>The cones and, among the gizmos, the line through them and back to the first.</summary>
    private static void Slalom(SceneObject root)
    {
        const float Clearance = 2;
        var line = root.AddChild("Slalom Line").Add<KOVA_AIWaypointsContainer>().Owner;
        for (var cone = 0; cone < ConeCount; cone++)
        {
            // Cones stand along z from 30 to 30 + 7 x 18 = 156.
            var place = new Vector3(TestSurfaces.SlalomX, 0, 30 + cone * ConeSpacing);
            DemoProps.Cone(root, place);
            // Gates lie 2 m to alternate sides, at x = -20 and then -24, so a line drawn through
            // them weaves between the cones.
            line.AddChild("Gate", place + new Vector3(cone % 2 == 0 ? Clearance : -Clearance, 0.5f, 0)).Add<KOVA_Waypoint>();
        }
    }

    private static void Ramp(SceneObject ramp)
    {
        const float Length = 14;
        const float Height = 1.8f;
        const float HalfWidth = 3.5f;

        var mesh = new MeshBuilder().In(Palette.Yellow);
        // The profile is drawn along x. This turn points it along +z, so the ramp climbs away from
        // a car coming up the field.
        using (mesh.At(Vector3.Zero, yaw: -90))
        {
            // A wedge 14 m long and 7 m wide that rises 1.8 m, about 7 degrees, and ends in a
            // sheer drop.
            mesh.Extrude([new(0, 0), new(Length, Height), new(Length, 0)], -HalfWidth, HalfWidth);
        }

        var shape = mesh.ToMesh("Ramp");
        ramp.AddMesh(shape, DemoProps.Plain);
        // The wedge has no hollows, so a convex collider matches its shape exactly.
        ramp.Add<MeshCollider>(collider => (collider.Mesh, collider.IsConvex) = (shape, true));
    }

    private static void Signs(SceneObject root)
    {
        DemoProps.Sign(root, "SLALOM", new Vector3(TestSurfaces.SlalomX + 6, 0, 24));
        DemoProps.Sign(root, "RAMP", new Vector3(-42, 0, 76));
        DemoProps.Sign(root, "SKID CIRCLE", new Vector3(20, 0, 30));

        // The order must match the ground that TestSurfaces.Build gives to lanes 0, 1 and 2.
        foreach (var (index, ground) in ((string[])["GRASS", "SAND", "SNOW"]).Index())
        {
            var lane = TestSurfaces.Lane(index);
            DemoProps.Sign(root, ground, lane.Min with { X = lane.Max.X - 2 });
        }

        // Boards from 200 to 2800; the end of the straight at 3000 gets none.
        for (var distance = BoardSpacing; distance < TestSurfaces.StraightLength; distance += BoardSpacing)
        {
            DemoProps.Sign(root, $"{distance} M", new Vector3(TestSurfaces.StraightWidth / 2 + 4, 0, distance));
        }
    }
}
