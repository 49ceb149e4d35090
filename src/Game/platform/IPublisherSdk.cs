using LacePress.Ads;

namespace LacePress.Platform;

/// <summary>
/// The publisher's advertising and analytics SDK as the game uses it. Every call comes from the main thread, and
/// every close callback is delivered on the main thread, on a frame after the show request.
/// </summary>
public interface IPublisherSdk
{
    bool IsInitialized { get; }

    void Initialize(TarvikConfig config);

    /// <summary>The current remote configuration; all switches off until one has arrived.</summary>
    TarvikGameConfig GetGameConfig();

    void TrackLevelStarted(int level);

    void TrackLevelCompleted(int level, int score);

    void TrackEvent(string name, int value);

    void TrackEvent(string name, int value1, int value2);

    bool IsInterstitialAvailable(string place);

    void ShowInterstitial(string place);

    bool IsRewardedAvailable(string place);

    /// <summary>Shows a rewarded advert; <paramref name="onClosed"/> runs exactly once, with true only when it was watched to the end.</summary>
    void ShowRewarded(string place, Action<bool> onClosed);

    void ShowBanner();

    void ShowRateAppPopup(int rating);

    /// <summary>Whether data-protection consent applies: yes, no, or no answer (null).</summary>
    bool? IsGdprApplicable();

    void RevokeGdprConsent();
}
