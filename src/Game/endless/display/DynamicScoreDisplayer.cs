/*
 * Shows the points of near misses in a ring of labels copied from one template, so that older
 * popups can fade while the newest stays opaque. The near-miss event chooses a sideways offset and
 * calls DisplayScore, which fills the next label and restarts the timer. OnFrame then sets the
 * opacity of the labels from that timer. DisplayScore relies on the labels that OnFirstFrame
 * makes.
 */
using TUVA.Gameplay;
using TUVA.Sound;

namespace TUVA.UI.GameMode;

/// <summary>Pops the points of each near miss up on the side where it happened.</summary>
public sealed class DynamicScoreDisplayer : Component
{
    private const int PopupCount = 10;
    private const float SideOffset = 75;

    /// <summary>The share of its opacity that an old popup loses, for each second of the frame.</summary>
    private const float FadeRate = 10;

    private static DynamicScoreDisplayer? instance;

    /// <summary>Seconds for which the latest popup stays fully visible.</summary>
    public float lifeTime = 1;

    private Label scoreText = null!;
    private Label[] scoreTexts = [];
    private Vector2 defPos;
    private int index;
    private float timer;

    public enum Side
    {
        Left,
        Right,
        Center,
    }

    public static DynamicScoreDisplayer? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<DynamicScoreDisplayer>();

    public void DisplayScore(int score, float offset)
    {
        Log.Info($"Nearmiss score is : {score}");
        // Starting from 0, the first popup takes slot 1; after slot 9 the index wraps to 0 and
        // reuses the oldest label.
        index = (index + 1) % scoreTexts.Length;
        scoreTexts[index].Set($"+{score}");
        scoreTexts[index].Element.Offset = defPos + new Vector2(offset, 0);
        timer = lifeTime;
        SoundManager.Instance?.PlayNearMissSound();
    }

    protected override void OnEnable() => PlayerHandler.OnNearMiss += PlayerHandler_OnNearMiss;

    protected override void OnDisable() => PlayerHandler.OnNearMiss -= PlayerHandler_OnNearMiss;

    protected override void OnFirstFrame()
    {
        scoreText = GetInChildren<Label>()!;
        // Made transparent before copying, so that the copies start out unseen.
        scoreText.Color = scoreText.Color.WithAlpha(0);
        scoreTexts = [.. Enumerable.Range(0, PopupCount).Select(_ => scoreText.Owner.Instantiate(Owner).Get<Label>()!)];
        scoreText.Owner.SetActive(false);
        defPos = scoreTexts[0].Element.Offset;
    }

    protected override void OnFrame()
    {
        timer = Maths.Clamp(timer - Time.Delta, 0, lifeTime);
        foreach (var popup in scoreTexts)
        {
            var isLatest = timer > 0 && popup == scoreTexts[index];
            // With a frame of 0.02 s the factor is 0.2, so an old popup goes from 1 to 0.8, then
            // 0.64. In a pause Delta is 0 and the popups hold still.
            popup.Color = popup.Color.WithAlpha(isLatest ? 1 : Maths.Lerp(popup.Color.A, 0, Time.Delta * FadeRate));
        }
    }

    private void PlayerHandler_OnNearMiss(PlayerHandler player, int score, Side side) =>
        DisplayScore(score, side switch { Side.Left => -SideOffset, Side.Right => SideOffset, _ => 0 });
}
