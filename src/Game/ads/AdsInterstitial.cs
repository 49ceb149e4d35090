using Engine.Diagnostics;

namespace LacePress.Ads;

/// <summary>An interstitial for one place, with an optional callback when it closes.</summary>
public abstract class AdsInterstitial : IAdsHandler
{
    protected object? m_data;
    protected string m_key;
    protected Action? m_onCloseCallback;

    /// <summary>Where a refused show is reported; nowhere without a log.</summary>
    protected Log? m_log;

    protected AdsInterstitial(string key, Action? onCloseCallback, object? data, Log? log = null)
    {
        m_log = log;
        m_key = key;
        m_onCloseCallback = onCloseCallback;
        m_data = data;
    }

    public abstract bool IsAllow();

    public virtual bool TryShowAd()
    {
        if (!IsAllow())
        {
            m_log?.Warning("Interstitial is not allowed");
            return false;
        }

        ShowInterstitial(m_key, () => m_onCloseCallback?.Invoke());
        return true;
    }

    public abstract void ShowInterstitial(string key, Action onCloseCallback);
}
