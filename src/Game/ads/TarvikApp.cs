using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>The game's start-up settings for the publisher SDK. The SDK calls <see cref="init"/> when it starts.</summary>
public static class TarvikApp
{
    public const bool notificationsEnabled = true;
    public const string AD_INTERSTITIAL = "ad_interstitial";
    public const string AD_REWARDED = "ad_rewarded";

    /// <summary>Creates the settings record with its defaults and the app key, and initialises <paramref name="sdk"/> with it.</summary>
    public static void init(TarvikSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        var config = new TarvikConfig { appKey = sdk.Settings.AppKey };
        sdk.Initialize(config);
    }
}
