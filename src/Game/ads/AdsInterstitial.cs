using Engine.Diagnostics;

namespace LacePress.Ads;

/// <summary>An interstitial for one place, with an optional callback when it closes.</summary>
public abstract class AdsInterstitial : IAdsHandler
{
    protected object? _data;
    protected string _key;
    protected Action? _onCloseCallback;

    /// <summary>Where a refused show is reported; nowhere without a log.</summary>
    protected Log? _log;

    protected AdsInterstitial(string key, Action? onCloseCallback, object? data, Log? log = null)
    {
        _log = log;
        _key = key;
        _onCloseCallback = onCloseCallback;
        _data = data;
    }

    public abstract bool IsAllow();

    public virtual bool TryShowAd()
    {
        if (!IsAllow())
        {
            _log?.Warning("Interstitial is not allowed");
            return false;
        }

        ShowInterstitial(_key, () => _onCloseCallback?.Invoke());
        return true;
    }

    public abstract void ShowInterstitial(string key, Action onCloseCallback);
}
