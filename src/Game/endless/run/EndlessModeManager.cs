/*
 * Runs an endless map from loading to a continued run. OnCreate reads the chosen variant and
 * traffic from the preferences, and OnFirstFrame spawns the car and starts the timed opening,
 * which ends by setting gameStarted. PlayerHandler, added to the car here, measures and scores
 * only once that flag is set. When it reports the player's death, the crashed car and its score
 * record are kept; a reward then replaces the car with a new one at the crash site that goes on
 * with the same record.
 */
using TUVA.Advertising;
using TUVA.Data;
using TUVA.Endless;
using TUVA.Gameplay;
using TUVA.Multiplayer;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI.GameMode;
using TUVA.Vehicle;

namespace TUVA.Core;

/// <summary>
/// Runs an endless map: spawns the player's car, starts the run, and continues it after a rewarded advertisement.
/// </summary>
public sealed class EndlessModeManager : Component
{
    public const float IntroSeconds = 4;
    /// <summary>
    /// RunCountdown counts down from this too, so its last number gives way to "GO!" as the player
    /// gets control.
    /// </summary>
    public const int CountdownSeconds = 3;

    /// <summary>Seconds between getting control and the start of the scoring.</summary>
    private const float GetawaySeconds = 1;

    private static EndlessModeManager? instance;

    public Mode gameMode;
    public TrafficMode trafficMode;

    [Required]
    public SceneObject spawnLocation = null!;

    public MZ_PlayerManager? currentPlayerCar;

    /// <summary>The record of the car that crashed, into which the continued run goes on scoring.</summary>
    public PlayerHandler.ScoreData? scoreData;

    public SceneObject? lastCarTransform;
    public int selectedModeIndex;
    public int selectedPlayerCarIndex;
    public bool gameStarted;
    public bool isGameContinued;

    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the very object that was subscribed
    /// to.
    /// </summary>
    private ADS_Manager? advertising;

    /// <summary>The car of a continued run has been spawned.</summary>
    public event Action? OnRewardGivenEvent;

    /// <summary>The values are stored in the preferences.</summary>
    public enum Mode
    {
        UntilCrash = 0,
        TimeAttack = 1,
        Bomb = 2,
        FreeRide = 3,
    }

    /// <summary>The values are stored in the preferences.</summary>
    public enum TrafficMode
    {
        OneWay = 0,

        /// <summary>The lanes on the left, at x ≤ 0, come towards the player.</summary>
        TwoWay = 1,
    }

    public static EndlessModeManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<EndlessModeManager>();

    /// <summary>
    /// The middle of the road, x = 0, counts as oncoming. With one-way traffic no position does.
    /// </summary>
    public bool IsOncomingSide(float x) => trafficMode == TrafficMode.TwoWay && x <= 0;

    public void SpawnPlayerOffline()
    {
        Log.Info("Spawning offline player");
        var car = isGameContinued ? SpawnAtCrashSite() : SpawnAtStart();
        currentPlayerCar = car.Get<MZ_PlayerManager>();

        // Only the score record carries over. The new handler's near-miss count, time-attack clock
        // and bomb health start afresh.
        car.Owner.Add<PlayerHandler>(handler => handler.scoreData = isGameContinued ? scoreData ?? new() : new());
        car.Owner.Add<MovingAccuracyChecker>();
        car.Owner.Add<ModDrivingHelper>();
        LoadCustomization();

        // On a first spawn this does not last: PlayerHandler.OnFirstFrame takes control away until
        // StartSequence gives it back. A continued car keeps it.
        car.canControl = true;
        currentPlayerCar?.nickName = MZ_API.GetPlayerName();
        car.Get<NetView>()?.Destroy();
        car.Get<KOVA_NetSync>()?.Destroy();
        car.Lights?.lowBeamHeadlights = true;
        if (gameMode == Mode.Bomb)
        {
            FitBomb(car.Owner);
        }
    }

    public void LoadCustomization()
    {
        if (currentPlayerCar?.Get<KOVA_CarController>()?.Customizer is { } customizer)
        {
            customizer.Load();
            customizer.Initialize();
        }
    }

    protected override void OnCreate()
    {
        PlayerDataManager.Instance?.currentGameMode = PlayerDataManager.GameMode.EndlessRoad;
        // Gravity is global, and BarrierCollider raises it during a scrape, so a new run must not
        // rely on the value it finds.
        Physics.Gravity = TUVA_KeyValues.gameplayGravityValue;
        Time.Scale = 1;

        // The menu has done this already, unless the game was started straight in this scene.
        KOVA_SceneManager.SetBehavior(PresetIndex.Endless);

        // Silent until the scene's options applier has set the player's own volume.
        AudioListener.Volume = 0;
        AudioListener.Paused = false;
        ReadChoices();
    }

