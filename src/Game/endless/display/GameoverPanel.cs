/*
 * Pays for a run as soon as the player dies, then stops time and shows the results after a delay.
 * StartResults fills the labels, adds the money and starts the ShowResults routine, which also
 * decides whether the run may be continued. The buttons replay the scene, go to the menu or ask
 * for a rewarded advertisement. The advertising events answer that request: a reward closes the
 * panel, a failure brings up a short notice.
 */
using TUVA.Advertising;
using TUVA.Core;
using TUVA.Data;
using TUVA.Gameplay;
using TUVA.SaveData;
using TUVA.Utils;

namespace TUVA.UI.GameMode;

/// <summary>The results of an endless run. Showing them pays for the run.</summary>
public sealed class GameoverPanel : Component
{
    /// <summary>Percent, on the way to the menu.</summary>
    private const int InterstitialChance = 50;

    private const float NoticeSeconds = 3;

    [Required] public SceneObject content = null!;
    [Required] public Label text_Score = null!;
    [Required] public Label text_TotalDistance = null!;
    [Required] public Label text_TotalNearMiss = null!;
    [Required] public Label text_TotalOverspeed = null!;
    [Required] public Label text_TotalOppositeDirection = null!;
    [Required] public Label text_TotalDistanceMoney = null!;
    [Required] public Label text_TotalNearMissMoney = null!;
    [Required] public Label text_TotalOverSpeedMoney = null!;
    [Required] public Label text_TotalOppositeDirectionMoney = null!;
    [Required] public Label text_TotalMoney = null!;
    [Required] public Button btn_LoadMenu = null!;
    [Required] public Button btn_playAgain = null!;
    [Required] public Button btn_continue = null!;

    /// <summary>The notice that an advertisement gave no reward.</summary>
    [Required] public SceneObject infoPanel = null!;

    /// <summary>
    /// Set by ShowResults. While true, OnFrame controls the continue button; while false, OnFrame
    /// leaves it as it is.
    /// </summary>
    public bool canBeContinued;

    /// <summary>Seconds of real time between the game over and the results.</summary>
    public float showPanelDelay = 1.5f;

    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the same object, whatever Instance
    /// gives by then.
    /// </summary>
    private ADS_Manager? advertising;

    /// <summary>
    /// This rate and the three below are whole amounts of money for one unit of their result, read
    /// afresh at each use.
    /// </summary>
    private static int totalDistanceMoneyMP => EndlessModeProperties.Instance._totalDistanceMoneyMP;

    private static int totalNearMissMoneyMP => EndlessModeProperties.Instance._totalNearMissMoneyMP;

    private static int totalOverspeedMoneyMP => EndlessModeProperties.Instance._totalOverspeedMoneyMP;

    private static int totalOppositeDirectionMP => EndlessModeProperties.Instance._totalOppositeDirectionMP;

    /// <summary>
    /// Hides the results only; the time scale is restored elsewhere, as in
    /// GameMode_Canvas.ContinueGame.
    /// </summary>
    public void CloseContent()
    {
        content.SetActive(false);
        Log.Info("GameOverPanel runned the CloseContent func.");
    }

    public void GameOver_OnRewardFailed()
    {
        // A failure while the notice is up is ignored. A second routine would overlap the first,
        // whose end would hide the notice too early for the second.
        if (!infoPanel.ActiveSelf)
        {
            StartRoutine(ShowNotice());
        }
    }

    protected override void OnEnable()
    {
        // A notice left active would make GameOver_OnRewardFailed ignore every later failure.
        infoPanel.SetActive(false);
        PlayerHandler.OnPlayerDied += StartResults;
        advertising = ADS_Manager.Instance;
        advertising?.onRewardGiven += CloseContent;
        advertising?.onGivingRewardFailed += GameOver_OnRewardFailed;
    }

    protected override void OnDisable()
    {
        PlayerHandler.OnPlayerDied -= StartResults;
        advertising?.onRewardGiven -= CloseContent;
        advertising?.onGivingRewardFailed -= GameOver_OnRewardFailed;
    }

    protected override void OnFirstFrame()
    {
        btn_playAgain.Clicked += PlayAgain;
        btn_LoadMenu.Clicked += LoadMenu;
        // The click only requests the advertisement; the panel stays open until onRewardGiven is
        // raised.
        btn_continue.Clicked += static () => ADS_Manager.Instance?.ShowRewardedAd();
    }

