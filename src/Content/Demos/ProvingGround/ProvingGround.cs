using TUVA.Tools;

namespace TUVA.Content.Demos;

/// <summary>
/// A flat field for trying cars out: a long straight, a skid circle, a slalom, a ramp and a lane of each ground.
/// </summary>
internal static class ProvingGround
{
    private const float TreeSpacing = 16;

    /// <summary>Builds the place alone. Its origin is at the head of the straight, which runs along +z.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Proving Ground");
        root.Add<ColliderVisualizer>();
        TestSurfaces.Build(root);
        TestFurniture.Build(root);
        Plant(new DemoScenery(root));
        return root;
    }

    private static void Plant(DemoScenery scenery)
    {
        var field = TestSurfaces.Field;
        scenery.Place("sign gantry", 0, 185);
        scenery.Place("control tower", field.Max.X + 14, 150, yaw: 90);
        scenery.Place("grandstand", field.Max.X + 16, 70, yaw: 90);
        scenery.Place("warehouse", -50, field.Min.Z - 30, yaw: 180);
        scenery.Place("warehouse", 40, field.Min.Z - 30, yaw: 180);
        for (var z = TestSurfaces.Apron.Max.Z + 20; z < field.Max.Z; z += TreeSpacing)
        {
            scenery.PlantTree(-38, z, spread: 14, isSolid: true);
            scenery.PlantTree(38, z, spread: 14, isSolid: true);
        }

        scenery.PlantBeltRound(TestSurfaces.Apron with { Size = TestSurfaces.Apron.Size + new Vector3(40, 0, 60) }, gapAhead: 30);
        scenery.Finish();
    }
}
