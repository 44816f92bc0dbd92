/*
 * Registers a scene for each circuit and builds it on demand. Register only stores a callback per
 * place; the work happens in Build, an iterator that yields progress between steps, so the caller
 * decides when the next step runs. Build lays the world first, then the triggers, the displays and
 * finally the managers, which need the waypoints and spawn points made from the same circuit.
 */
using TUVA.Content.Driving;
using TUVA.Content.Progress;
using TUVA.Content.Screens;
using TUVA.Multiplayer;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Content.Circuits;

/// <summary>Turns each circuit into a race, under the scene name and build index of <see cref="Circuit.Places"/>.</summary>
public static class RaceScenes
{
    /// <summary>
    /// A constant, so that the view gets the same id wherever this scene is built.
    /// </summary>
    private const int ManagerViewId = 1;

    /// <summary>Metres. No car can pass through so long a trigger between two physics steps.</summary>
    private const float FinishLength = 30;

    public static void Register(Catalog catalog)
    {
        Rivals.Register(catalog);
        foreach (var place in Circuit.Places)
        {
            catalog.AddScene(place.BuildIndex, place.ScenePath, () => Build(place));
        }
    }

    private static IEnumerable<float> Build(CircuitPlace place)
    {
        // The level names the rivals, so it is read first. Their bodies are then shaped on other
        // threads while this one builds the circuit.
        var definition = ManagerContent.LevelOn(place);
        Rivals.StartModelling(definition.botCars);
        var circuit = Circuit.Load(place);
        DrivingScene.AddRegistry();
        AddCamera(circuit);
        SceneServices.Add();
        foreach (var share in CircuitWorld.BuildInSteps(circuit, new SceneObject(circuit.Name)))
        {
            // Squeezes the world's own share into the span from 0.05 to 0.9: a share of 0.5 is
            // reported as 0.475.
            yield return Maths.Lerp(0.05f, 0.9f, share);
        }

        // What follows runs only when the caller asks for another step after seeing 1.
        yield return 1;

        RaceEffects.Add(circuit);
        AddFinishLine(circuit);
        AddOutOfBounds(circuit);
        IntroFlight.Add(definition.UI_Name);
        RaceDisplay.Add();
        // The waypoints are an argument, so they are complete before any manager exists. PaceOn
        // throws if the roster has no pace for this circuit.
        AddManagers(circuit, TrackWaypoints.Build(circuit.Route, RivalRoster.Shipped.PaceOn(place)));
    }

    /// <summary>Until there is a car to follow, it looks over the grid from behind.</summary>
    private static void AddCamera(Circuit circuit)
    {
        var rig = DrivingScene.AddCamera().Owner;
        var lastRow = circuit.GridSlot(Circuit.GridSlots - 1);
        rig.SetPose(lastRow.Beside(0, 3) - lastRow.Forward * 10, lastRow.Rotation);
        SceneServices.ApplyOptionsTo(rig);
    }

    private static void AddManagers(Circuit circuit, MZ_AIWaypointsContainer waypoints)
    {
        var managers = new SceneObject("Race");
        managers.Add<NetView>(view => view.sceneId = ManagerViewId);
        managers.Add<MZ_NetCallbackListener>();
        managers.Add<MZ_RacePositionManager>(ranking => ranking.waypointContainer = waypoints);
        managers.Add<MZ_GameplayManager>(race => (race.spawnPoints, race.isNight) = (AddSpawnPoints(circuit), circuit.IsNight));
    }

    /// <summary>Seat 0, the offline player's, is the last slot of the grid.</summary>
    private static SceneObject[] AddSpawnPoints(Circuit circuit)
    {
        var grid = new SceneObject("Spawn Points");
        foreach (var seat in Enumerable.Range(0, Circuit.GridSlots))
        {
            // Children are added in seat order, so the index in the returned array is the seat
            // number.
            var slot = circuit.GridSlot(Circuit.GridSlots - 1 - seat);
            grid.AddChild($"Seat {seat}").SetPose(slot.Beside(0, KOVA_CarController.RideHeight), slot.Rotation);
        }

        return [.. grid.Children];
    }

    private static void AddFinishLine(Circuit circuit)
    {
        var line = circuit.Route.At(0);
        // The box is centred on the road, so twice the farther barrier covers both sides: barriers
        // at 8 and 11 metres give a width of 22.
        var width = 2 * MathF.Max(line.LeftBarrier, line.RightBarrier);
        // Shifted forward by half its length, the box begins at the line and ends 30 metres past
        // it.
        var beyondLine = new Bounds(Vectors.Forward * FinishLength / 2, new Vector3(width, width, FinishLength));
        AddTrigger<MZ_RaceFinisher>("Finish Line", beyondLine).SetPose(line.Position, line.Rotation);
    }

    private static void AddOutOfBounds(Circuit circuit) => AddTrigger<MZ_CheckOutOfBounds>("Out Of Bounds", circuit.OutOfBounds);

    /// <summary>
    /// The bounds are in the trigger's own space. The finish line is posed afterwards, which
    /// carries its box along; the out of bounds box keeps the pose it is created with.
    /// </summary>
    private static SceneObject AddTrigger<T>(string name, Bounds space)
        where T : Component, new()
    {
        var trigger = new SceneObject(name) { Layer = Layers.IgnoreRaycast };
        trigger.Add<BoxCollider>(box => (box.IsTrigger, box.Center, box.Size) = (true, space.Center, space.Size));
        trigger.Add<T>();
        return trigger;
    }
}
