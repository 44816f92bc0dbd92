/*
 * The reward that RewardedAd passes to its callback after the countdown.
 */
namespace TUVA.Services;

public readonly record struct AdReward(string Type, int Amount);
