namespace TUVA.Services;

/// <summary>
/// The full-screen house card. It outlives scene loads and counts in real time, so it works over a paused game.
/// </summary>
public sealed class AdCard : Component
{
    /// <summary>The template that the content provides, with this component on its root.</summary>
    public const string TemplateName = "Services/Advertisement Card";

    public const float RewardSeconds = 5;

    /// <summary>Inactive pages, of which one is shown at random. A click on its button counts as a click on the card.</summary>
    public List<Button> pages = [];

    [Required] public Button closeButton = null!;

    /// <summary>Shown on a rewarded card only; holds the countdown and the bar.</summary>
    [Required] public SceneObject rewardPanel = null!;
    [Required] public Label countdown = null!;
    [Required] public Picture progress = null!;

    private Action? onWatched;
    private Action? onClosed;
    private float watched;

    internal static void Open(Action? onWatched, Action onClicked, Action onClosed)
    {
        var card = Assets.Template(TemplateName).Instantiate().Get<AdCard>()!;
        card.Owner.KeepAcrossScenes();
        (card.onWatched, card.onClosed) = (onWatched, onClosed);
        card.closeButton.Clicked += card.Close;
        card.rewardPanel.SetActive(onWatched is not null);

        var page = Rng.Pick(card.pages);
        page.Clicked += onClicked;
        page.Owner.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (onWatched is null)
        {
            return;
        }

        watched += Time.UnscaledDelta;
        progress.FillAmount = watched / RewardSeconds;
        countdown.Set($"REWARD IN {(int)MathF.Ceiling(RewardSeconds - watched)}");
        if (watched >= RewardSeconds)
        {
            // The reward carries the game on, which must not happen behind the card.
            Log.Guard(onWatched);
            Close();
        }
    }

    private void Close()
    {
        Owner.SetActive(false);
        Owner.Destroy();
        onClosed?.Invoke();
    }
}
