/*
 * Drives the race's screen from the race manager's events and state. Events switch the panels and
 * supply the local car; after that the speed is read every frame, and the place, laps, prize and
 * time every late frame. Refresh, once a second and again at the finish, adds missing rows and
 * tests for the wrong way. Rows are only added here: each is handed its racer and then draws
 * itself.
 */
using TUVA.Advertising;
using TUVA.SaveData;
using TUVA.UI;
using TUVA.Utils;

namespace TUVA.Race;

/// <summary>The race's screen. Its panels follow the race manager, and its read-outs the local car.</summary>
public sealed class MZ_UI_CanvasManager : Component
{
    private const float RefreshSeconds = 1;
    private const int AdvertisementChance = 50;

    private static MZ_UI_CanvasManager? instance;

    [Required] public SceneObject gamePlayPanel = null!;
    [Required] public SceneObject gameOverPanel = null!;
    [Required] public SceneObject optionsPanel = null!;
    [Required] public SceneObject countdownPanel = null!;
    [Required] public SceneObject fadePanel = null!;
    [Required] public SceneObject wrongWayPanel = null!;
    [Required] public SceneObject waitingForOtherPlayers = null!;
    [Required] public SceneObject leavingMatchPanel = null!;

    [Required] public Label playerName = null!;
    [Required] public Label timer = null!;
    [Required] public Label prize = null!;
    [Required] public Label currentPosition = null!;
    [Required] public Label currentPositionExtensionWord = null!;

    /// <summary>The finishing place, on the result panel.</summary>
    [Required] public Label currentPosition2 = null!;
    [Required] public Label currentPositionExtensionWord2 = null!;
    [Required] public Label currentLap = null!;
    [Required] public Label targetLap = null!;
    [Required] public Label currentSpeed = null!;
    [Required] public Label bestTimeTotal = null!;

    /// <summary>A row's place is its sibling index, so each row template is the hidden first child of its container.</summary>
    [Required] public MZ_UI_NetworkPlayerScore networkPlayerScoreTemplate = null!;
    [Required] public SceneObject networkPlayerScoreContent = null!;
    [Required] public MZ_UI_NetworkPlayerEndScore networkPlayerEndScoreTemplate = null!;
    [Required] public SceneObject networkPlayerEndScoreContent = null!;

    /// <summary>Copied for every other racer whose car shows no name of its own.</summary>
    public MZ_PlayerNameTag? nameTagTemplate;

    public bool deactiveGameplayPanelAtStart = true;

    public MZ_PlayerManager? player;
    public List<MZ_UI_NetworkPlayerScore> allNetworkPlayerScores = [];
    public List<MZ_UI_NetworkPlayerEndScore> allNetworkPlayerEndScores = [];
    /// <summary>
    /// Starts full, so the first frame refreshes at once instead of a second later.
    /// </summary>
    public float updateTimer = RefreshSeconds;

    /// <summary>
    /// Racers who already have a standings row. Add returns false for a known racer, which keeps
    /// each to one row and at most one name tag, however often Refresh runs.
    /// </summary>
    private readonly HashSet<MZ_PlayerManager> listed = [];

    public static MZ_UI_CanvasManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<MZ_UI_CanvasManager>();

    public void Restart() => MZ_GameplayManager.Instance?.RestartRace();

    public void Quit() => MZ_GameplayManager.Instance?.Quit();

    public void CancelWaiting() => Quit();

    public void ResumeGame()
    {
        // Time scale and audio pause are global, so hiding the panel alone would not bring the
        // game back to normal speed and sound.
        Time.Scale = 1;
        AudioListener.Paused = false;
        optionsPanel.SetActive(false);
    }

    public void ShowInterstitial_AD()
    {
        if (TUVA_Utils.HasChance(AdvertisementChance))
        {
            ADS_Manager.Instance?.ShowInterstitial_AD();
        }
    }

    protected override void OnCreate()
    {
        // Can only hide the panel: it stays visible if it was active already and the start flag is
        // off.
        gamePlayPanel.SetActive(gamePlayPanel.ActiveSelf && !deactiveGameplayPanelAtStart);
        fadePanel.SetActive(true);
    }

    protected override void OnEnable()
    {
        // These events are static and can outlive this screen, so every handler added here has to
        // be removed in OnDisable.
        MZ_GameplayManager.OnLocalPlayerSpawned += Follow;
        MZ_GameplayManager.OnLocalCountdownStarted += ShowCountdown;
        MZ_GameplayManager.OnLocalRaceStarted += ShowRace;
        MZ_GameplayManager.OnLocalRacePaused += optionsPanel.SetActive;
        MZ_GameplayManager.OnLocalRaceFinished += ShowResults;
        playerName.Text = MZ_API.GetPlayerName();
    }

