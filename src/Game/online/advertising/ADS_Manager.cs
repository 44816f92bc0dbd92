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
    public bool isInterstitialAdLoading;
    public bool isRewardedAdLoading;

    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;

    public event Action? onRewardGiven;

    /// <summary>The advertisement was watched, but the connection was gone by its end.</summary>
    public event Action? onGivingRewardFailed;

    public static ADS_Manager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<ADS_Manager>();

    public bool IsInternetAvailable() => TUVA_Utils.HasInternetConnection();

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
        isInterstitialAdLoading = true;
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        Log.Info("Loading the interstitial ad.");
        Ads.LoadInterstitial(interstitial_AdUnitId, (ad, error) =>
        {
            _interstitialAd = Accept(ad, error, "Interstitial", "interstitial", LoadInterstitialAd);
            isInterstitialAdLoading = false;
        });
    }

    public void LoadRewardedAd()
    {
        isRewardedAdLoading = true;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        Ads.LoadRewarded(rewarded_AdUnitId, (ad, error) =>
        {
            _rewardedAd = Accept(ad, error, "Rewarded", "Rewarded", LoadRewardedAd);
            isRewardedAdLoading = false;
        });
    }

    /// <summary>For a rewarded advertisement from elsewhere: loads the next one when it is over.</summary>
    public void RegisterReloadHandler(RewardedAd ad) => ReloadAfter(ad, "Rewarded", "Rewarded Ad", LoadRewardedAd);

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => Ads.Initialize(() =>
    {
        LoadRewardedAd();
        LoadInterstitialAd();
    });

    /// <summary>Takes the answer to a load, and gives the advertisement to hold, if there is one.</summary>
    private static T? Accept<T>(T? ad, string? error, string kind, string kindInFailure, Action reload)
        where T : FullScreenAd
    {
        if (ad is null || error is not null)
        {
            Log.Error($"{kindInFailure} ad failed to load an ad with error : {error}");
            return null;
        }

        ad.Paid += (value, currency) => Log.Info($"{kind} ad paid {value} {currency}.");
        ad.ImpressionRecorded += () => Log.Info($"{kind} ad recorded an impression.");
        ad.Clicked += () => Log.Info($"{kind} ad was clicked.");
        ad.Opened += () => Log.Info($"{kind} ad full screen content opened.");
        ReloadAfter(ad, kind, $"{kind} ad", reload);
        Log.Info($"{kind} ad loaded with response : {ad.ResponseInfo}");
        return ad;
    }

    private static void ReloadAfter(FullScreenAd ad, string kind, string subjectOfClosing, Action reload)
    {
        ad.Closed += () =>
        {
            Log.Info($"{subjectOfClosing} full screen content closed.");
            reload();
        };
        ad.Failed += error =>
        {
            Log.Error($"{kind} ad failed to open full screen content with error : {error}");
            reload();
        };
    }

    private void GiveReward(AdReward reward)
    {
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
