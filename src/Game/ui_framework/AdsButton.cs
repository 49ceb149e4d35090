/*
 * Ties a button to one AdsReward: a polling routine marks the advert as ready, and a click tries
 * to show it. Init with a reward subscribes to its completion, takes over the click and starts
 * polling; the completion callback then either settles the final state or polls again. Each new
 * polling run first cancels the token of the previous one, so an older routine stops at its next
 * wake-up. Destruction cancels polling and drops the subscription.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using LacePress.Ads;
using LacePress.Device;

namespace LacePress.UiFramework;

/// <summary>
/// A button bound to a rewarded advert, moving between Loading (indicator shown), Ready (advert icon shown) and
/// Clear (neither) as its configured states say: it polls for an available advert, shows it on a click, and
/// resumes polling when the advert was closed early.
/// </summary>
#pragma warning disable CA1001 // A component's end of life is OnDestroy, which cancels and disposes the token source.
public class AdsButton : ButtonControllerBase
#pragma warning restore CA1001
{
    public const int CheckAdsAvailableTimeMs = 500;

    public GameObject? AdsIcon;
    public GameObject? AdsDownload;
    public AdsState BaseAdsState = AdsState.Loading;
    public AdsState OnAdsLoadedState = AdsState.Ready;
    public AdsState AfterClickAdsState = AdsState.Clear;
    public AdsState CompleteWatchState = AdsState.Clear;
    public AdsState StopWatchState = AdsState.Loading;
    public AfterClickNoAdsLogic AfterClickNoAds = AfterClickNoAdsLogic.PopUp;
    public bool CheckNetworkAfterAdLoaded;

    private AdsState _currentState;
    private CancellationTokenSource? _cancellationTokenSource;
    private AdsReward? _adsReward;
    /// <summary>
    /// While set, SetAdsState ignores every request; only Init with a reward clears it.
    /// </summary>
    private bool _isDisabled;

    public event Action? OnAdsLoadingError;

    public event Action? OnInternetError;

    public event Action? OnAdLoaded;

    public enum AdsState
    {
        Loading = 0,
        Ready = 1,
        Clear = 2,
    }

    public enum AfterClickNoAdsLogic
    {
        PopUp = 0,
        LoadingState = 1,
    }

    public AdsState CurrentState => _currentState;

    /// <summary>
    /// Call it while the object is active in the hierarchy, since Poll starts no routine otherwise.
    /// It may be called again with another reward: the old subscription, token and click listeners
    /// are dropped first, so one completion is not handled twice.
    /// </summary>
    public void Init(AdsReward adsReward)
    {
        ArgumentNullException.ThrowIfNull(adsReward);
        _isDisabled = false;
        if (_adsReward is not null)
        {
            _adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }

        _adsReward = adsReward;
        CancelPolling();
        _cancellationTokenSource = new CancellationTokenSource();
        OnClick.RemoveAllListeners();
        OnClick.AddListener(OnButtonClick);
        adsReward.OnRewardedVideoCompleted += ProcessCompleteWatchingAdVideo;
        SetAdsState(BaseAdsState);
        Poll(_cancellationTokenSource.Token);
    }

    /// <summary>
    /// Binds a plain action instead of an advert click and asks for the Ready look at once, without
    /// starting any polling.
    /// </summary>
    public override void Init(Action? onClick)
    {
        base.Init(onClick);
        SetAdsState(AdsState.Ready);
    }

    public virtual void DisableAdsGraphic()
    {
        CancelPolling();
        // Clear must be applied before the flag is set, because SetAdsState does nothing once the
        // button is disabled.
        SetAdsState(AdsState.Clear);
        _isDisabled = true;
    }

    public virtual void RemoveAdsLogic()
    {
        OnClick.RemoveAllListeners();
        if (_adsReward is not null)
        {
            _adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }
    }

    public virtual void OnButtonClick()
    {
        // Without a reward the comparison with true is false, so the click takes the same path as
        // an advert that could not be shown.
        if (_adsReward?.TryShowAd() == true)
        {
            SetAdsState(AfterClickAdsState);
            return;
        }

        ProcessAdsNotAllowedAfterClick();
    }

    public virtual void ProcessAdsNotAllowedAfterClick()
    {
        // Tells the two failures apart for listeners: online means no advert could be shown,
        // offline means the connection is the cause.
        if (Network.Of(World).IsNetworkAvailable)
        {
            OnAdsLoadingError?.Invoke();
        }
        else
        {
            OnInternetError?.Invoke();
        }

        if (AfterClickNoAds == AfterClickNoAdsLogic.LoadingState)
        {
            SetAdsState(AdsState.Loading);
        }
    }

    public virtual void SetAdsState(AdsState state)
    {
        if (_isDisabled)
        {
            return;
        }

        // An undefined state throws here, before either indicator or the recorded state changes.
        // Both indicators are optional.
        var (download, icon) = state switch
        {
            AdsState.Loading => (true, false),
            AdsState.Ready => (false, true),
            AdsState.Clear => (false, false),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        AdsDownload?.SetActive(download);
        AdsIcon?.SetActive(icon);
        _currentState = state;
    }

    public virtual void ProcessCompleteWatchingAdVideo(bool completeWatching)
    {
        SetAdsState(completeWatching ? CompleteWatchState : StopWatchState);
        if (completeWatching)
        {
            return;
        }

        // An advert closed early needs a fresh token, because a cancelled one cannot be reset.
        CancelPolling();
        _cancellationTokenSource = new CancellationTokenSource();
        Poll(_cancellationTokenSource.Token);
    }

    protected override void OnDestroy()
    {
        CancelPolling();
        if (_adsReward is not null)
        {
            _adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }
    }

    private void CancelPolling()
    {
        // Cancel comes before Dispose: a waiting routine holds only the token, which still reports
        // the cancellation after its source is disposed.
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    // Every half second until an advert is available while online (and on, when asked to keep checking).
    private void Poll(CancellationToken cancellation)
    {
        Network.Of(World).CheckConnection();
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(Polling(cancellation));
        }
    }

    private IEnumerator Polling(CancellationToken cancellation)
    {
        // 500 ms becomes 0.5 s of real time, so polling goes on even when game time is slowed or
        // paused.
        var wait = new WaitForSecondsRealtime(CheckAdsAvailableTimeMs / 1000f);
        while (true)
        {
            yield return wait;
            // Checked right after the wait, so a routine cancelled in the meantime ends without
            // touching the state set by its successor.
            if (cancellation.IsCancellationRequested)
            {
                yield break;
            }

            if (Network.Of(World).IsNetworkAvailable && _adsReward?.IsAllow() == true)
            {
                SetAdsState(OnAdsLoadedState);
                OnAdLoaded?.Invoke();
                // With the flag off, the first success ends the routine. With it on, each later
                // successful check sets the state and raises OnAdLoaded again, so listeners must
                // accept repeats.
                if (!CheckNetworkAfterAdLoaded)
                {
                    yield break;
                }
            }
        }
    }
}
