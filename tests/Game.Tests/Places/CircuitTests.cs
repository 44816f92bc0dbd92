/*
 * Checks the circuits as data and as built worlds. The data tests cover the catalogue, the saved
 * identifiers and the shape of each lap. The world tests build a circuit in an empty scene, let
 * frames run, and then cast rays at it or read its light. Tests that take a level run once for
 * each circuit, so a new one is covered without a change here.
 */
using TUVA.Content.Circuits;
using TUVA.Content.Driving;
using TUVA.Content.Progress;
using TUVA.Content.Scenery;
using TUVA.Engine.Tests;
using TUVA.Game.Tests.SaveData;
using TUVA.SaveData;

namespace TUVA.Game.Tests.Places;

public class CircuitTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Circuit.Count)];

    /// <summary>Saves hold a circuit's build index and preferences its scene's name, so a shipped circuit keeps both.</summary>
    [Fact]
    public void The_shipped_circuits_keep_their_build_index_and_scene_name()
    {
        (string, int, string)[] shipped =
        [
            ("parkland", 1, "Scene_0"), ("coast", 2, "Scene_1"), ("canyon", 3, "Scene_2"),
            ("harbour", 4, "Scene_3"), ("mountain", 5, "Scene_4"), ("city", 6, "Scene_5"),
        ];

        // Only the first six are compared, so a new circuit may be added, but after these and not
        // among them.
        var places = Circuit.Places.Take(shipped.Length);
        Assert.Equal(shipped, places.Select(place => (place.Name, place.BuildIndex, place.SceneName)));
    }

    [Fact]
    public void Each_circuit_has_one_level_whose_scene_and_picture_are_the_circuits()
    {
        using var world = SaveWorld.Start();
        var catalog = World.Current.Settings.Catalog;
        var levels = Assets.Load<LevelsSO>(ManagerContent.LevelCatalogue).levels;

        // Both lists are sorted and keep duplicates, so a circuit with no level, or with two,
        // makes them differ.
        Assert.Equal(Circuit.Places.Select(place => place.Name).Order(), levels.Select(level => level.levelKeyStr).Order());
        Assert.All(Circuit.Places, place =>
        {
            var level = ManagerContent.LevelOn(place);
            Assert.Equal((place.BuildIndex, place.Picture), (level.sceneIndex, level.appearenceSprite));
            Assert.Equal(place.SceneName, catalog.FindScene(place.BuildIndex)?.Name);
            Assert.NotNull(level.GetLevelAppearence());
            Assert.Same(place, Circuit.AtBuildIndex(place.BuildIndex));
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_lap_can_be_raced(int level)
    {
        var route = Circuit.Load(level).Route;

        Assert.InRange(route.Length, 1500, 3500);
        Assert.All(route.Points, point =>
        {
            // The start straight runs from 90 m before the line to 150 m after it. It must be
            // practically straight, while elsewhere a bend may be as tight as a radius of 35 m.
            var onStartStraight = point.Distance < 150 || point.Distance > route.Length - 90;
            // How much the slope falls per metre over the next 8 m. Going from 0.02 to level gives
            // 0.02 / 8 = 0.0025, which is over the limit of 0.002.
            var crest = (point.Forward.Y - route.At(point.Distance + 8).Forward.Y) / 8;
            // Points within 200 m along the lap are naturally close and are left out. Any other
            // stretch must stay more than 70 m away.
            var otherStretches = route.Points.Where(other => AlongTheLap(route, point, other) > 200);
            Assert.InRange(MathF.Abs(point.Curvature), 0, onStartStraight ? 1e-3f : 1 / 35f);
            Assert.InRange(MathF.Abs(point.Forward.Y), 0, 0.12f);
            Assert.True(crest < 1 / 500f, $"The crest at {point.Distance} m would throw a fast car into the air.");
            Assert.True(otherStretches.Min(other => Vector3.Distance(point.Position, other.Position)) > 70);
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_built_circuit_is_solid_walled_and_clear_all_the_way_round(int level)
    {
        using var world = new TestWorld();
        var circuit = Circuit.Load(level);
        var root = new SceneObject("Circuit");

        // ToList runs the building steps to the end; what they yield is not needed.
        _ = CircuitWorld.BuildInSteps(circuit, root).ToList();
        // The cones go before the casts, so that no ray stops at one instead of the ground or the
        // barrier.
        root.Find("Cones")!.DestroyNow();
        world.RunFrames(2);

        for (float distance = 0; distance < circuit.Route.Length; distance += 7)
        {
            var point = circuit.Route.At(distance);
            // Cast from 1 m above the centre line, so a hit at 1 m puts the surface at the height
            // the route gives.
            Assert.Same(Grounds.Asphalt, Cast(point.Beside(0, 1), Vectors.Down, 1).Material);
            foreach (var side in Route.Sides)
            {
                Cast(point.BehindBarrier(side, -1, 1), Vectors.Down, 1);
                // A level ray from the centre must meet something just where the route says the
                // barrier is. A gap, or an object in front of it, fails the distance check.
                Cast(point.Beside(0, 1), point.Right * side, point.Barrier(side));
            }
        }

        Assert.Empty(Obstructions.Between(circuit.Route, root.Find("Scenery")!));
    }

    /// <summary>The cars read a half-size copy of the light map; it must put the shade where the full map does.</summary>
    [Fact]
    public void A_car_is_lit_as_the_full_light_map_has_its_ground()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Circuit");
        _ = CircuitWorld.BuildInSteps(Circuit.Load(0), root).ToList();
        world.RunFrames(1);
        var light = root.GetInChildren<GroundLight>()!;
        var (full, area) = (light.Ground.LightMap!, light.Ground.LightMapArea);

        List<(float Full, float Car)> samples = [];
        for (var x = area.X + 3; x < area.X + area.Z - 3; x += 9)
        {
            for (var z = area.Y + 3; z < area.Y + area.W - 3; z += 9)
            {
                var (left, top) = ((int)((x - area.X) / area.Z * full.Width), (int)((z - area.Y) / area.W * full.Height));
                // Averages a block of 7 by 7 texels around the point: i % 7 is the column and i /
                // 7 the row, so i = 24 is the middle one. This evens out shadow edges that the
                // smaller copy cannot hold as sharply.
                var sun = Enumerable.Range(0, 49).Average(i => full[left - 3 + i % 7, top - 3 + i / 7].A);
                samples.Add((sun, GroundLight.At(light.Owner.PointToWorld(new Vector3(x, 0, z))).W));
            }
        }

        // Without enough shaded samples a map that is bright everywhere could pass, so their
        // number is checked first.
        var shaded = samples.Where(sample => sample.Full < 0.5f).ToList();
        Assert.True(shaded.Count > 20, $"Only {shaded.Count} of {samples.Count} samples are in shade.");
        Assert.InRange(samples.Average(sample => MathF.Abs(sample.Full - sample.Car)), 0, 0.03f);
        Assert.All(shaded, sample => Assert.InRange(sample.Car, 0, 0.75f));
        Assert.All(samples.Where(sample => sample.Full == 1), sample => Assert.InRange(sample.Car, 0.9f, 1));
    }

    [Fact]
    public void Bends_too_wide_for_the_straight_between_them_are_refused()
    {
        // A right-angled bend uses up its radius on each side, so the first two need 60 + 60 = 120
        // of a side that is 100 long. The other sides have room enough.
        ControlPoint[] corners = [new(0, 0, 0, 60), new(0, 100, 0, 60), new(300, 100, 0, 9), new(300, 0, 0, 9)];
        var track = new TrackDefinition { ControlPoints = corners };

        Assert.Contains("overlap", Assert.Throws<InvalidDataException>(() => CentreLine.Trace(track)).Message);
    }

    /// <summary>
    /// The shorter way round between two points. On a lap of 2000 m, 100 and 1900 are 1800 apart,
    /// which folds back at 1000 to 200.
    /// </summary>
    private static float AlongTheLap(Route route, RoutePoint a, RoutePoint b) =>
        Maths.PingPong(MathF.Abs(a.Distance - b.Distance), route.Length / 2);

    /// <summary>
    /// Fails unless something is hit within 50 m and within 0.12 m of the expected distance. Calls
    /// that ignore the returned collider still make both checks.
    /// </summary>
    private static Collider Cast(Vector3 from, Vector3 direction, float expectedDistance)
    {
        Assert.True(Physics.CastLine(from, from + direction * 50, out var hit), $"Nothing is hit from {from}.");
        Assert.Equal(expectedDistance, hit.Distance, 0.12f);
        return hit.Collider;
    }
}
