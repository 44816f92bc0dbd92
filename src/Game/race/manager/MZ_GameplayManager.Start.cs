/*
 * Carries each client from the loaded scene to the moment its cars can be driven. OpenRace spawns
 * the cars, and practice then counts down on its own. In a ranked race each client reports ready
 * to the master, which calls the countdown on everyone once the reports cover the players in the
 * room. After its own countdown the master sends the start, which leads to StartRace. The fields
 * isReady and isWaitingForStart record how far this client has come, so that the handshake
 * survives a change of master.
 */
using TUVA.Protocol;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Race;

// From the opening of the scene to the green light: the ready handshake, the intro and the countdown.
public sealed partial class MZ_GameplayManager
{
    public const float IntroSeconds = 4;
    public const float CountdownSeconds = 4;

    private const float SettlingSeconds = 1;
    private const float ConnectionCheckSeconds = 0.5f;

    /// <summary>The players from whom this client, as the master, has had a ready message.</summary>
    private readonly HashSet<NetPlayer> readyPlayers = [];

    private MZ_IntroCameraAnimation? intro;
    private Routine? countdown;
    private bool isReady;
    private bool isWaitingForStart;

    public int totalReadyPlayers => readyPlayers.Count;

    [RemoteCall]
    public void PlayerJoinedAndReadyRPC(NetPlayer sender)
    {
        // A set, so a player who reports again after a change of master counts once.
        readyPlayers.Add(sender);
        CountDownWhenAllAreReady();
    }

    /// <summary>
    /// The routine stays in the field after it ends, so a second call starts nothing.
    /// </summary>
    [RemoteCall(CallSender.Master)]
    public void StartCountdownRPC() => countdown ??= StartRoutine(StartCountdown());

    [RemoteCall(CallSender.Master)]
    public void StartRaceRPC() => StartRace();

    protected override void OnPlayerLeft(NetPlayer player)
    {
        // The one who left may have been the only one missing: with 4 players and 3 ready, 3 are
        // now enough and the countdown begins.
        readyPlayers.Remove(player);
        CountDownWhenAllAreReady();
    }

    /// <summary>What the old master had heard, or still had to say, went with it.</summary>
    protected override void OnMasterSwitched(NetPlayer master)
    {
        if (isReady && !HasRaceBegun)
        {
            ReportReady();
        }

        if (isWaitingForStart)
        {
            GiveStartAsMaster();
        }
    }

    private IEnumerator<Wait> OpenRace()
    {
        yield return Wait.Seconds(SettlingSeconds);
        yield return Wait.EndOfFrame;
        if (offlineMode)
        {
            SpawnPlayerOffline();
            SpawnBotsOffline();
        }
        else
        {
            // Started before the room is tested, so that a client without a room is still sent
            // back to the menu.
            StartRoutine(CheckNetConnectionAndRoom());
            if (Realtime.Room is not { } room)
            {
                yield break;
            }

            SpawnPlayerOnline(room);
            SpawnBotsOnline(room);
        }

        // Ranked races wait for StartCountdownRPC instead. Offline play comes through here, since
        // ReadRules asks for practice.
        if (gameType == GameType.Practice)
        {
            countdown ??= StartRoutine(StartCountdown());
        }

        KOVA_SceneManager.Instance.activePlayerCamera?.useFixedCameraMode = false;
    }

    private IEnumerator<Wait> CheckNetConnectionAndRoom()
    {
        yield return Wait.Seconds(ConnectionCheckSeconds);
        if (!Realtime.InRoom)
        {
            Log.Error(Realtime.IsConnected
                ? "Not in a room! Returning back to the lobby..."
                : "Not connected to the server! Returning back to the lobby...");
            Scenes.Load(MainMenuScene);
            Enabled = false;
        }
        else if (gameType == GameType.Race)
        {
            ReportReady();
        }
    }

    private void ReportReady()
    {
        isReady = true;
        netView?.Call(nameof(PlayerJoinedAndReadyRPC), CallTarget.Master);
    }

    private void CountDownWhenAllAreReady()
    {
        // The null test keeps the master from calling again once its own countdown has started.
        if (IsRanked && Realtime.IsMaster && countdown is null && totalReadyPlayers >= Realtime.Room!.PlayerCount)
        {
            netView?.Call(nameof(StartCountdownRPC), CallTarget.AllBuffered);
        }
    }

    private IEnumerator<Wait> StartCountdown()
    {
        // The master's call can arrive while this client is still in OpenRace and has no car yet.
        while (!currentPlayerCar.IsAlive())
        {
            yield return Wait.Frame;
        }

        gameState = GameState.Idle;
        MZ_UI_CanvasManager.Instance?.waitingForOtherPlayers.SetActive(false);
        intro = Scenes.FindFirst<MZ_IntroCameraAnimation>(includeInactive: true);
        if (intro is not null)
        {
            gameState = GameState.Intro;
            intro.AnimateCamera(true, currentPlayerCar.Owner);
            yield return Wait.Seconds(IntroSeconds);
        }

        gameState = GameState.Countdown;
        OnLocalCountdownStarted?.Invoke();
        Log.Info("Countdown Started");
        // Ends the intro camera and registers the car with its engine on but without control. With
        // an intro this comes 4 seconds after the car was found and the countdown ends at 8;
        // without one, it comes at once and ends at 4.
        HandCarToPlayer(controllable: false);
        yield return Wait.Seconds(CountdownSeconds);

        if (IsRanked)
        {
            // Set before the start is given, because StartRace clears it. While it is set, a
            // client that becomes master sends the start itself.
            isWaitingForStart = true;
            GiveStartAsMaster();
        }
        else
        {
            StartRace();
        }
    }

    private void GiveStartAsMaster()
    {
        if (Realtime.IsMaster)
        {
            netView?.Call(nameof(StartRaceRPC), CallTarget.All);
        }
    }

    /// <summary>
    /// HasRaceBegun lets the body run once, since a change of master can bring a second start. A
    /// countdown left running would put gameState back to Countdown and register the car without
    /// control again.
    /// </summary>
    private void StartRace()
    {
        if (HasRaceBegun)
        {
            return;
        }

        // A slow client may still be counting down when the master's start arrives.
        StopRoutine(countdown);
        isWaitingForStart = false;
        gameState = GameState.Race;
        // Raised before raceStarted and HasRaceBegun are set at the end of the method, so handlers
        // cannot rely on them yet.
        OnLocalRaceStarted?.Invoke();
        Log.Info("Race Started");
        HandCarToPlayer(controllable: true);
        foreach (var bot in allBots)
        {
            // A bot's car may be gone by now; OrNull skips it.
            bot.OrNull()?.CarController.SetCanControl(true);
        }

        raceStarted = HasRaceBegun = true;
    }

    private void HandCarToPlayer(bool controllable)
    {
        if (currentPlayerCar.IsAlive())
        {
            intro?.AnimateCamera(false, currentPlayerCar.Owner);
            KOVA.RegisterPlayerVehicle(currentPlayerCar.CarController, controllable, engineState: true);
        }
    }
}
