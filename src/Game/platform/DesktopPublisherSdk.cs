/*
 * Simulates a publisher SDK as a component driven by the frame loop. Configure supplies settings,
 * flags and the analytics file, Awake attaches the overlay and starts initialisation, and Update
 * does everything that must happen later: finishing initialisation, counting down the advert and
 * answering refused requests. At most one advert exists at a time, held in CurrentAdvert, and both
 * availability checks depend on it. Callbacks to the game run from Update through Answer, never
 * from inside the call that requested them.
 */
using Engine.Core;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.Platform;

/// <summary>
/// The desktop stand-in of the publisher SDK. It starts itself (through <see cref="TarvikApp.init"/>) and reports
/// itself initialised on the next frame; the remote configuration is the local flags record. Adverts are simulated:
/// a labelled overlay counts down, and every show is answered exactly once, from a later frame. A rewarded advert
/// earns its reward only when the countdown has run out; closing it early answers false. Analytics events go to a
/// JSON-lines file. The rate-app popup opens nothing, and data-protection consent does not apply.
/// </summary>
public sealed class DesktopPublisherSdk : Behaviour, IPublisherSdk
{
    public const string LevelStartedEvent = "level_started";
    public const string LevelCompletedEvent = "level_completed";

    /// <summary>
    /// Callbacks of rewarded requests that were turned down, each with the frame of its request;
    /// AnswerRefusals gives them false once that frame has passed.
    /// </summary>
    private readonly List<(Action<bool> Callback, long AfterFrame)> _refusals = [];
    private PublisherSdkSettings _settings = new();
    private TarvikGameConfig _remoteConfig = new();
    private AnalyticsFile? _analytics;
    private TarvikConfig? _config;
    private long _initialiseFrame;
    /// <summary>
    /// Null until an interstitial has closed, so the first one is not held back by the minimum
    /// interval.
    /// </summary>
    private float? _lastInterstitialEnd;

    public bool IsInitialized { get; private set; }

    /// <summary>The advert on screen, or null.</summary>
    public SimulatedAdvert? CurrentAdvert { get; private set; }

    public bool IsBannerShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int RewardedShown { get; private set; }

    /// <summary>Asks the advert on screen to close (the overlay's close button).</summary>
    public void CloseAdvert() => CurrentAdvert?.RequestClose();

    public void Initialize(TarvikConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The first configuration wins: a repeated call neither replaces it nor restarts
        // initialisation, so remoteConfigUpdated is answered once.
        if (_config is not null)
        {
            return;
        }

        _config = config;
        _initialiseFrame = World.Time.FrameCount;
        World.Log.Info("Publisher SDK stand-in: initialising");
    }

    /// <summary>
    /// Until initialisation has finished, callers get default values even though Configure may
    /// already have stored the loaded flags.
    /// </summary>
    public TarvikGameConfig GetGameConfig() => IsInitialized ? _remoteConfig.Clone() : new TarvikGameConfig();

    public void TrackLevelStarted(int level) => Track(LevelStartedEvent, level);

    public void TrackLevelCompleted(int level, int score) => Track(LevelCompletedEvent, level, score);

    public void TrackEvent(string name, int value) => Track(name, value);

    public void TrackEvent(string name, int value1, int value2) => Track(name, value1, value2);

    public bool IsInterstitialAvailable(string place) =>
        IsInitialized && _settings.InterstitialAvailable && CurrentAdvert is null && IntervalPassed();

    public void ShowInterstitial(string place)
    {
        if (!IsInterstitialAvailable(place))
        {
            World.Log.Info("Simulated interstitial not available for " + place);
            return;
        }

        InterstitialsShown++;
        Begin(SimulatedAdvertKind.Interstitial, place, _settings.InterstitialSeconds, null);
    }

    /// <summary>
    /// No minimum interval applies here, and closing a rewarded advert does not restart the one for
    /// interstitials.
    /// </summary>
    public bool IsRewardedAvailable(string place) => IsInitialized && _settings.RewardedAvailable && CurrentAdvert is null;

    public void ShowRewarded(string place, Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (!IsRewardedAvailable(place))
        {
            World.Log.Info("Simulated rewarded advert not available for " + place);
            // The refusal is queued, not answered here, to keep the promise that the callback
            // comes on a later frame; a request refused in frame 100 is answered in frame 101 at
            // the earliest.
            _refusals.Add((onClosed, World.Time.FrameCount));
            return;
        }

        RewardedShown++;
        Begin(SimulatedAdvertKind.Rewarded, place, _settings.RewardedSeconds, onClosed);
    }

    public void ShowBanner()
    {
        IsBannerShown = true;
        World.Log.Info("Simulated banner requested");
    }

