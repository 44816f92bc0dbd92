/*
 * Holds the state and rules of one race and runs its clocks. OnCreate reads the rules, then
 * OnFirstFrame starts OpenRace, which fills the grid and leads on to StartRace. While raceStarted
 * is set, OnFrame adds to the times, closes laps in CountLaps and keeps allRacersInOrder sorted by
 * position. Other code reaches the object through Instance and follows the race by the static
 * events. Quit and RestartRace end it by leaving the room or loading a scene.
 */
using TUVA.Core;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI;
using TUVA.Vehicle;

namespace TUVA.Race;

/// <summary>Runs one race, offline or online, from the grid to the rewards.</summary>
public sealed partial class MZ_GameplayManager : NetComponent
{
    /// <summary>The race points that it costs to leave a ranked race after its start.</summary>
    public const int PointsLostByQuitting = 2;

    private const int MainMenuScene = 0;

    private static MZ_GameplayManager? instance;

    /// <summary>The grid. Seat 0 is the offline player's.</summary>
    public SceneObject[] spawnPoints = [];

    public bool isNight;

    public bool offlineMode;
    public bool botsEnabled;
    public GameState gameState;
    public GameType gameType;

    /// <summary>From the start until the local player finishes.</summary>
    public bool raceStarted;

    public MZ_PlayerManager? currentPlayerCar;
    public int selectedPlayerCarIndex;

    public int targetLap = 2;
    public int currentLap = -1;
    public int currentPosition = -1;

    /// <summary>Seconds in the present lap.</summary>
    public float lapTime = -1;
    public float totalTime = -1;

    /// <summary>Everyone who has taken part, by view id online and by a random key offline.</summary>
    public Dictionary<int, MZ_PlayerManager> allRacers = [];

    /// <summary>The racers whose cars are still there, the last place first.</summary>
    public List<MZ_PlayerManager> allRacersInOrder = [];

    /// <summary>The rivals that this client drives.</summary>
    public List<MZ_PlayerManager> allBots = [];

    /// <summary>
    /// Null when the object has no view; the remote calls are then skipped.
    /// </summary>
    private NetView? netView;
    /// <summary>
    /// Laps that CountLaps has already closed; a positioner's lap above this marks a newly
    /// completed one.
    /// </summary>
    private int lapsTimed;
    /// <summary>
    /// Starts at infinity so that the first lap wins the minimum in CountLaps.
    /// </summary>
    private float fastestLap = float.PositiveInfinity;
    private bool isLeaving;

    public static event Action<MZ_PlayerManager>? OnLocalPlayerSpawned;

    public static event Action? OnLocalCountdownStarted;

    public static event Action? OnLocalRaceStarted;

    public static event Action<MZ_PlayerManager>? OnLocalRaceFinished;

    public static event Action<bool>? OnLocalRacePaused;

    public enum GameState
    {
        Idle,
        Intro,
        Countdown,
        Race,
    }

    /// <summary>
    /// ReadRules exchanges these with MZ_API as numbers, so the order matters: Race is 0 and
    /// Practice is 1.
    /// </summary>
    public enum GameType
    {
        Race,
        Practice,
    }

    /// <summary>
    /// The static field outlives the scene, so OrNull drops a destroyed manager and the present
    /// scene is searched instead.
    /// </summary>
    public static MZ_GameplayManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<MZ_GameplayManager>();

    /// <summary>Unlike <see cref="raceStarted"/>, this stays set after the local finish, while the others race on.</summary>
    public bool HasRaceBegun { get; private set; }

    /// <summary>Whether race points are won and lost against other players.</summary>
    public bool IsRanked => !offlineMode && gameType == GameType.Race;

    public GameState GetGameState() => gameState;

    public void Pause()
    {
        // Time stops only offline. Online the others drive on, so just the event is raised.
        if (offlineMode)
        {
            Time.Scale = 0;
            AudioListener.Paused = true;
        }

        Log.Info("Paused");
        OnLocalRacePaused?.Invoke(true);
    }

    public void Quit()
    {
        // A second call must not charge the points or leave the room again.
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        Log.Info("Leaving the race");
        MZ_UI_CanvasManager.Instance?.leavingMatchPanel.SetActive(true);
        // raceStarted no longer holds after the local finish, so leaving then costs no points.
        if (raceStarted && IsRanked)
        {
            MZ_API.ConsumeRacePoints(PointsLostByQuitting);
        }

        // In a room only the leaving is requested here; otherwise the menu is loaded directly.
        if (!offlineMode && Realtime.InRoom)
        {
            Realtime.LeaveRoom();
        }
        else
        {
            Scenes.Load(MainMenuScene);
        }
    }

