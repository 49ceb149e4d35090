namespace LacePress.Social.Feed;

/// <summary>How the feed was reached; decided when it opens.</summary>
public enum FeedMode
{
    /// <summary>From the menu: it takes taps and shows its home button.</summary>
    Browsing = 0,

    /// <summary>After a level's post: it counts the subscribers up and moves on by itself.</summary>
    AfterLevel = 1,

    /// <summary>After a replayed level's post: as after a level, with no subscriber change.</summary>
    AfterReplay = 2,
}
