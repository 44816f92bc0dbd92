/*
 * Checks the built car and traffic models for sound geometry, triangle budgets and plates that
 * differ. The tests build each model in a world of their own and pass its root to AssertSound,
 * which looks at the three levels of detail as they would be shown. Letters turns a plate's mesh
 * into text, so that two plates can be compared by shape alone.
 */
using TUVA.Content;
using TUVA.Content.Cars;
using TUVA.Content.Circuits;
using TUVA.Engine.Tests;
using TUVA.Race;

namespace TUVA.Game.Tests.Cars;

public sealed class CarModelTests
{
    /// <summary>
    /// Public because the customisation tests run over the same list of models.
    /// </summary>
    public static TheoryData<string> Ids => [.. CarModels.Ids];

    public static TheoryData<TrafficKind> Kinds => [.. Enum.GetValues<TrafficKind>()];

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_car_is_sound_within_its_budget_and_has_its_bumpers_at_its_ends(string id)
    {
        using var world = new TestWorld();
        var model = CarModels.Build(id);

        var body = model.CreateBody(null);

        AssertSound(body.Root, nearBudget: 4500, farBudget: 1300, coarseBudget: 1300);
        // Each bumper has to lie wholly beyond the outer edge of its wheels, which is the hub's
        // position plus or minus the radius.
        Assert.True(body.FrontBumper.Bounds.Min.Z > model.FrontHub.Z + model.WheelRadius);
        Assert.True(body.RearBumper.Bounds.Max.Z < model.RearHub.Z - model.WheelRadius);
        // A lamp must be on the side it claims: x and Side have the same sign, or one of them is
        // zero for a lamp in the middle.
        Assert.All(body.Lamps, lamp => Assert.True(lamp.Position.X * lamp.Side >= 0));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_traffic_vehicle_is_sound_cheap_and_centred_on_the_ground(TrafficKind kind)
    {
        using var world = new TestWorld();

        var vehicle = TrafficModels.Build(kind, Color.Red, null);

        AssertSound(vehicle.Root, nearBudget: 3200, farBudget: 1400, coarseBudget: 950);
        Assert.Equal(0, vehicle.Shell.Bounds.Center.Z, 0.1f);
        // Each axle's lowest point touches y = 0, within 2 cm, so the wheels neither float nor
        // sink.
        Assert.All(vehicle.Axles, axle => Assert.Equal(0, axle.Get<MeshRenderer>()!.Bounds.Min.Y, 0.02f));
        Assert.Equal(vehicle.Plates.Count, vehicle.Plates.Select(Letters).Distinct().Count());
    }

    [Fact]
    public void No_rival_wears_the_plate_of_another_car_of_its_model()
    {
        // The catalog is what lets the cars be found by name below.
        using var world = new TestWorld(GameContent.CreateCatalog());

        foreach (var id in CarModels.Ids)
        {
            var rivals = RivalRoster.Shipped.Cars.Where(rival => rival.Model == id);
            // The model as the player drives it comes first, then each rival that uses it.
            string[] cars = [$"Cars/{id}", .. rivals.Select(rival => RaceProtocol.RivalCarFolder + rival.Name)];
            // Joins the letters of all plates on one car into one text, so that each car counts
            // once in the comparison.
            var plates = cars.Select(car => string.Join(' ', Assets.Template(car).GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Owner.Name == "Plate").Select(renderer => Letters(renderer.Mesh!)))).ToList();
            // A car without plates would give an empty text and could pass as different from the
            // rest, so it is ruled out first.
            Assert.All(plates, plate => Assert.NotEmpty(plate));
            Assert.Equal(cars.Length, plates.Distinct().Count());
        }
    }

    /// <summary>The shape of a plate's letters, which is the same for the same text on the same model.</summary>
    private static string Letters(Mesh plate) => string.Join(' ', plate.Positions.Select(point => $"{point:F3}"));

    /// <summary>Every level has the same slots, and none of them, a lamp's above all, goes missing with distance.</summary>
    private static void AssertSound(SceneObject root, int nearBudget, int farBudget, int coarseBudget)
    {
        var renderers = root.GetAllInChildren<MeshRenderer>();
        Mesh[] near = [.. renderers.Select(renderer => renderer.Mesh!)];
        // A renderer without a mesh for a distance keeps its nearer one, and that mesh then counts
        // against the smaller budget too.
        Mesh[] far = [.. renderers.Select(renderer => renderer.FarMesh ?? renderer.Mesh!)];
        Mesh[] coarse = [.. renderers.Select(renderer => renderer.CoarseMesh ?? renderer.FarMesh ?? renderer.Mesh!)];

        Assert.InRange(near.Sum(mesh => mesh.TriangleCount), 1, nearBudget);
        Assert.InRange(far.Sum(mesh => mesh.TriangleCount), 1, farBudget);
        Assert.InRange(coarse.Sum(mesh => mesh.TriangleCount), 1, coarseBudget);
        // Tells for each slot whether it has any triangles. Comparing the sequences also compares
        // their lengths, so a level with fewer slots fails even if all of its own are filled.
        IEnumerable<bool> Filled(Mesh mesh) => Enumerable.Range(0, mesh.PartCount).Select(slot => mesh.Part(slot).IndexCount > 0);
        for (var i = 0; i < near.Length; i++)
        {
            Assert.Equal(Filled(near[i]), Filled(far[i]));
            Assert.Equal(Filled(near[i]), Filled(coarse[i]));
        }

        Assert.All(near.Concat(far).Concat(coarse), mesh =>
        {
            Assert.NotEmpty(mesh.Indices);
            // No vertex lies 7 m or more from its mesh's origin; one that does is taken for a
            // mistake in building.
            Assert.True(mesh.Positions.All(position => position.Length() < 7), $"{mesh.Name} has a stray vertex.");
            Assert.True(mesh.Normals.All(normal => MathF.Abs(normal.Length() - 1) < 0.01f), $"{mesh.Name} has a bad normal.");
        });
    }
}
