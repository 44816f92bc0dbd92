using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Demos;

/// <summary>What stands on the proving ground: cones, the ramp, signs and the boundary wall.</summary>
internal static class TestFurniture
{
    private const float ConeSpacing = 18;
    private const int ConeCount = 8;
    private const float BoardSpacing = 200;

    public static void Build(SceneObject root)
    {
        for (var cone = 0; cone < ConeCount; cone++)
        {
            DemoProps.Cone(root, new Vector3(TestSurfaces.SlalomX, 0, 30 + cone * ConeSpacing));
        }

        Ramp(root.AddChild("Ramp", new Vector3(-36, 0, 80)));
        Signs(root);
        DemoProps.Enclosure(root, TestSurfaces.Field);
    }

    private static void Ramp(SceneObject ramp)
    {
        const float Length = 14;
        const float Height = 1.8f;
        const float HalfWidth = 3.5f;

        var mesh = new MeshBuilder().In(Palette.Yellow);
        using (mesh.At(Vector3.Zero, yaw: -90))
        {
            mesh.Extrude([new(0, 0), new(Length, Height), new(Length, 0)], -HalfWidth, HalfWidth);
        }

        var shape = mesh.ToMesh("Ramp");
        ramp.AddMesh(shape, DemoProps.Plain);
        ramp.Add<MeshCollider>(collider => (collider.Mesh, collider.IsConvex) = (shape, true));
    }

    private static void Signs(SceneObject root)
    {
        DemoProps.Sign(root, "SLALOM", new Vector3(TestSurfaces.SlalomX + 6, 0, 24));
        DemoProps.Sign(root, "RAMP", new Vector3(-42, 0, 76));
        DemoProps.Sign(root, "SKID CIRCLE", new Vector3(20, 0, 30));

        foreach (var (index, ground) in ((string[])["GRASS", "SAND", "SNOW"]).Index())
        {
            var lane = TestSurfaces.Lane(index);
            DemoProps.Sign(root, ground, lane.Min with { X = lane.Max.X - 2 });
        }

        for (var distance = BoardSpacing; distance < TestSurfaces.StraightLength; distance += BoardSpacing)
        {
            DemoProps.Sign(root, $"{distance} M", new Vector3(TestSurfaces.StraightWidth / 2 + 4, 0, distance));
        }
    }
}
