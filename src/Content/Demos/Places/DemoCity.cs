/*
 * Lays out the drivable city on one sheet of asphalt, with the blocks set on top of it. Build
 * makes the floor, wall and street paint first, then lets each district add its pavements,
 * buildings and zones. The districts share one DemoScenery, which collects placed models, trees
 * and obstructions, and Finish is called on it once they have all been added. Positions derive
 * from Pitch and the two street distances, so the districts, the paint and the spawn points stay
 * in line when these change only where no literal number is used.
 */
using TUVA.Content.Driving;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>Three blocks by three round a park, with a service station in the west and a lorry yard in the east.</summary>
public static class DemoCity
{
    /// <summary>Metres from the middle of one block to that of the next.</summary>
    public const float Pitch = 80;

    /// <summary>The x and z of the four streets round the park.</summary>
    public const float InnerStreet = Pitch / 2;

    /// <summary>
    /// 40 + 80 = 120, the centre line of the streets that run outside the outer blocks.
    /// </summary>
    private const float OuterStreet = InnerStreet + Pitch;
    /// <summary>
    /// Leaves 80 - 60 = 20 m between neighbouring blocks for the street.
    /// </summary>
    private const float BlockSize = 60;
    private const float KerbHeight = 0.08f;

    /// <summary>
    /// The extra 22 m is 11 m a side: half of the outer street's width and a 1 m margin, so the
    /// ground ends at 131.
    /// </summary>
    private static readonly Bounds Limits = new(Vector3.Zero, new Vector3(2 * OuterStreet + 22, 0, 2 * OuterStreet + 22));

