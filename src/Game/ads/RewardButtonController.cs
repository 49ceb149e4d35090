using Engine.Core;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Platform;
using LacePress.Sound;
using LacePress.UiFramework;

namespace LacePress.Ads;

/// <summary>
/// Click handler and availability check of a rewarded-advert button. The button's key is the advert place; the
/// action runs only after an advert watched to the end, and only while the device is online. The SDK and the
/// connectivity flag are those of the button's world, read at every call.
/// </summary>
public sealed class RewardButtonController(World world) : IButtonHandler, IButtonStatus
{
    public const string ShowRewardLog = "Ads Event:\nShow reward with place key ";

    private TarvikSdk Sdk => TarvikSdk.Of(world);

    public bool IsAllow(string key) => Sdk.IsRewardedAvailable(key);

    public void Handle(Action? action, object? args)
    {
        var sdk = Sdk;
        try
        {
            var place = args?.ToString();
            if (place is null || !sdk.IsRewardedAvailable(place) || !Network.Of(world).IsNetworkAvailable)
            {
                return;
            }

            sdk.Log?.Info(ShowRewardLog + place);
            sdk.ShowRewarded(place, watched =>
            {
                if (watched)
                {
                    GameSound.Of(world).Play(SoundNames.RewardUnlock);
                    RunReward(sdk, action);
                }
            });
        }
        catch (Exception ex)
        {
            sdk.Log?.Exception(ex, "Rewarded advert failed");
        }
    }

    private static void RunReward(TarvikSdk sdk, Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception ex)
        {
            sdk.Log?.Exception(ex, "Rewarded advert failed");
        }
    }
}
