namespace LacePress.Ads;

/// <summary>The settings record handed to the publisher SDK's initialise operation.</summary>
public sealed class TarvikConfig
{
    public string appKey = "";
    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public bool attributionConfigUpdate;
    public Action? remoteConfigUpdated;
    public TarvikLanguage overrideSystemLanguage = TarvikLanguage.English;
    public int overrideAnalyticSegment = -1;
    public bool disableAutoBanner;
    public bool customNotificationRequest;

    // The app key is a secret of the build: it never appears in logs or traces.
    public override string ToString() => nameof(TarvikConfig);
}
