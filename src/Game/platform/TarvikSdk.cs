using Engine.Core;
using Engine.Diagnostics;
using LacePress.Ads;

namespace LacePress.Platform;

/// <summary>
/// The game's entry to the publisher SDK. Until an SDK is installed (and after the world that installed it is torn
/// down) it answers like an SDK that has not started: not initialised, no adverts, every remote switch off.
/// </summary>
public static class TarvikSdk
{
    private static World? _world;

    public static IPublisherSdk? Instance { get; private set; }

    /// <summary>The SDK's build settings (app key and secret; empty unless supplied).</summary>
    public static PublisherSdkSettings Settings { get; private set; } = new();

    public static bool IsInitialized => Instance?.IsInitialized ?? false;

    /// <summary>The log of the world the SDK belongs to; the static advert helpers report through it.</summary>
    public static Log? Log => _world?.Log;

    /// <summary>The world the SDK belongs to; the static advert and analytics helpers read its saved progress.</summary>
    public static World? World => _world;

    /// <summary>Makes <paramref name="sdk"/> the game's SDK for the life of <paramref name="world"/> and binds it in its container.</summary>
    public static void Install(World world, IPublisherSdk sdk, PublisherSdkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(settings);
        Instance = sdk;
        Settings = settings;
        _world = world;
        world.Container.BindInstance(sdk);
        world.TearingDown += () => Reset(world);
    }

    public static void Initialize(TarvikConfig config) => Instance?.Initialize(config);

    /// <summary>The current remote configuration, read anew at every call.</summary>
    public static TarvikGameConfig GetGameConfig() => Instance?.GetGameConfig() ?? new TarvikGameConfig();

    public static void TrackLevelStarted(int level) => Instance?.TrackLevelStarted(level);

    public static void TrackLevelCompleted(int level, int score) => Instance?.TrackLevelCompleted(level, score);

    public static void TrackEvent(string name, int value) => Instance?.TrackEvent(name, value);

    public static void TrackEvent(string name, int value1, int value2) => Instance?.TrackEvent(name, value1, value2);

    public static bool IsInterstitialAvailable(string place) => Instance?.IsInterstitialAvailable(place) ?? false;

    public static void ShowInterstitial(string place) => Instance?.ShowInterstitial(place);

    public static bool IsRewardedAvailable(string place) => Instance?.IsRewardedAvailable(place) ?? false;

    /// <summary>Shows a rewarded advert. Without an SDK nothing is shown and <paramref name="onClosed"/> never runs.</summary>
    public static void ShowRewarded(string place, Action<bool> onClosed) => Instance?.ShowRewarded(place, onClosed);

    public static void ShowBanner() => Instance?.ShowBanner();

    public static void ShowRateAppPopup(int rating) => Instance?.ShowRateAppPopup(rating);

    public static bool? IsGdprApplicable() => Instance?.IsGdprApplicable();

    public static void RevokeGdprConsent() => Instance?.RevokeGdprConsent();

    private static void Reset(World world)
    {
        if (_world != world)
        {
            return;
        }

        _world = null;
        Instance = null;
        Settings = new PublisherSdkSettings();
        TarvikAdsManager.ForgetBanner();
    }
}
