namespace TUVA.Services;

/// <summary>A loaded advertisement, which can be shown once.</summary>
[Shared]
public abstract class FullScreenAd
{
    private const string Currency = "USD";

    private bool isSpent;

    private protected FullScreenAd(string unitId) => UnitId = unitId;

    public event Action? Opened;

    public event Action? ImpressionRecorded;

    /// <summary>What the impression earned, in millionths of the currency: nothing, for a house card.</summary>
    public event Action<long, string>? Paid;

    public event Action? Clicked;

    public event Action? Closed;

    /// <summary>It could not be opened, for the reason given.</summary>
    public event Action<string>? Failed;

    public string UnitId { get; }

    public string ResponseInfo => $"house card for {UnitId}";

    public bool CanShow => !isSpent;

    /// <summary>
    /// Gives up an advertisement that has not been shown. A card that is on the screen stays until it is closed.
    /// </summary>
    public void Destroy() => isSpent = true;

    /// <summary>
    /// Opens the card. With <paramref name="onWatched"/> it counts down, and calls that unless it is closed sooner.
    /// </summary>
    private protected void Present(Action? onWatched)
    {
        if (isSpent || Scenes.FindFirst<AdCard>() is not null)
        {
            var error = isSpent ? "The advertisement has been used." : "Another advertisement is being shown.";
            MainThread.Post(() => Failed?.Invoke(error));
            return;
        }

        isSpent = true;
        AdCard.Open(onWatched, onClicked: () => Clicked?.Invoke(), onClosed: () => Closed?.Invoke());
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(0, Currency);
    }
}