    public void RestartRace()
    {
        Log.Info("Restarting");
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    protected override void OnCreate()
    {
        netView = Get<NetView>();
        // Must be set before ReadRules and the waiting panel, which both depend on it.
        offlineMode = !MZ_API.IsMultiplayer();
        PlayerDataManager.Instance?.currentGameMode = PlayerDataManager.GameMode.Race;
        ReadRules();
        PrepareEngine();

        MZ_API.ResetBestCurrentLapTime(Scenes.Active.Name);
        MZ_API.ResetBestCurrentTimeTotal(Scenes.Active.Name);
        MZ_UI_CanvasManager.Instance?.waitingForOtherPlayers.SetActive(!offlineMode);
        selectedPlayerCarIndex = MZ_API.GetVehicle();
        currentLap = 1;
        totalTime = lapTime = 0;
    }

    protected override void OnFirstFrame() => StartRoutine(OpenRace());

    protected override void OnFrame()
    {
        // Once finishedPosition is zero or more, currentPosition keeps its last value while the
        // others race on.
        if (currentPlayerCar.IsAlive() && finishedPosition < 0)
        {
            currentPosition = currentPlayerCar.RacePositioner.racePosition;
        }

        if (raceStarted)
        {
            totalTime += Time.Delta;
            lapTime += Time.Delta;
            CountLaps();
            // Destroyed cars go first, because the comparer reads each racer's RacePositioner.
            allRacersInOrder.RemoveAll(static racer => !racer.IsAlive());
            allRacersInOrder.Sort(SortByPosition);
        }
    }

    /// <summary>
    /// The swapped operands sort downwards: places 1, 3, 2 become 3, 2, 1, with the leader at the
    /// end.
    /// </summary>
    private static int SortByPosition(MZ_PlayerManager a, MZ_PlayerManager b) =>
        b.RacePositioner.racePosition.CompareTo(a.RacePositioner.racePosition);

    private static void PrepareEngine()
    {
        Physics.Gravity = TUVA_KeyValues.gameplayGravityValue;
        StoredOptions.ApplyAtSceneStart();
        KOVA.SetBehavior(PresetIndex.Race);
    }

    /// <summary>A track that was opened without its level card is still raced as the level that it belongs to.</summary>
    private static void SelectLevelOfScene()
    {
        if (LevelDataManager.Instance is { } progress)
        {
            var here = Array.FindAll(progress.levels.GetLevels(), level => level.sceneIndex == Scenes.Active.BuildIndex);
            // Several levels may share a scene. A selected key that matches one of them is kept,
            // otherwise the first is taken; a scene without a level changes nothing.
            if (here.Length > 0 && !Array.Exists(here, level => level.levelKeyStr == progress.currentSelectedLevelKey))
            {
                progress.SetCurrentLevelKey(here[0].levelKeyStr);
            }
        }
    }

    private void ReadRules()
    {
        SelectLevelOfScene();
        if (offlineMode)
        {
            // Stored before the game type is read back below, so that offline play becomes
            // practice whatever was chosen earlier.
            MZ_API.SetGameType((int)GameType.Practice);
        }

        gameType = MZ_API.GetGameType() == (int)GameType.Practice ? GameType.Practice : GameType.Race;
        targetLap = MZ_API.GetLapsAmount();
        botsEnabled = MZ_API.GetBots();
        // The room's rules overrule the local settings, so that its clients race alike. A missing
        // or non-positive lap count, or an unknown type, leaves the local value.
        if (!offlineMode && Realtime.Room is { } room)
        {
            targetLap = room.Properties.Get(RaceProtocol.LapsKey, 0) is var laps and > 0 ? laps : targetLap;
            gameType = room.Properties.Get(RaceProtocol.GameTypeKey, "") switch
            {
                RaceProtocol.RaceType => GameType.Race,
                RaceProtocol.PracticeType => GameType.Practice,
                _ => gameType,
            };
        }
    }

    private void CountLaps()
    {
        // With targetLap 2, the first completed lap gives currentLap min(2, 2) = 2 and the second
        // min(3, 2) = 2, so the number never passes the target. With targetLap 0 there is no
        // limit, and five completed laps give 6.
        if (currentPlayerCar.OrNull()?.RacePositioner.lap is { } laps && laps > lapsTimed)
        {
            lapsTimed = laps;
            fastestLap = MathF.Min(fastestLap, lapTime);
            lapTime = 0;
            currentLap = targetLap > 0 ? Math.Min(laps + 1, targetLap) : laps + 1;
        }
    }
}
