using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Stages.Fixtures;

/// <summary>A started publisher SDK whose rewarded adverts the test makes available and closes by hand.</summary>
internal sealed class StageSdk : IPublisherSdk
{
    public TarvikGameConfig Config { get; } = new();

    /// <summary>The places whose rewarded advert is ready.</summary>
    public HashSet<string> RewardedReady { get; } = [];

    /// <summary>Rewarded adverts shown and not closed yet, by place.</summary>
    public List<(string Place, Action<bool> Close)> Shown { get; } = [];

    public List<string> Interstitials { get; } = [];

    public bool IsInitialized => true;

    public void Initialize(TarvikConfig config)
    {
    }

    public TarvikGameConfig GetGameConfig() => Config.Clone();

    public void TrackLevelStarted(int level)
    {
    }

    public void TrackLevelCompleted(int level, int score) => LevelsCompleted.Add(level);

    public List<int> LevelsCompleted { get; } = [];

    public void TrackEvent(string name, int value)
    {
    }

    public void TrackEvent(string name, int value1, int value2)
    {
    }

    public bool IsInterstitialAvailable(string place) => true;

    public void ShowInterstitial(string place) => Interstitials.Add(place);

    public bool IsRewardedAvailable(string place) => RewardedReady.Contains(place);

    public void ShowRewarded(string place, Action<bool> onClosed) => Shown.Add((place, onClosed));

    /// <summary>Closes the oldest advert shown, watched to the end or not.</summary>
    public void Close(bool watched)
    {
        var (_, close) = Shown[0];
        Shown.RemoveAt(0);
        close(watched);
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