    public void ShowRateAppPopup(int rating) =>
        World.Log.Info("Rate-app popup (simulated, nothing opened outside the game): rating " + rating);

    public bool? IsGdprApplicable() => false;

    public void RevokeGdprConsent() => World.Log.Info("Data-protection consent revoked (simulated)");

    /// <summary>
    /// PlatformServices.Install calls this while the host object is still inactive, so that
    /// settings, flags and analytics are in place before activation lets the SDK start.
    /// </summary>
    internal void Configure(PublisherSdkSettings settings, TarvikGameConfig remoteConfig, AnalyticsFile? analytics)
    {
        _settings = settings;
        _remoteConfig = remoteConfig;
        _analytics = analytics;
    }

    /// <summary>The overlay that shows the simulated adverts.</summary>
    public SimulatedAdvertOverlay? Overlay { get; private set; }

    protected override void Awake()
    {
        Overlay = AddComponent<SimulatedAdvertOverlay>();
        Overlay.Attach(this);
        TarvikApp.init(TarvikSdk.Of(World));
    }

    protected override void Update()
    {
        var frame = World.Time.FrameCount;
        if (!IsInitialized && _config is not null && frame > _initialiseFrame)
        {
            // Set before the callback runs, so a handler that calls GetGameConfig already receives
            // the loaded flags and not the defaults.
            IsInitialized = true;
            World.Log.Info("Publisher SDK stand-in: initialised");
            Answer(_config.remoteConfigUpdated);
        }

        AdvanceAdvert(frame);
        AnswerRefusals(frame);
    }

    /// <summary>
    /// Measured in unscaled time from the close of the last interstitial: with an interval of 30
    /// and a close at 100 s, the next is available from 130 s.
    /// </summary>
    private bool IntervalPassed() =>
        _lastInterstitialEnd is not { } end || World.Time.UnscaledTime - end >= _settings.MinimumInterstitialIntervalSeconds;

    private void Begin(SimulatedAdvertKind kind, string place, float seconds, Action<bool>? onClosed)
    {
        CurrentAdvert = new SimulatedAdvert(kind, place, seconds, World.Time.FrameCount, onClosed);
        GameSound.Of(World).Play(SoundNames.AdStart);
        World.Log.Info($"Simulated {(kind == SimulatedAdvertKind.Rewarded ? "rewarded advert" : "interstitial")} shown for {place}");
    }

    private void AdvanceAdvert(long frame)
    {
        // The frame that showed the advert does not count towards it, so even an advert of zero
        // seconds closes, and answers, on a later frame.
        if (CurrentAdvert is not { } advert || frame <= advert.ShownFrame)
        {
            return;
        }

        advert.Advance(World.Time.UnscaledDeltaTime);
        if (!advert.IsWatchedToEnd && !advert.CloseRequested)
        {
            return;
        }

        // Cleared before the callback is answered, so the callback finds no advert on screen and
        // may show another; clearing afterwards would wipe out that new one.
        CurrentAdvert = null;
        if (advert.Kind == SimulatedAdvertKind.Interstitial)
        {
            _lastInterstitialEnd = World.Time.UnscaledTime;
        }

        // The countdown decides, not the close request: if a 5 s advert is at 4.9 s when closing
        // is asked for and the next step adds 0.2 s, Elapsed is capped at 5 and the result is
        // true.
        var watched = advert.IsWatchedToEnd;
        GameSound.Of(World).Play(SoundNames.AdEnd);
        World.Log.Info($"Simulated advert for {advert.Place} closed, watched to the end: {watched}");
        if (advert.OnClosed is { } onClosed)
        {
            Answer(() => onClosed(watched));
        }
    }

    private void AnswerRefusals(long frame)
    {
        if (_refusals.Count == 0)
        {
            return;
        }

        // Due entries are copied out and removed before any callback runs, because a callback may
        // call ShowRewarded again and add to _refusals, which would break a loop over that list.
        // Such a new entry carries the current frame and waits for the next one.
        var due = _refusals.FindAll(r => frame > r.AfterFrame);
        _refusals.RemoveAll(r => frame > r.AfterFrame);
        foreach (var (callback, _) in due)
        {
            Answer(() => callback(false));
        }
    }

    private void Answer(Action? callback)
    {
        // An exception from game code is logged and goes no further, so one failing callback
        // cannot keep the remaining refusals from being answered.
        try
        {
            callback?.Invoke();
        }
        catch (Exception ex)
        {
            World.Log.Exception(ex, "Exception in a publisher SDK callback");
        }
    }

    /// <summary>
    /// Without an analytics file, as when the world has no data folder, events are dropped
    /// silently. Tracking does not wait for initialisation.
    /// </summary>
    private void Track(string name, params ReadOnlySpan<int> values)
    {
        _analytics?.Append(name, values);
    }
}
