using Korvane.Core;
using Korvane.Core.Ui;
using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>
/// Click handler and availability check of a rewarded-advert button. The button's key is the advert place; the
/// action runs only after an advert watched to the end, and only while the device is online.
/// </summary>
public sealed class RewardButtonController : IButtonHandler, IButtonStatus
{
    public const string ShowRewardLog = "Ads Event:\nShow reward with place key ";

    public bool IsAllow(string key) => TarvikSdk.IsRewardedAvailable(key);

    public void Handle(Action? action, object? args)
    {
        try
        {
            var place = args?.ToString();
            if (place is null || !TarvikSdk.IsRewardedAvailable(place) || !Network.IsNetworkAvailable)
            {
                return;
            }

            TarvikSdk.Log?.Info(ShowRewardLog + place);
            TarvikSdk.ShowRewarded(place, watched =>
            {
                if (watched)
                {
                    RunReward(action);
                }
            });
        }
        catch (Exception ex)
        {
            TarvikSdk.Log?.Exception(ex, "Rewarded advert failed");
        }
    }

    private static void RunReward(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception ex)
        {
            TarvikSdk.Log?.Exception(ex, "Rewarded advert failed");
        }
    }
}
