namespace TUVA.Services;

/// <summary>An advertisement that can be closed at once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(string unitId)
        : base(unitId)
    {
    }

    public void Show() => Present(onWatched: null);
}