    protected override void OnDisable()
    {
        MZ_GameplayManager.OnLocalPlayerSpawned -= Follow;
        MZ_GameplayManager.OnLocalCountdownStarted -= ShowCountdown;
        MZ_GameplayManager.OnLocalRaceStarted -= ShowRace;
        // Removal works because delegates with the same target and method are equal; optionsPanel
        // must therefore still be the object it was in OnEnable.
        MZ_GameplayManager.OnLocalRacePaused -= optionsPanel.SetActive;
        MZ_GameplayManager.OnLocalRaceFinished -= ShowResults;
    }

    protected override void OnFrame()
    {
        updateTimer += Time.Delta;
        if (updateTimer >= RefreshSeconds)
        {
            Refresh();
        }

        if (player.IsAlive())
        {
            // Negative speeds are shown as zero, so -12 reads 0KM/H.
            currentSpeed.Set($"{MathF.Max(0, player.CarController.speed):0}KM/H");
        }
    }

    protected override void OnLateFrame()
    {
        // Tests for null and not for a living car: the figures below come from the race manager,
        // so they go on updating after the car is gone.
        if (player is null || MZ_GameplayManager.Instance is not { } race)
        {
            return;
        }

        ShowPlace(race.currentPosition, currentPosition, currentPositionExtensionWord);
        // The finished position is -1 until the finish is recorded, which happens before the event
        // that opens the results.
        ShowPlace(race.finishedPosition, currentPosition2, currentPositionExtensionWord2);
        currentLap.Set($"{race.currentLap}");

        // A format's three sections are for values above zero, below zero and zero; '' shows nothing.
        targetLap.Set($"{race.targetLap:0;-}");
        // A prize of 20000 reads $ 20000, and 0 leaves the label empty, the state in which
        // ShownWithValue hides a figure.
        prize.Set($"{race.earnedRacePrize:$ 0;;''}");
        // A negative time is left blank because the formatter would put a sign in each part: -2.5
        // would read 00:-02:-50.
        if (race.totalTime < 0)
        {
            timer.Text = "";
        }
        else
        {
            timer.ShowTime(race.totalTime);
        }
    }

    private static void ShowPlace(int place, Label number, Label ending)
    {
        number.Set($"{place}");
        ending.Text = place switch
        {
            1 => "ST",
            2 => "ND",
            3 => "RD",
            _ => "TH",
        };
    }

    private void Follow(MZ_PlayerManager car) => player = car;

    private void ShowCountdown() => ShowPanels(countdown: true, race: true, results: false);

    private void ShowRace() => ShowPanels(countdown: false, race: true, results: false);

    private void ShowResults(MZ_PlayerManager car)
    {
        ShowPanels(countdown: false, race: false, results: true);
        // The finish can come while the options are open, and they would otherwise stay over the
        // results.
        optionsPanel.SetActive(false);
        // The race manager stores this race's times before it raises the finish event, so the
        // value read here already counts them.
        bestTimeTotal.ShowTime(MZ_API.GetBestCurrentTimeTotal(Scenes.Active.Name));
        // Adds the finisher's row now; the regular refresh could be up to a second away.
        Refresh();
    }

    private void ShowPanels(bool countdown, bool race, bool results)
    {
        countdownPanel.SetActive(countdown);
        gamePlayPanel.SetActive(race);
        gameOverPanel.SetActive(results);
    }

    private void Refresh()
    {
        // Also restarts the second when ShowResults calls in between.
        updateTimer = 0;
        if (MZ_GameplayManager.Instance is { } race)
        {
            AddStandingsRows(race);
            AddResultRows(race.allNetworkPlayersFinished);
        }

        // Hides the warning as well when there is no living car to test.
        wrongWayPanel.SetActive(player.IsAlive() && player.RacePositioner.CheckWrongWay());
    }

    private void AddStandingsRows(MZ_GameplayManager race)
    {
        foreach (var racer in race.allRacers.Values)
        {
            // The life test comes first, so a racer who is not alive is not marked as listed.
            if (racer.IsAlive() && listed.Add(racer))
            {
                allNetworkPlayerScores.Add(Rows.Add(networkPlayerScoreTemplate, networkPlayerScoreContent));
                allNetworkPlayerScores[^1].player = racer;
                // Decided once, when the row is added: the local car gets no tag, nor does a car
                // that already carries a nickname text.
                if (nameTagTemplate is not null && racer != player && racer.Get<MZ_NicknameText3D>() is null)
                {
                    Rows.Add(nameTagTemplate, nameTagTemplate.Owner.Parent!).Initialize(racer);
                }
            }
        }
    }

    private void AddResultRows(List<MZ_PlayerManager> finishers)
    {
        // Rows match the finishers index by index, which holds because the race manager only
        // appends to that list. With two rows and three finishers, only index 2 is added.
        for (var i = allNetworkPlayerEndScores.Count; i < finishers.Count; i++)
        {
            allNetworkPlayerEndScores.Add(Rows.Add(networkPlayerEndScoreTemplate, networkPlayerEndScoreContent));
            allNetworkPlayerEndScores[^1].player = finishers[i];
        }
    }
}
