using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Screens.BraSelection;

/// <summary>A started publisher SDK with settable remote flags and rewarded availability; a rewarded advert stays open until the test closes it.</summary>
internal sealed class AdvertSdk : IPublisherSdk
{
    private Action<bool>? _openAdvert;

    public TarvikGameConfig Flags { get; } = new();

    public bool RewardedAvailable { get; set; }

    /// <summary>The places of the rewarded adverts shown, in order.</summary>
    public List<string> RewardedShown { get; } = [];

    public bool IsInitialized => true;

    /// <summary>Closes the open rewarded advert, watched to the end or not.</summary>
    public void CloseAdvert(bool watched)
    {
        var close = _openAdvert ?? throw new InvalidOperationException("No rewarded advert is open.");
        _openAdvert = null;
        close(watched);
    }

    public void Initialize(TarvikConfig config)
    {
    }

    public TarvikGameConfig GetGameConfig() => Flags.Clone();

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

    public bool IsRewardedAvailable(string place) => RewardedAvailable && _openAdvert is null;

    public void ShowRewarded(string place, Action<bool> onClosed)
    {
        RewardedShown.Add(place);
        _openAdvert = onClosed;
    }

    public void ShowBanner()
    {
    }

    public void ShowRateAppPopup(int rating)
    {
    }

    public bool? IsGdprApplicable() => null;

    public void RevokeGdprConsent()
    {
    }
}
