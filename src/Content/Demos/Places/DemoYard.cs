/*
 * Builds a small yard, 120 m square, with its origin in the middle. Build lays the meadow and
 * asphalt, walls them in and paints the bays, then places sheds, lights and billboards outside the
 * wall. The scenery is finished last, after the tree belt has been planted.
 */
using TUVA.Content.Driving;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Demos;

/// <summary>A walled square of asphalt among trees and sheds, for the demos that need only a little room.</summary>
internal static class DemoYard
{
    private const float BayWidth = 3.2f;

    private static readonly Bounds Area = new(Vector3.Zero, new Vector3(120, 0, 120));

    public static SceneObject Build()
    {
        var root = new SceneObject("Yard");
        DemoFloor.LayMeadowRound(root, Area);
        DemoFloor.Lay(root, "Asphalt", Area, DemoFloor.Tarmac, Grounds.Asphalt, level: 1);
        DemoProps.Enclosure(root, Area);
        PaintBays(root);

        var scenery = new DemoScenery(root);
        scenery.Place("warehouse", -26, 82);
        scenery.Place("containers", 22, 72);
        scenery.Place("water tower", 48, 76);
        scenery.Place("floodlight", -62, 62, yaw: -45);
        scenery.Place("floodlight", 62, -62, yaw: 135);
        scenery.Place("billboard", 66, 10, yaw: 90);
        scenery.Place("billboard", -66, -10, yaw: -90);
        // The belt's area is stretched to z = 90 while its near edge stays at -60, so the
        // warehouse, containers and water tower stand inside the trees rather than among them.
        scenery.PlantBeltRound(Area with { Center = new Vector3(0, 0, 15), Size = new Vector3(120, 0, 150) });
        scenery.Finish();
        return root;
    }

    private static void PaintBays(SceneObject root)
    {
        var paint = new MeshBuilder().In(Palette.White);
        // Lines run from z = -48 to 48, 31 on each side, which keeps the corners of the yard free
        // of bays.
        for (var z = Area.Min.Z + 12; z < Area.Max.Z - 10; z += BayWidth)
        {
            paint.BothSides(() => paint.Floor(new Vector3(Area.Max.X - 3.5f, 0, z), 6, 0.15f));
        }

        // A flat ring 0.2 m wide round the yard's centre, since both profile points are at height
        // 0.
        paint.In(Palette.Yellow).Lathe([new(5.2f, 0), new(5, 0)], sides: 48);
        DemoFloor.AddPaint(root, paint);
    }
}