    /// <summary>Places for cars, which face +z, in the street that leads to the service station.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        .. Enumerable.Range(0, 8).Select(slot =>
            new Vector3(-InnerStreet + (slot % 2 == 0 ? 3 : -3), KOVA_CarController.RideHeight, -62 - slot / 2 * 10)),
    ];

    /// <summary>Builds the place alone, without cars or camera.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("City");
        var scenery = new DemoScenery(root);
        // Covers the same area as the asphalt, so people on foot have the same limits as cars.
        root.Add<WalkableGround>(ground => ground.Size = Limits.Size.OnMap());
        DemoFloor.LayMeadowRound(root, Limits);
        DemoFloor.Lay(root, "Streets", Limits, DemoFloor.Tarmac, Grounds.Asphalt, level: 1);
        DemoProps.Enclosure(root, Limits);
        PaintStreets(root);

        BuildPark(root, scenery);
        BuildServiceStation(root, scenery);
        BuildLorryYard(root, scenery);
        BuildStreetBlocks(root, scenery);
        BuildOutskirts(scenery);
        AddHazards(root);
        // Comes after the last use of scenery; a district added to Build must go above it.
        scenery.Finish();
        return root;
    }

    private static void PaintStreets(SceneObject root)
    {
        var paint = new MeshBuilder().In(Palette.White);
        foreach (var yaw in (float[])[0, 90])
        {
            // Disposed at the end of each pass, so the quarter turn of the second pass does not
            // stay on the builder.
            using var turned = paint.At(Vector3.Zero, yaw);
            foreach (var block in (float[])[-Pitch, 0, Pitch])
            {
                // Painted at +x and mirrored to -x. With three blocks, two street distances and
                // two directions this makes 24 painted stretches.
                paint.BothSides(() => PaintStreet(paint, new Vector3(InnerStreet, 0, block)));
                paint.BothSides(() => PaintStreet(paint, new Vector3(OuterStreet, 0, block)));
            }
        }

        DemoFloor.AddPaint(root, paint);
    }

    /// <summary>The dashes along one block, and a crossing at each end of them.</summary>
    private static void PaintStreet(MeshBuilder paint, Vector3 middle)
    {
        for (var z = -21f; z <= 21; z += 7)
        {
            paint.Floor(middle + Vectors.Forward * z, 0.2f, 3);
        }

        // Bars 0.7 m wide every 1.4 m, 13 in all. The limit is 8.5 rather than 8.4 so that
        // rounding in the repeated additions cannot drop the last bar.
        for (var x = -8.4f; x < 8.5f; x += 1.4f)
        {
            paint.Floor(middle + new Vector3(x, 0, -27.5f), 0.7f, 3.5f);
            paint.Floor(middle + new Vector3(x, 0, 27.5f), 0.7f, 3.5f);
        }
    }

    private static void Pave(SceneObject root, DemoScenery scenery, float x, float z, Color top, PhysicsMaterial ground)
    {
        var size = new Vector3(BlockSize, KerbHeight, BlockSize);
        var block = DemoProps.Shape(root, "Pavement", new Vector3(x, 0, z), mesh =>
        {
            mesh.In(Palette.Concrete).Block(Vector3.Zero, size);
            // The inlay is 3 m narrower on each side, which leaves a concrete kerb, and 3 cm
            // higher, so the two tops do not flicker through each other.
            mesh.In(top).Block(Vector3.Zero, size + new Vector3(-6, 0.03f, -6));
        });
        // The collider is centred on the ground, so twice the kerb height puts its top exactly at
        // the kerb's.
        block.AddBox(Vector3.Zero, size with { Y = 2 * KerbHeight }).Material = ground;

        const float Edge = BlockSize / 2 - 1;
        foreach (var yaw in (float[])[0, 90, 180, 270])
        {
            // One lamp a side, 1 m in from the edge and 12 m off the middle. On the park, yaw 0
            // gives (12, -29) and yaw 90 gives (-29, -12).
            var foot = new Vector3(x, 0, z) + Rotations.Euler(0, yaw, 0).Rotate(new Vector3(12, 0, -Edge));
            scenery.Place("street lamp", foot.X, foot.Z, yaw);
            scenery.Obstruct(foot.X, foot.Z, 0.35f, 0.35f, height: 5);
        }
    }

    private static void BuildPark(SceneObject root, DemoScenery scenery)
    {
        Pave(root, scenery, 0, 0, DemoFloor.Turf * 0.9f, Grounds.Grass);
        for (var cell = 0; cell < 16; cell++)
        {
            // Whole-number division makes four rows of four. Each row runs -19.5, -6.5, 6.5, 19.5,
            // which centres the grid on the park.
            scenery.PlantTree(cell % 4 * 13 - 19.5f, cell / 4 * 13 - 19.5f, spread: 4, isSolid: true);
        }
    }

    private static void BuildServiceStation(SceneObject root, DemoScenery scenery)
    {
        // This block and the lorry yard are not paved, so cars drive straight in from the street
        // without a kerb.
        scenery.Place("filling station", -Pitch - 14, 0, yaw: -90);
        scenery.Obstruct(-Pitch - 20, 0, 7, 19, height: 4);
        DemoProps.Zone<KOVA_GasStation>(
            root, "FUEL", new(-Pitch - 2, 0, 0), new(6, 10), Palette.Yellow, pump => pump.refillSpeed = 8);
        DemoProps.Zone<KOVA_RepairStation>(root, "REPAIR", new(-60, 0, -16), new(7, 9), Palette.Green);
        DemoProps.Zone<KOVA_CustomizationStation>(root, "CUSTOMIZE", new(-60, 0, 16), new(7, 9), Palette.Pink);
    }

    private static void BuildLorryYard(SceneObject root, DemoScenery scenery)
    {
        foreach (var side in Route.Sides)
        {
            scenery.Place("oil tank", Pitch + 17, side * 16);
            scenery.Obstruct(Pitch + 17, side * 16, 18, 18);
        }

        DemoProps.Sign(root, "LORRY YARD", new Vector3(53, 0, -26), yaw: 45);
        for (var z = -18f; z <= 18; z += 6)
        {
            // Seven cones just inside the yard's western edge, which is at x = 50.
            DemoProps.Cone(root, new Vector3(52, 0, z));
        }
    }

    private static void BuildStreetBlocks(SceneObject root, DemoScenery scenery)
    {
        // The rows at z = -80 and 80, six blocks in all. The middle row is left to the park, the
        // station and the yard.
        foreach (var (x, z) in from x in (float[])[-Pitch, 0, Pitch] from side in Route.Sides select (x, side * Pitch))
        {
            Pave(root, scenery, x, z, Palette.Concrete * 0.9f, Grounds.Asphalt);
            foreach (var side in Route.Sides)
            {
                scenery.Place("street block", x + side * 12, z - 18);
                scenery.Place("street block", x + side * 12, z + 18, yaw: 180);
                // Turned like the other four so that the side facing -z in the model looks away
                // from the middle of the block.
                scenery.Place("street block", x + side * 15.5f, z, yaw: -90 * side);
            }

            // One box round the whole group instead of one for each building, so the gaps between
            // them are closed too.
            scenery.Obstruct(x, z, 47, 52, height: 16);
        }
    }

    private static void BuildOutskirts(DemoScenery scenery)
    {
        foreach (var yaw in (float[])[0, 90, 180, 270])
        {
            for (var along = -3; along <= 3; along++)
            {
                // A backdrop 22 m beyond the edge, at z = 153 for yaw 0, with seven buildings a
                // side from x = -120 to 120. They get no obstruction, as they stand outside the
                // enclosure.
                var foot = Rotations.Euler(0, yaw, 0).Rotate(new Vector3(along * Pitch / 2, 0, Limits.Max.Z + 22));
                // Even places, 0 among them, get a mid-rise. Negative odd numbers leave -1, which
                // is also not 0, so they get towers like the positive ones.
                scenery.Place(along % 2 == 0 ? "mid-rise" : "tower", foot.X, foot.Z, yaw);
            }
        }
    }

    private static void AddHazards(SceneObject root)
    {
        // Reaches from x = -129 to -120, the outer half of the western street, so there is a way
        // past on the inner half.
        DemoProps.SpikeStrip(root, new Vector3(-OuterStreet - 4.5f, 0, 0), width: 9);
        DemoProps.Zone<KOVA_SpeedLimiter>(root, "SLOW ZONE", new(OuterStreet, 0, 0), new(18, 40), Palette.Orange);
        // The pad is in the north of the western inner street, and its target is across the city
        // in the south of the eastern one.
        DemoProps.Zone<KOVA_Teleporter>(root, "TELEPORT", new(-InnerStreet, 0, 100), new(8, 6), Palette.Cyan, portal =>
            portal.target = DemoProps.Stand(root, InnerStreet + 3, -100));
    }
}
