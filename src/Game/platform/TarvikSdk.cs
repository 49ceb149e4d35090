using Engine.Core;
using Engine.Diagnostics;
using LacePress.Ads;

namespace LacePress.Platform;

/// <summary>
/// The game's entry to the publisher SDK, one per world. Without an SDK (a world the platform was not installed
/// into) it answers like an SDK that has not started: not initialised, no adverts, every remote switch off.
/// </summary>
public sealed class TarvikSdk
{
    /// <summary>A facade over <paramref name="instance"/>; without one it is the SDK that never starts.</summary>
    public TarvikSdk(IPublisherSdk? instance = null, PublisherSdkSettings? settings = null, Log? log = null)
    {
        Instance = instance;
        Settings = settings ?? new PublisherSdkSettings();
        Log = log;
    }

    public IPublisherSdk? Instance { get; }

    /// <summary>The SDK's build settings (app key and secret; empty unless supplied).</summary>
    public PublisherSdkSettings Settings { get; }

    public bool IsInitialized => Instance?.IsInitialized ?? false;

    /// <summary>The log of the world the SDK belongs to (none without an SDK); the advert helpers report through it.</summary>
    public Log? Log { get; }

    /// <summary>
    /// Makes <paramref name="sdk"/> the SDK of <paramref name="world"/>: binds it, its facade and the interstitial
    /// manager over that facade in the world's container.
    /// </summary>
    public static TarvikSdk Install(World world, IPublisherSdk sdk, PublisherSdkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(settings);
        var facade = new TarvikSdk(sdk, settings, world.Log);
        world.Container.BindInstance(sdk);
        world.Container.BindInstance(facade);
        world.Container.BindInstance(new TarvikAdsManager(facade, world));
        return facade;
    }

    /// <summary>The SDK facade of <paramref name="world"/>, or one without an SDK when none was installed.</summary>
    public static TarvikSdk Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<TarvikSdk>(out var sdk) ? sdk : new TarvikSdk();
    }

    public void Initialize(TarvikConfig config) => Instance?.Initialize(config);

    /// <summary>The current remote configuration, read anew at every call.</summary>
    public TarvikGameConfig GetGameConfig() => Instance?.GetGameConfig() ?? new TarvikGameConfig();

    public void TrackLevelStarted(int level) => Instance?.TrackLevelStarted(level);

    public void TrackLevelCompleted(int level, int score) => Instance?.TrackLevelCompleted(level, score);

    public void TrackEvent(string name, int value) => Instance?.TrackEvent(name, value);

    public void TrackEvent(string name, int value1, int value2) => Instance?.TrackEvent(name, value1, value2);

    public bool IsInterstitialAvailable(string place) => Instance?.IsInterstitialAvailable(place) ?? false;

    public void ShowInterstitial(string place) => Instance?.ShowInterstitial(place);

    public bool IsRewardedAvailable(string place) => Instance?.IsRewardedAvailable(place) ?? false;

    /// <summary>Shows a rewarded advert. Without an SDK nothing is shown and <paramref name="onClosed"/> never runs.</summary>
    public void ShowRewarded(string place, Action<bool> onClosed) => Instance?.ShowRewarded(place, onClosed);

    public void ShowBanner() => Instance?.ShowBanner();

    public void ShowRateAppPopup(int rating) => Instance?.ShowRateAppPopup(rating);

    public bool? IsGdprApplicable() => Instance?.IsGdprApplicable();

    public void RevokeGdprConsent() => Instance?.RevokeGdprConsent();
}
