/*
 * Once the advertising library is initialized, one advertisement of each kind is loaded, and the
 * answer to each load puts it in the field from which the show methods take it. When an
 * advertisement closes or fails to open, its handlers load the next one, so the cycle keeps itself
 * going. A failed load breaks the cycle, and a later show request that finds nothing held starts
 * it again. The loading flags are set by the load methods and cleared by their answers, which
 * keeps show requests from starting a second load meanwhile.
 */
using TUVA.Services;
using TUVA.Utils;

namespace TUVA.Advertising;

/// <summary>
/// Keeps one interstitial and one rewarded advertisement loaded, and shows them on request. It lives across scenes.
/// </summary>
public sealed class ADS_Manager : Component
{
    private static ADS_Manager? instance;

    public string rewarded_AdUnitId = "tuva-drive/continue";
    public string interstitial_AdUnitId = "tuva-drive/interstitial";
    /// <summary>
    /// True from the start of a load until its answer, good or bad, so that repeated show requests
    /// do not load twice.
    /// </summary>
    public bool isInterstitialAdLoading;
    public bool isRewardedAdLoading;

    /// <summary>
    /// Null while a load is under way and after one has failed.
    /// </summary>
    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;

    /// <summary>
    /// Raised only if the connection is still there when the reward comes; otherwise
    /// onGivingRewardFailed is raised instead.
    /// </summary>
    public event Action? onRewardGiven;

    /// <summary>The advertisement was watched, but the connection was gone by its end.</summary>
    public event Action? onGivingRewardFailed;

    /// <summary>
    /// Searches the scene only when no instance is remembered, and keeps what it finds for the next
    /// call.
    /// </summary>
    public static ADS_Manager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<ADS_Manager>();

    public bool IsInternetAvailable() => TUVA_Utils.HasInternetConnection();

    /// <summary>
    /// Shows nothing later on: a request that comes too early only makes sure that a load is under
    /// way, and the caller has to ask again.
    /// </summary>
    public void ShowInterstitial_AD()
    {
        if (!IsInternetAvailable())
        {
            Log.Error("There is no internet connection to show interstitital ad.");
        }
        else if (_interstitialAd is { CanShow: true })
        {
            Log.Info("Showing interstitial ad.");
            _interstitialAd.Show();
        }
        else
        {
            Log.Error("Interstitial ad is not ready yet.");
            if (!isInterstitialAdLoading)
            {
                LoadInterstitialAd();
            }
        }
    }

    /// <summary>
    /// Tells the caller nothing directly, as the outcome comes through the reward events. A load is
    /// started here only when no advertisement is held and none is on its way, as after a failed
    /// load.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (!IsInternetAvailable())
        {
            Log.Error("No internet connection. Cannot show the rewarded ad.");
        }
        else if (_rewardedAd is { CanShow: true })
        {
            _rewardedAd.Show(GiveReward);
        }
        else if (_rewardedAd is null && !isRewardedAdLoading)
        {
            LoadRewardedAd();
        }
    }

    public void LoadInterstitialAd()
    {
        // Set before the request, so that an answer that came at once could still clear it.
        isInterstitialAdLoading = true;
        // The old advertisement is given up before the new one is asked for, so at most one is
        // held.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Log.Info("Loading the interstitial ad.");
        Ads.LoadInterstitial(interstitial_AdUnitId, OnInterstitialLoaded);
    }

    public void LoadRewardedAd()
    {
        isRewardedAdLoading = true;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        Ads.LoadRewarded(rewarded_AdUnitId, OnRewardedLoaded);
    }

    /// <summary>For a rewarded advertisement from elsewhere: loads the next one when it is over.</summary>
    public void RegisterReloadHandler(RewardedAd ad) => ReloadAfter(ad, "Rewarded Ad full screen content closed.");

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// The first loads wait for the callback of the initialization.
    /// </summary>
    protected override void OnFirstFrame() => Ads.Initialize(() =>
    {
        LoadRewardedAd();
        LoadInterstitialAd();
    });

    private static void LogEvents(FullScreenAd ad, string kind)
    {
        ad.Paid += (value, currency) => Log.Info($"{kind} ad paid {value} {currency}.");
        ad.ImpressionRecorded += () => Log.Info($"{kind} ad recorded an impression.");
        ad.Clicked += () => Log.Info($"{kind} ad was clicked.");
        ad.Opened += () => Log.Info($"{kind} ad full screen content opened.");
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, string? error)
    {
        isInterstitialAdLoading = false;
        // The field stays null after a failure, and no retry is made here; the next show request
        // does that.
        if (ad is null || error is not null)
        {
            Log.Error($"interstitial ad failed to load an ad with error : {error}");
            return;
        }

        LogEvents(ad, "Interstitial");
        ad.Closed += () =>
        {
            LoadInterstitialAd();
            Log.Info("Interstitial ad full screen content closed.");
        };
        // An advertisement that could not open is replaced just like one that was closed, or the
        // cycle would stop here.
        ad.Failed += failure =>
        {
            LoadInterstitialAd();
            Log.Error($"Interstitial ad failed to open full screen content with error : {failure}");
        };
        Log.Info($"Interstitial ad loaded with response : {ad.ResponseInfo}");
        _interstitialAd = ad;
    }

    private void OnRewardedLoaded(RewardedAd? ad, string? error)
    {
        isRewardedAdLoading = false;
        if (ad is null || error is not null)
        {
            Log.Error($"Rewarded ad failed to load an ad with error : {error}");
            return;
        }

        LogEvents(ad, "Rewarded");
        ReloadAfter(ad, "Rewarded ad full screen content closed.");
        Log.Info($"Rewarded ad loaded with response : {ad.ResponseInfo}");
        _rewardedAd = ad;
    }

    /// <summary>
    /// Ties the next load to the end of this advertisement, whether it closed or failed to open.
    /// The handlers belong to the one object, so each newly loaded advertisement needs them again.
    /// </summary>
    private void ReloadAfter(RewardedAd ad, string closedNotice)
    {
        ad.Closed += () =>
        {
            Log.Info(closedNotice);
            LoadRewardedAd();
        };
        ad.Failed += failure =>
        {
            Log.Error($"Rewarded ad failed to open full screen content with error : {failure}");
            LoadRewardedAd();
        };
    }

    private void GiveReward(AdReward reward)
    {
        // The connection is checked a second time because it can drop between the start of the
        // advertisement and the reward.
        if (IsInternetAvailable())
        {
            Log.Info($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            onRewardGiven?.Invoke();
        }
        else
        {
            onGivingRewardFailed?.Invoke();
            Log.Error("There is no internet after rewardedAD finished. So reward could not be given.");
        }
    }
}
