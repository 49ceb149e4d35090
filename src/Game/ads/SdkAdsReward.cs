using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>A rewarded advert backed by the publisher SDK's rewarded operations, for ads buttons.</summary>
public sealed class SdkAdsReward(TarvikSdk sdk, Action? adReward, string key, object? data = null) : AdsReward(adReward, key, data)
{
    public override bool IsAllow() => sdk.IsRewardedAvailable(_key);

    public override void ShowRewardedVideo(string key, Action<bool> handler) => sdk.ShowRewarded(key, handler);
}
