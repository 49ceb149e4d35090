namespace LacePress.Social.Feed;

/// <summary>One day cell of the feed.</summary>
/// <param name="Day">The 1-based day shown by the cell.</param>
/// <param name="ImagePath">The day's preview photo file; empty for a placeholder.</param>
/// <param name="Fake">The day being posted right now: it shows its placeholder until the photo card lands.</param>
/// <param name="CurrentDay">The first placeholder after the photos.</param>
public sealed record ItemData(int Day, string ImagePath, bool Fake, bool CurrentDay);