    protected override void OnEnable()
    {
        PlayerHandler.OnPlayerDied += PlayerHandler_OnPlayerDied;
        advertising = ADS_Manager.Instance;
        advertising?.onRewardGiven += OnRewardGiven;
    }

    protected override void OnDisable()
    {
        PlayerHandler.OnPlayerDied -= PlayerHandler_OnPlayerDied;
        advertising?.onRewardGiven -= OnRewardGiven;
    }

    protected override void OnFirstFrame()
    {
        selectedPlayerCarIndex = MZ_API.GetVehicle();
        SpawnPlayerOffline();
        StartRoutine(StartSequence());
    }

    private static KOVA_CarController Spawn(int carIndex, SceneObject place, bool isControllable) => KOVA.SpawnKOV(
        MZ_PlayerCars.Instance.playerCars[carIndex].car, place.Position, place.Rotation,
        registerAsPlayerVehicle: true, isControllable, isEngineRunning: true);

    private static void FitBomb(SceneObject car)
    {
        var seat = car.Find("bombTransform");
        if (seat == null)
        {
            Log.Warning($"{car.Name} has no bombTransform created.");
        }

        // Without a seat the bomb hangs on the car itself, so the variant still has its bomb.
        EndlessModeProperties.Instance.bombObject.Instantiate(seat ?? car);
    }

    private void ReadChoices()
    {
        selectedModeIndex = Prefs.GetInt(TUVA_KeyStrings.SelectedModeIndexKey);
        // A stored number that matches no variant, such as 7, leaves gameMode as it was set on the
        // component.
        gameMode = Enum.IsDefined((Mode)selectedModeIndex) ? (Mode)selectedModeIndex : gameMode;
        trafficMode = Prefs.GetInt(TUVA_KeyStrings.trafficModeIndexKey) == 0 ? TrafficMode.OneWay : TrafficMode.TwoWay;
        Log.Info($"Traffic Mode: {trafficMode}");
    }

    private KOVA_CarController SpawnAtStart()
    {
        var car = Spawn(selectedPlayerCarIndex, spawnLocation, isControllable: false);
        Log.Info("Spawned with not continiue type.");
        return car;
    }

    private KOVA_CarController SpawnAtCrashSite()
    {
        // The manager's own object serves as the spawn point: it keeps the height and z of the
        // crash but moves to x = 0 and faces along +z, so the new car starts mid-road and
        // straight.
        Owner.SetPose((lastCarTransform ?? spawnLocation).Position with { X = 0 }, Quaternion.Identity);
        Owner.LocalScale = Vector3.One;
        TrafficPooling.Instance?.ReloadTraffic();
        var car = Spawn(selectedPlayerCarIndex, Owner, isControllable: true);
        Log.Info("Spawned with continiue type.");
        return car;
    }

    private IEnumerator<Wait> StartSequence()
    {
        var display = GameMode_Canvas.Instance;
        display?.gameplayContent.SetActive(false);
        yield return Wait.Seconds(IntroSeconds);

        // Showing the panel is what starts RunCountdown, so this wait must begin in the same step.
        display?.countdownPanel.SetActive(true);
        display?.gameplayContent.SetActive(true);
        yield return Wait.Seconds(CountdownSeconds);

        PlayerHandler.Instance?.carController.canControl = true;
        yield return Wait.Seconds(GetawaySeconds);

        display?.countdownPanel.SetActive(false);
        // Comes 4 + 3 + 1 = 8 seconds after the start. It stays set, so a continued car scores
        // without another countdown.
        gameStarted = true;
    }

    private void PlayerHandler_OnPlayerDied(PlayerHandler player)
    {
        lastCarTransform = player.Owner;
        scoreData = player.scoreData;
        Log.Info("EndlessModeManager called PlayerHandler_OnPlayerDied");
    }

    private void OnRewardGiven()
    {
        currentPlayerCar.OrNull()?.Owner.Destroy();
        // Must be set before the spawn, which reads it to choose the crash site and the old score
        // record.
        isGameContinued = true;
        SpawnPlayerOffline();
        OnRewardGivenEvent?.Invoke();
    }
}
