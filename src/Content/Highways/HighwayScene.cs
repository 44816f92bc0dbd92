using TUVA.CameraEffects;
using TUVA.Content.Driving;
using TUVA.Content.Screens;
using TUVA.Core;
using TUVA.Endless;
using TUVA.Pooling;
using TUVA.Vehicle;

namespace TUVA.Content.Highways;

/// <summary>Puts an endless map together: a straight road along +z with its surface at height zero.</summary>
public static class HighwayScene
{
    /// <summary>The middles of the lanes, from left to right.</summary>
    private static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    /// <summary>In the inner lane of the right-hand side.</summary>
    private static readonly Vector3 Start = new(Lanes[2], KOVA_CarController.RideHeight, 800);

    /// <summary>Metres of road that are always there, both behind the camera and ahead of it; the fog hides the rest.</summary>
    private const float Sight = 680;

    /// <summary>Builds the scene, and says after each step how much of it is done.</summary>
    public static IEnumerable<float> Build(HighwayMap map)
    {
        var generating = Task.Run(() => HighwayScenery.Generate(map));
        AddRun(isDark: map == HighwayMap.RainyForest);
        yield return 0.1f;

        var surroundings = new SceneObject("Surroundings");
        HighwayScenery.AddSky(map, surroundings);
        HighwayScenery.AddHorizon(map, surroundings);
        foreach (var progress in SceneLoad.StepsDuring(generating, from: 0.1f, to: 0.9f))
        {
            yield return progress;
        }

        AddRoad(generating.GetAwaiter().GetResult());
        yield return 1;
    }

    /// <summary>Adds all that a run needs but the scenery: camera, solid road, traffic, rules and screens.</summary>
    public static void AddRun(bool isDark)
    {
        DrivingScene.AddRegistry();
        AddCamera();
        RoadBed.Add(Start.Z);
        var pool = AddTraffic(TrafficPlan.Read(), isDark);
        var run = new SceneObject("Run").Add<EndlessModeManager>();
        run.spawnLocation = new SceneObject("Start") { Position = Start };
        pool.Owner.Add<OpeningTraffic>(opening => (opening.pool, opening.run) = (pool, run));
        GameOverScreen.Add(readOuts: RunDisplay.Add());
        SceneServices.Add();
    }

    /// <summary>Higher and calmer than in a race, to see over the cars ahead while weaving between them.</summary>
    private static void AddCamera()
    {
        var camera = DrivingScene.AddCamera();
        camera.TPSAutoFocus = false;
        camera.TPSAutoReverse = false;
        camera.TPSOffset = new Vector3(0, 0.3f, 0.2f);
        camera.TPSDistance = 7.4f;
        camera.TPSHeight = 2.15f;
        camera.TPSPitch = 9;
        camera.TPSRotationDamping = 0.22f;
        camera.TPSMinimumFOV = 44;
        camera.TPSMaximumFOV = 54;
        camera.Owner.Add<MovingCamera>(closer => (closer.distance, closer.time, closer.closest) = (0.6f, 2, 6.2f));
        SceneServices.ApplyOptionsTo(camera.Owner);
        camera.pivot.Add<Animator>(animator => animator.DefaultClip = Swoop(camera));
        camera.Owner.Position = Start + Vectors.Back * camera.TPSDistance;
    }

    /// <summary>From low beside the car's nose round to the chase view, before the countdown.</summary>
    private static AnimationClip Swoop(KOVA_Camera camera)
    {
        var level = Rotations.Euler(-camera.TPSPitch, 0, 0);
        var fromCar = new Vector3(0, camera.TPSHeight, -camera.TPSDistance);
        var progress = Curve.Eased((0, 1), (EndlessModeManager.IntroSeconds, 0));
        return new AnimationClip().Animate("", progress, (pivot, left) =>
        {
            var orbit = Rotations.Euler(0, -155 * left, 0) * Rotations.Euler(-12 * left, 0, 0);
            var position = orbit.Rotate(fromCar) * (1 - 0.3f * left) - fromCar;
            pivot.SetLocalPose(level.Rotate(position), level * orbit * Rotations.Euler(camera.TPSPitch + 7 * left, 0, 0));
        });
    }

    /// <summary>
    /// The pool takes a piece away once the camera is two lengths past its origin. So that a look back finds road too,
    /// each piece lies well behind its origin.
    /// </summary>
    private static void AddRoad(HighwayScenery.Geometry geometry)
    {
        var templates = new SceneObject("Road Pieces");
        var pieces = HighwayScenery.AddRoadPieces(geometry, templates);
        var lengths = Array.ConvertAll(pieces, piece => piece.GetInChildren<Renderer>()!.Bounds.Size.Z);
        var lag = Sight - lengths.Min();
        new SceneObject("Road Pool").Add<RoadPooling>(pool =>
        {
            pool.asphaltLayer = LayerMask.Of("Asphalt");
            pool.roadAmountInPool = Maths.CeilToInt((lag + 2 * lengths.Max() + Sight) / lengths.Sum());
            pool.roadObjects = Array.ConvertAll(pieces, piece =>
            {
                var origin = templates.AddChild(piece.Name, Vectors.Forward * (Start.Z - lengths.Min()));
                piece.SetParent(origin);
                piece.LocalPosition = Vectors.Back * lag;
                return new RoadPooling.RoadObjects(origin);
            });
        });
    }

    private static TrafficPooling AddTraffic(TrafficPlan plan, bool isDark)
    {
        var pool = new SceneObject("Traffic Pool").Add<TrafficPooling>();
        pool.lines = Array.ConvertAll(Lanes, x => pool.Owner.AddChild("Lane", Vectors.Right * x));
        pool.trafficCars = TrafficTemplates.Build(plan, isDark);
        pool.maxBehindDistance = plan.Behind;
        pool.minSpawnDistance = plan.NearestSpawn;
        pool.maxSpawnDistance = pool.maxFrontDistance = plan.FarthestSpawn;
        return pool;
    }
}