    protected override void OnFrame()
    {
        if (canBeContinued)
        {
            // Checked in every frame, even with time stopped, so the button goes and returns with
            // the connection while the results are up.
            btn_continue.Owner.SetActive(TUVA_Utils.HasInternetConnection());
        }
    }

    private static void PlayAgain()
    {
        // ShowResults has set the scale to 0, and it belongs to the world, so it is restored
        // before the scene is loaded again.
        Time.Scale = 1;
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    private static void LoadMenu()
    {
        Time.Scale = 1;
        if (TUVA_Utils.HasChance(InterstitialChance))
        {
            ADS_Manager.Instance?.ShowInterstitial_AD();
        }

        Scenes.Load(0);
    }

    /// <summary>Shows the money for one result, and gives it.</summary>
    private static int Pay(Label label, float result, int rate)
    {
        // Rounds down: a result of 2.37 at a rate of 50 gives 118.5, so 118 is shown and returned.
        // The player's balance changes only when StartResults adds the sum.
        var money = Maths.FloorToInt(result * rate);
        label.Set($"{money}");
        return money;
    }

    /// <summary>
    /// Grants the run's money at once, in the same step as its best score, so that a kill or a quit before the screen shows
    /// loses neither; the screen only shows it later.
    /// </summary>
    private void StartResults(PlayerHandler player)
    {
        ListResults(player.scoreData, player.nearMisses);
        // ListMoney both fills the money labels and returns their sum, so the amount granted is
        // the total on the screen.
        MZ_API.AddMoney(ListMoney(player.scoreData, player.nearMisses));
        StartRoutine(ShowResults(player));
    }

    private IEnumerator<Wait> ShowResults(PlayerHandler player)
    {
        yield return Wait.RealSeconds(showPanelDelay);

        // Time runs on during the delay and stops only here. It stays stopped until a button or
        // GameMode_Canvas sets the scale back to 1.
        Time.Scale = 0;

        // Or the tyres, the brakes and the wind would hold their last note for as long as the results are up.
        player.carController.Audio?.Enabled = false;

        // Only an UntilCrash run that has not been continued yet qualifies; without a manager the
        // pattern fails and gives false.
        canBeContinued = EndlessModeManager.Instance is { gameMode: EndlessModeManager.Mode.UntilCrash, isGameContinued: false };
        // Needed for the false case, in which OnFrame does not touch the button and would leave it
        // showing.
        btn_continue.Owner.SetActive(canBeContinued);
        content.SetActive(true);
    }

    private void ListResults(PlayerHandler.ScoreData record, int nearMisses)
    {
        text_Score.Set($"{MathF.Floor(record.score):0}");
        text_TotalDistance.Set($"{record.distance:0.0}");
        text_TotalNearMiss.Set($"{nearMisses}");
        text_TotalOverspeed.Set($"{record.highSpeedTotal:0.0}");
        text_TotalOppositeDirection.Set($"{record.opposideDirectionTotal:0.0}");
    }

    private int ListMoney(PlayerHandler.ScoreData record, int nearMisses)
    {
        // Each part is rounded down before adding, so the total matches the lines above it: two
        // parts worth 10.6 each give 20, not 21. The parts use the unrounded results, so a
        // distance of 1.27 reads 1.3 but at a rate of 50 pays 63, not 65.
        var total = Pay(text_TotalDistanceMoney, record.distance, totalDistanceMoneyMP)
            + Pay(text_TotalNearMissMoney, nearMisses, totalNearMissMoneyMP)
            + Pay(text_TotalOverSpeedMoney, record.highSpeedTotal, totalOverspeedMoneyMP)
            + Pay(text_TotalOppositeDirectionMoney, record.opposideDirectionTotal, totalOppositeDirectionMP);
        text_TotalMoney.Set($"{total}");
        return total;
    }

    private IEnumerator<Wait> ShowNotice()
    {
        infoPanel.SetActive(true);
        // Real seconds, because the scale is 0 while the results are up and a wait in game time
        // would not end.
        yield return Wait.RealSeconds(NoticeSeconds);

        infoPanel.SetActive(false);
    }
}
