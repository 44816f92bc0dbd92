using TUVA.Content;
using TUVA.Content.Driving;
using TUVA.Content.Progress;
using TUVA.Content.Screens;
using TUVA.Core;
using TUVA.Data;
using TUVA.Engine.Tests;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Races;

/// <summary>
/// An offline race of two laps round a ring of ten waypoints, just after its start. Nobody drives: tests carry the cars.
/// </summary>
public sealed class TestRace : IDisposable
{
    public const string Track = "Ring";
    public const int Waypoints = 10;
    public const int Seats = 4;

    private const float RingRadius = 150;

    /// <param name="prepare">Changes the first level, or the progress, before the track is opened.</param>
    /// <param name="started">Whether to wait for the start, or to stop as soon as the player's car is on the grid.</param>
    /// <param name="online">Whether the machine has a way to the internet.</param>
    public TestRace(Action<LevelDataSO>? prepare = null, bool started = true, bool online = true)
    {
        var catalog = GameContent.CreateCatalog();
        catalog.AddScene("Start", ManagerContent.AddCreator);
        catalog.AddScene(Track, BuildTrack);
        World = new TestWorld(catalog);
        if (!online)
        {
            World.World.Set(new ServiceSettings { IsServerOnThisMachine = false, IsAnyAdapterUp = () => false });
        }

        Scenes.Load("Start");
        World.RunFrames(2);
        MZ_API.SetPlayerName("Tester");
        Level = Progress.levels.GetLevels()[0];
        Level.targetLap = 2;
        Progress.SetCurrentLevelKey(Level.levelKeyStr);
        prepare?.Invoke(Level);

        Scenes.Load(Track);
        World.RunUntil(() => MZ_GameplayManager.Instance?.currentPlayerCar is not null);
        Array.ForEach(Scenes.FindAll<KOVA_AI>(), driver => driver.navigationMode = KOVA_AI.NavigationMode.Off);
        World.RunUntil(() => Manager.raceStarted || !started);
    }

    public static LevelDataManager Progress => LevelDataManager.Instance!;

    public TestWorld World { get; }

    public LevelDataSO Level { get; }

    public MZ_GameplayManager Manager => MZ_GameplayManager.Instance!;

    public MZ_PlayerManager Player => Manager.currentPlayerCar!;

    public List<MZ_PlayerManager> Rivals => Manager.allBots;

    /// <summary>A place on the ring, in waypoints: 0 is the first, 9 the last, and the finish line lies at 9.5.</summary>
    public static (Vector3 Position, Quaternion Rotation) PoseAt(float place, float outwards = 0)
    {
        var turn = Rotations.Euler(0, 360 * place / Waypoints, 0);
        return (turn.Rotate(new Vector3(-RingRadius - outwards, KOVA_CarController.RideHeight, 0)), turn);
    }

    /// <summary>Sets a racer down in its own lane, and runs a physics step.</summary>
    public void Put(MZ_PlayerManager racer, float place)
    {
        var (position, rotation) = PoseAt(place, 4 * (Rivals.IndexOf(racer) + 1));
        KOVA.Transport(racer.CarController, position, rotation);
        World.RunFrames(2);
    }

    /// <summary>Carries a racer past its next waypoints.</summary>
    public void Pass(MZ_PlayerManager racer, int waypoints)
    {
        for (var i = 0; i < waypoints; i++)
        {
            Put(racer, racer.RacePositioner.m_currentWaypointIndex);
        }
    }

    public void Finish(MZ_PlayerManager racer)
    {
        Pass(racer, (Manager.targetLap - racer.RacePositioner.lap) * Waypoints - racer.RacePositioner.m_currentWaypointIndex);
        Put(racer, 9.5f);
    }

    public void Dispose() => World.Dispose();

    private static void BuildTrack()
    {
        new SceneObject("Ground") { Position = Vectors.Down * 5 }.Add<BoxCollider>().Size = new Vector3(1000, 10, 1000);
        DrivingScene.AddRegistry();
        DrivingScene.AddCamera();
        RaceDisplay.Add();

        var loop = new SceneObject("Waypoints");
        foreach (var index in Enumerable.Range(0, Waypoints))
        {
            Mark(index, parent: loop).Add<MZ_Waypoint>();
        }

        var finish = Mark(9.5f);
        finish.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(60, 10, 2)));
        finish.Add<MZ_RaceFinisher>();

        var managers = new SceneObject("Race");
        managers.Add<MZ_RacePositionManager>(ranking => ranking.waypointContainer = loop.Add<MZ_AIWaypointsContainer>());
        managers.Add<MZ_GameplayManager>(race =>
            race.spawnPoints = [.. Enumerable.Range(0, Seats).Select(seat => Mark(-0.8f, 4 * seat))]);
    }

    private static SceneObject Mark(float place, float outwards = 0, SceneObject? parent = null)
    {
        var mark = new SceneObject("Mark", parent);
        (mark.Position, mark.Rotation) = PoseAt(place, outwards);
        return mark;
    }
}
