namespace TUVA.Services;

/// <summary>An advertisement that rewards whoever watches it for <see cref="AdCard.RewardSeconds"/>.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(string unitId)
        : base(unitId)
    {
    }

    public void Show(Action<AdReward> onReward) => Present(() => onReward(new AdReward("Reward", 1)));
}
