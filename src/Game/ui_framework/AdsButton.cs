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

    public GameObject? m_adsIcon;
    public GameObject? m_adsDownload;
    public AdsState m_baseAdsState = AdsState.Loading;
    public AdsState m_onAdsLoadedState = AdsState.Ready;
    public AdsState m_afterClickAdsState = AdsState.Clear;
    public AdsState m_completeWatchState = AdsState.Clear;
    public AdsState m_stopWatchState = AdsState.Loading;
    public AfterClickNoAdsLogic m_afterClickNoAdsLogic = AfterClickNoAdsLogic.PopUp;
    public bool m_checkNetworkAfterAdLoaded;

    private AdsState m_currentState;
    private CancellationTokenSource? m_cancellationTokenSource;
    private AdsReward? m_adsReward;
    private bool m_isDisabled;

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

    public AdsState CurrentState => m_currentState;

    public void Init(AdsReward adsReward)
    {
        ArgumentNullException.ThrowIfNull(adsReward);
        m_isDisabled = false;
        if (m_adsReward is not null)
        {
            m_adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }

        m_adsReward = adsReward;
        CancelPolling();
        m_cancellationTokenSource = new CancellationTokenSource();
        OnClick.RemoveAllListeners();
        OnClick.AddListener(OnButtonClick);
        adsReward.OnRewardedVideoCompleted += ProcessCompleteWatchingAdVideo;
        SetAdsState(m_baseAdsState);
        Poll(m_cancellationTokenSource.Token);
    }

    public override void Init(Action? onClick)
    {
        base.Init(onClick);
        SetAdsState(AdsState.Ready);
    }

    public virtual void DisableAdsGraphic()
    {
        CancelPolling();
        SetAdsState(AdsState.Clear);
        m_isDisabled = true;
    }

    public virtual void RemoveAdsLogic()
    {
        OnClick.RemoveAllListeners();
        if (m_adsReward is not null)
        {
            m_adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }
    }

    public virtual void OnButtonClick()
    {
        if (m_adsReward?.TryShowAd() == true)
        {
            SetAdsState(m_afterClickAdsState);
            return;
        }

        ProcessAdsNotAllowedAfterClick();
    }

    public virtual void ProcessAdsNotAllowedAfterClick()
    {
        if (Network.Of(World).IsNetworkAvailable)
        {
            OnAdsLoadingError?.Invoke();
        }
        else
        {
            OnInternetError?.Invoke();
        }

        if (m_afterClickNoAdsLogic == AfterClickNoAdsLogic.LoadingState)
        {
            SetAdsState(AdsState.Loading);
        }
    }

    public virtual void SetAdsState(AdsState state)
    {
        if (m_isDisabled)
        {
            return;
        }

        var (download, icon) = state switch
        {
            AdsState.Loading => (true, false),
            AdsState.Ready => (false, true),
            AdsState.Clear => (false, false),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        m_adsDownload?.SetActive(download);
        m_adsIcon?.SetActive(icon);
        m_currentState = state;
    }

    public virtual void ProcessCompleteWatchingAdVideo(bool completeWatching)
    {
        SetAdsState(completeWatching ? m_completeWatchState : m_stopWatchState);
        if (completeWatching)
        {
            return;
        }

        CancelPolling();
        m_cancellationTokenSource = new CancellationTokenSource();
        Poll(m_cancellationTokenSource.Token);
    }

    protected override void OnDestroy()
    {
        CancelPolling();
        if (m_adsReward is not null)
        {
            m_adsReward.OnRewardedVideoCompleted -= ProcessCompleteWatchingAdVideo;
        }
    }

    private void CancelPolling()
    {
        m_cancellationTokenSource?.Cancel();
        m_cancellationTokenSource?.Dispose();
        m_cancellationTokenSource = null;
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
        var wait = new WaitForSecondsRealtime(CheckAdsAvailableTimeMs / 1000f);
        while (true)
        {
            yield return wait;
            if (cancellation.IsCancellationRequested)
            {
                yield break;
            }

            if (Network.Of(World).IsNetworkAvailable && m_adsReward?.IsAllow() == true)
            {
                SetAdsState(m_onAdsLoadedState);
                OnAdLoaded?.Invoke();
                if (!m_checkNetworkAfterAdLoaded)
                {
                    yield break;
                }
            }
        }
    }
}
