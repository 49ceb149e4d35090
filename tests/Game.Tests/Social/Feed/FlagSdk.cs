/*
 * Answers as a publisher SDK that has already started, with remote flags fixed by the constructor.
 * Interstitials are always available and their places are kept in the order asked for, while
 * rewarded adverts are unavailable and the tracking calls do nothing.
 */
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Social.Feed;

/// <summary>A started publisher SDK with chosen remote flags that records the interstitials asked for.</summary>
internal sealed class FlagSdk(TarvikGameConfig flags) : IPublisherSdk
{
    public List<string> Interstitials { get; } = [];

    public bool IsInitialized => true;

    public void Initialize(TarvikConfig config)
    {
    }

    /// <summary>
    /// Each caller gets a clone, so changing the returned config does not alter the flags given to
    /// later callers.
    /// </summary>
    public TarvikGameConfig GetGameConfig() => flags.Clone();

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
    /// Reports an unwatched advert before the call returns, so callers get their callback
    /// synchronously and never a reward.
    /// </summary>
    public void ShowRewarded(string place, Action<bool> onClosed) => onClosed(false);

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
