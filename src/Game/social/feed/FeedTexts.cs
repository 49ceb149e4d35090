/*
 * Formats the feed's numbers with the invariant culture, so the device's regional settings do not
 * change them.
 */
using System.Globalization;

namespace LacePress.Social.Feed;

/// <summary>The texts the feed and its cells write.</summary>
internal static class FeedTexts
{
    public const string DayFormat = "Day {0}";
    public const string PostsFormat = "{0}";
    public const string ControledException = "Controled exception ";

    /// <summary>
    /// Day 3 gives "Day 3"; the number is 1-based.
    /// </summary>
    public static string Day(int day) => string.Format(CultureInfo.InvariantCulture, DayFormat, day);

    public static string Posts(int posts) => string.Format(CultureInfo.InvariantCulture, PostsFormat, posts);
}
