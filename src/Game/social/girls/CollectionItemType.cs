namespace LacePress.Social.Girls;

/// <summary>Which look a girl-collection cell takes.</summary>
public enum CollectionItemType
{
    /// <summary>Nothing shown.</summary>
    None = 0,

    /// <summary>Open, and the girl of the current level.</summary>
    Selected = 1,

    /// <summary>Open.</summary>
    Opened = 2,

    /// <summary>Closed; shows the day that opens her.</summary>
    Closed = 3,

    /// <summary>Closed but unlockable now by a rewarded advert.</summary>
    Reward = 4,
}
