/*
 * Decides whether an advert request reaches the SDK, based on the saved rate-us flag and, for
 * interstitials, on availability. The named launch methods only pass their place to the general
 * one, so a rule for interstitials belongs there. The banner follows its own path and is requested
 * at most once per manager, remembered in a field.
 */
using Engine.Core;
using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>
/// Interstitials and the banner of one world. Nothing is shown before the player has answered the rate-us prompt;
/// the SDK's availability answer carries its own frequency rules.
/// </summary>
public sealed class TarvikAdsManager(TarvikSdk sdk, World world)
{
    private bool _isShowActiveBanner;

    /// <summary>True once the banner was requested in this run.</summary>
    public bool IsShowActiveBanner => _isShowActiveBanner;

    /// <summary>
    /// Read from the save at each call, so an answer takes effect at once; a world without a save
    /// counts as unanswered.
    /// </summary>
    private bool RateUsPressed => SaveData.Of(world) is { } save && save.RateUsPressed;

    /// <summary>The manager of <paramref name="world"/>; without an installed SDK, one that never shows anything.</summary>
    public static TarvikAdsManager Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The fallback is a new manager on each call and is not registered, so its banner flag is
        // not carried over to the next call.
        return world.Container.TryResolve<TarvikAdsManager>(out var ads) ? ads : new TarvikAdsManager(TarvikSdk.Of(world), world);
    }

    public void LaunchInterstitial(string name)
    {
        // The saved flag is tested first, so the SDK is not even asked about availability until
        // the prompt is answered.
        if (RateUsPressed && sdk.IsInterstitialAvailable(name))
        {
            sdk.ShowInterstitial(name);
        }
    }

    public void ShowBanner()
    {
        // Returning here before the prompt is answered leaves the flag false, so a later call can
        // still show the banner.
        if (_isShowActiveBanner || !RateUsPressed)
        {
            return;
        }

        sdk.ShowBanner();
        // Set only after the SDK call returns; if that call throws, the next one tries again.
        _isShowActiveBanner = true;
    }

    public void LaunchInterstitialMenu() => LaunchInterstitial(TarvikAdsType.InterstitialMenu);

    public void LaunchInterstitialInstagram() => LaunchInterstitial(TarvikAdsType.InterstitialInstagram);

    public void LaunchInterstitialSwitchModule() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchModule);

    public void LaunchInterstitialRank() => LaunchInterstitial(TarvikAdsType.InterstitialRank);

    public void LaunchInterstitialPoseCustom() => LaunchInterstitial(TarvikAdsType.InterstitialPoseCustom);

    public void LaunchInterstitialReplayLevel() => LaunchInterstitial(TarvikAdsType.InterstitialReplayLevel);

    public void LaunchInterstitialSelectPhotoInstagram() => LaunchInterstitial(TarvikAdsType.InterstitialSelectPhotoInstagram);

    public void LaunchInterstitialSwitchElementCustom() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchElementCustom);

    public void LaunchInterstitialSwitchMarkCustom() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchMarkCustom);

    public void LaunchInterstitialClickMaterial() => LaunchInterstitial(TarvikAdsType.InterstitialClickMaterial);

    public void LaunchInterstitialSwitchElementCollection() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchElementCollection);

    public void LaunchInterstitialGirlCollection() => LaunchInterstitial(TarvikAdsType.InterstitialGirlCollection);

    public void LaunchInterstitialClickButtonPress() => LaunchInterstitial(TarvikAdsType.InterstitialClickButtonPress);

    public void LaunchInterstitialSelectVariantLevel() => LaunchInterstitial(TarvikAdsType.InterstitialSelectVariantLevel);
}
