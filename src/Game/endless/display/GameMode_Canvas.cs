/*
 * Writes the figures of the player's run to the labels in each late frame, and switches parts of
 * the display as the run pauses, ends or continues. The first frame takes the mode from
 * EndlessModeManager and connects the pause button and the reward event. The player's death hides
 * the live part, and ContinueGame brings it back. Pausing and resuming both go through SetPaused,
 * which keeps game time and sound in agreement.
 */
using TUVA.Core;
using TUVA.Gameplay;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.UI.GameMode;

/// <summary>The display of an endless run.</summary>
public sealed class GameMode_Canvas : Component
{
    private static GameMode_Canvas? instance;

    /// <summary>The live part: hidden before the countdown and after the game over.</summary>
    [Required] public SceneObject gameplayContent = null!;
    [Required] public SceneObject countdownPanel = null!;
    [Required] public SceneObject timePanel = null!;
    [Required] public Label gameOverText = null!;
    [Required] public Label scoreText = null!;
    [Required] public Label speedText = null!;
    [Required] public Label distanceText = null!;
    [Required] public Label timeText = null!;
    [Required] public Label highSpeedText = null!;
    [Required] public Label comboText = null!;
    [Required] public Slider bombSlider = null!;
    [Required] public Button pauseBtn = null!;

    public PlayerHandler? player;
    public Mode gameMode;

    public static GameMode_Canvas? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<GameMode_Canvas>();

    public void ContinueGame()
    {
        // GameoverPanel sets the time scale to 0 while its results are up, so time has to be
        // started again here.
        ResumeGame();
        gameOverText.Owner.SetActive(false);
        gameplayContent.SetActive(true);
    }

    public void ResumeGame() => SetPaused(false);

    public void LoadMainMenu()
    {
        // The time scale belongs to the world rather than to the scene, so a pause is lifted
        // before the menu is loaded.
        SetPaused(false);
        Scenes.Load(0);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => PlayerHandler.OnPlayerDied += HideGameplay;

    protected override void OnDisable() => PlayerHandler.OnPlayerDied -= HideGameplay;

    protected override void OnFirstFrame()
    {
        gameOverText.Owner.SetActive(false);
        pauseBtn.Clicked += () => SetPaused(true);
        if (EndlessModeManager.Instance is { } run)
        {
            gameMode = run.gameMode;
            run.OnRewardGivenEvent += ContinueGame;
        }
    }

    protected override void OnLateFrame()
    {
        if (player.IsAlive())
        {
            ShowRecord(player);
            ShowVariant(player);
        }
    }

    private static void SetPaused(bool isPaused)
    {
        // At 0 the frame time stops growing and no further physics steps fall due, but frames and
        // their hooks still run.
        Time.Scale = isPaused ? 0 : 1;
        AudioListener.Paused = isPaused;
    }

    private void HideGameplay(PlayerHandler _) => gameplayContent.SetActive(false);

    private void ShowRecord(PlayerHandler run)
    {
        // Rounded down first because the format rounds to nearest: 99.7 reads 99, not 100.
        scoreText.Set($"{MathF.Floor(run.scoreData.score):0}");
        // A negative speed reads 0.
        speedText.Set($"{(run.speed > 0 ? run.speed : 0):0}KM/H");
        distanceText.Set($"{run.scoreData.distance:0.00}KM");
        highSpeedText.Set($"{run.scoreData.highSpeedCurrent:0}");
        comboText.Set($"{run.scoreData.combo}");
    }

    private void ShowVariant(PlayerHandler run)
    {
        timePanel.SetActive(gameMode == Mode.TimeAttack);
        if (timePanel.ActiveSelf)
        {
            timeText.Set($"{run.timeLeft:0.0}");
        }

        // In bomb mode the slider stays hidden until the bomb is triggered.
        bombSlider.Owner.SetActive(gameMode == Mode.Bomb && run.bombTriggered);
        bombSlider.Value = run.bombHealth / PlayerHandler.FullBombHealth;
    }
}
