namespace LacePress.Ads;

/// <summary>A rewarded advert for one place: the reward runs only when the advert was watched to the end.</summary>
public abstract class AdsReward : IAdsHandler
{
    protected object? _data;
    protected string _key;
    protected Action? _adReward;

    protected AdsReward(Action? adReward, string key, object? data)
    {
        _adReward = adReward;
        _key = key;
        _data = data;
    }

    /// <summary>Raised when the advert closes: true when it was watched to the end.</summary>
    public event Action<bool>? OnRewardedVideoCompleted;

    public abstract bool IsAllow();

    public virtual bool TryShowAd()
    {
        if (!IsAllow())
        {
            return false;
        }

        ShowRewardedVideo(_key, OnClosed);
        return true;
    }

    /// <param name="handler">Receives true when the advert was watched to the end.</param>
    public abstract void ShowRewardedVideo(string key, Action<bool> handler);

    private void OnClosed(bool isComplete)
    {
        if (isComplete)
        {
            _adReward?.Invoke();
        }

        OnRewardedVideoCompleted?.Invoke(isComplete);
    }
}
