namespace TUVA.Services;

/// <summary>
/// The advertising client. Its advertisements are house cards for the game's own cars and modes, so it contacts nobody.
/// Every answer comes in a later frame: the advertisement, or else the description of an error.
/// </summary>
public static class Ads
{
    private static Readiness State => World.Current.Get<Readiness>();

    public static void Initialize(Action onDone) => MainThread.Post(() =>
    {
        State.IsInitialized = true;
        onDone();
    });

    public static void LoadInterstitial(string unitId, Action<InterstitialAd?, string?> onAnswer) =>
        Load(new InterstitialAd(unitId), onAnswer);

    public static void LoadRewarded(string unitId, Action<RewardedAd?, string?> onAnswer) =>
        Load(new RewardedAd(unitId), onAnswer);

    private static void Load<T>(T ad, Action<T?, string?> onAnswer)
        where T : FullScreenAd
    {
        var error =
            !State.IsInitialized ? "The advertising client is not initialised."
            : string.IsNullOrWhiteSpace(ad.UnitId) ? "The unit identifier is empty."
            : !World.Current.Settings.Catalog.Templates.ContainsKey(AdCard.TemplateName) ? "There is no card to show."
            : null;
        MainThread.Post(() => onAnswer(error is null ? ad : null, error));
    }

    private sealed class Readiness
    {
        public bool IsInitialized { get; set; }
    }
}
