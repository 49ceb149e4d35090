/*
 * Implements IPublisherSdk in memory, so code can call it while a test reads back the popups,
 * interstitials and consent revocations asked for. Interstitials are available at every place and
 * rewarded adverts at none; level tracking, events and banners do nothing.
 */
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Settings;

/// <summary>A started publisher SDK with adverts always available that records what the overlays ask of it.</summary>
internal sealed class RecordingSdk : IPublisherSdk
{
    /// <summary>The answer to "does data-protection consent apply": yes, no or none.</summary>
    public bool? GdprApplicable { get; set; }

    /// <summary>
    /// Holds the rating passed with each call, in call order, repeats included.
    /// </summary>
    public List<int> RateAppPopups { get; } = [];

    public int ConsentRevocations { get; private set; }

    public List<string> Interstitials { get; } = [];

    public bool IsInitialized => true;

    public void Initialize(TarvikConfig config)
    {
    }

    public TarvikGameConfig GetGameConfig() => new();

    public void TrackLevelStarted(int level)
    {
    }

    public void TrackLevelCompleted(int level, int score)
    {
    }

    public void TrackEvent(string name, int value)
    {
    }

    public void TrackEvent(string name, int value1, int value2)
    {
    }

    public bool IsInterstitialAvailable(string place) => true;

    public void ShowInterstitial(string place) => Interstitials.Add(place);

    public bool IsRewardedAvailable(string place) => false;

    /// <summary>
    /// Calls back before returning, with false, so a waiting caller goes on without a reward.
    /// </summary>
    public void ShowRewarded(string place, Action<bool> onClosed) => onClosed(false);

    public void ShowBanner()
    {
    }

    public void ShowRateAppPopup(int rating) => RateAppPopups.Add(rating);

    /// <summary>
    /// Null is passed on as a third answer, distinct from false.
    /// </summary>
    public bool? IsGdprApplicable() => GdprApplicable;

    public void RevokeGdprConsent() => ConsentRevocations++;
}
