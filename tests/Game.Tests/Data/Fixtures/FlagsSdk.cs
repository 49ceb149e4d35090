/*
 * Stands in for the publisher SDK in tests that only care about remote flags: it reports itself as
 * initialised, offers no adverts and ignores the tracking calls.
 */
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.GameData.Fixtures;

/// <summary>A started publisher SDK whose remote flags the test sets; it shows no adverts and records nothing.</summary>
internal sealed class FlagsSdk : IPublisherSdk
{
    public TarvikGameConfig Config { get; } = new();

    public bool IsInitialized => true;

    public void Initialize(TarvikConfig config)
    {
    }

    /// <summary>
    /// The clone is taken at the call, so a flag changed on Config shows up in the next
    /// GetGameConfig, not in a configuration already handed out.
    /// </summary>
    public TarvikGameConfig GetGameConfig() => Config.Clone();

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

    public bool IsInterstitialAvailable(string place) => false;

    public void ShowInterstitial(string place)
    {
    }

    public bool IsRewardedAvailable(string place) => false;

    /// <summary>
    /// onClosed is not invoked, so code waiting for the advert's result gets no answer.
    /// </summary>
    public void ShowRewarded(string place, Action<bool> onClosed)
    {
    }

    public void ShowBanner()
    {
    }

    public void ShowRateAppPopup(int rating)
    {
    }

    public bool? IsGdprApplicable() => false;

    public void RevokeGdprConsent()
    {
    }
}
