using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>
/// Interstitials and the banner. Nothing is shown before the player has answered the rate-us prompt; the SDK's
/// availability answer carries its own frequency rules.
/// </summary>
public static class TarvikAdsManager
{
    private static bool isShowActiveBanner;

    /// <summary>True once the banner was requested in this run.</summary>
    public static bool IsShowActiveBanner => isShowActiveBanner;

    private static bool RateUsPressed => TarvikSdk.World is { } world && SaveData.Of(world) is { } save && save.RateUsPressed;

    public static void LaunchInterstitial(string name)
    {
        if (RateUsPressed && TarvikSdk.IsInterstitialAvailable(name))
        {
            TarvikSdk.ShowInterstitial(name);
        }
    }

    public static void ShowBanner()
    {
        if (isShowActiveBanner || !RateUsPressed)
        {
            return;
        }

        TarvikSdk.ShowBanner();
        isShowActiveBanner = true;
    }

    public static void LaunchInterstitialMenu() => LaunchInterstitial(TarvikAdsType.InterstitialMenu);

    public static void LaunchInterstitialInstagram() => LaunchInterstitial(TarvikAdsType.InterstitialInstagram);

    public static void LaunchInterstitialSwitchModule() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchModule);

    public static void LaunchInterstitialRank() => LaunchInterstitial(TarvikAdsType.InterstitialRank);

    public static void LaunchInterstitialPoseCustom() => LaunchInterstitial(TarvikAdsType.InterstitialPoseCustom);

    public static void LaunchInterstitialReplayLevel() => LaunchInterstitial(TarvikAdsType.InterstitialReplayLevel);

    public static void LaunchInterstitialSelectPhotoInstagram() => LaunchInterstitial(TarvikAdsType.InterstitialSelectPhotoInstagram);

    public static void LaunchInterstitialSwitchElementCustom() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchElementCustom);

    public static void LaunchInterstitialSwitchMarkCustom() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchMarkCustom);

    public static void LaunchInterstitialClickMaterial() => LaunchInterstitial(TarvikAdsType.InterstitialClickMaterial);

    public static void LaunchInterstitialSwitchElementCollection() => LaunchInterstitial(TarvikAdsType.InterstitialSwitchElementCollection);

    public static void LaunchInterstitialGirlCollection() => LaunchInterstitial(TarvikAdsType.InterstitialGirlCollection);

    public static void LaunchInterstitialClickButtonPress() => LaunchInterstitial(TarvikAdsType.InterstitialClickButtonPress);

    public static void LaunchInterstitialSelectVariantLevel() => LaunchInterstitial(TarvikAdsType.InterstitialSelectVariantLevel);

    /// <summary>Forgets the banner request; run when the game's world is torn down.</summary>
    internal static void ForgetBanner() => isShowActiveBanner = false;
}
