using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Fixtures;

/// <summary>
/// A started publisher SDK the test configures: remote flags, which adverts are ready, and the consent answer. It
/// records the interstitials, rewarded adverts, completed levels, rate-app popups and consent revocations asked of
/// it. A rewarded advert stays open until the test closes it.
/// </summary>
internal sealed class TestSdk : IPublisherSdk
{
    private readonly List<(string Place, Action<bool> Close)> _open = [];

    /// <summary>The remote flags; every read of the configuration gets a copy.</summary>
    public TarvikGameConfig Flags { get; } = new();

    public bool InterstitialsAvailable { get; set; } = true;

    /// <summary>The places of the interstitials shown, in order.</summary>
    public List<string> Interstitials { get; } = [];

    /// <summary>Whether a rewarded advert is ready for every place.</summary>
    public bool RewardedEverywhere { get; set; }

    /// <summary>The places whose rewarded advert is ready (on top of <see cref="RewardedEverywhere"/>).</summary>
    public HashSet<string> RewardedReady { get; } = [];

    /// <summary>Whether no rewarded advert is available while one is open.</summary>
    public bool OneRewardedAtATime { get; set; }

    /// <summary>The places of the rewarded adverts shown, in order, closed or not.</summary>
    public List<string> RewardedShown { get; } = [];

    /// <summary>The places of the rewarded adverts shown and not closed yet, oldest first.</summary>
    public IReadOnlyList<string> OpenRewarded => [.. _open.Select(advert => advert.Place)];

    public List<int> LevelsCompleted { get; } = [];

    public List<int> RateAppPopups { get; } = [];

    /// <summary>The answer to "does data-protection consent apply": yes, no or none.</summary>
    public bool? GdprApplicable { get; set; } = false;

    public int ConsentRevocations { get; private set; }

    public bool IsInitialized => true;

    /// <summary>Closes the oldest open rewarded advert, watched to the end or not.</summary>
    public void CloseRewarded(bool watched)
    {
        if (_open.Count == 0)
        {
            throw new InvalidOperationException("No rewarded advert is open.");
        }

        var (_, close) = _open[0];
        _open.RemoveAt(0);
        close(watched);
    }

    public void Initialize(TarvikConfig config)
    {
    }

    public TarvikGameConfig GetGameConfig() => Flags.Clone();

    public void TrackLevelStarted(int level)
    {
    }

    public void TrackLevelCompleted(int level, int score) => LevelsCompleted.Add(level);

    public void TrackEvent(string name, int value)
    {
    }

    public void TrackEvent(string name, int value1, int value2)
    {
    }

    public bool IsInterstitialAvailable(string place) => InterstitialsAvailable;

    public void ShowInterstitial(string place) => Interstitials.Add(place);

    public bool IsRewardedAvailable(string place) =>
        (RewardedEverywhere || RewardedReady.Contains(place)) && !(OneRewardedAtATime && _open.Count > 0);

    public void ShowRewarded(string place, Action<bool> onClosed)
    {
        RewardedShown.Add(place);
        _open.Add((place, onClosed));
    }

    public void ShowBanner()
    {
    }

    public void ShowRateAppPopup(int rating) => RateAppPopups.Add(rating);

    public bool? IsGdprApplicable() => GdprApplicable;

    public void RevokeGdprConsent() => ConsentRevocations++;
}
