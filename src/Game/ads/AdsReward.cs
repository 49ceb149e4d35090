namespace LacePress.Ads;

/// <summary>A rewarded advert for one place: the reward runs only when the advert was watched to the end.</summary>
public abstract class AdsReward : IAdsHandler
{
    protected object? m_data;
    protected string m_key;
    protected Action? m_adReward;

    protected AdsReward(Action? adReward, string key, object? data)
    {
        m_adReward = adReward;
        m_key = key;
        m_data = data;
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

        ShowRewardedVideo(m_key, OnClosed);
        return true;
    }

    /// <param name="handler">Receives true when the advert was watched to the end.</param>
    public abstract void ShowRewardedVideo(string key, Action<bool> handler);

    private void OnClosed(bool isComplete)
    {
        if (isComplete)
        {
            m_adReward?.Invoke();
        }

        OnRewardedVideoCompleted?.Invoke(isComplete);
    }
}
