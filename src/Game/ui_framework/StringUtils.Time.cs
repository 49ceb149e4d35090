/*
 * Turns a TimeSpan into either clock text or a run of numbers with unit words. Both styles print
 * the span's components, not its totals, so 26 hours shows as 1 day and 2 hours. The unit words
 * come from StringUtilsTranslate in the order days, hours, minutes, seconds, while the numbers
 * follow the current culture.
 */
using System.Globalization;
using System.Text;

namespace LacePress.UiFramework;

public static partial class StringUtils
{
    /// <summary>Clock text "[days:]" "[hh:]" "mm:ss"; with <paramref name="cutDays"/> the days read "1D " instead of "1:".</summary>
    public static string GetTimeFormatted(TimeSpan span, bool cutDays, bool isFull) =>
        GetTimeFormatted(span, cutDays, isFull, CultureInfo.CurrentUICulture);

    /// <summary>
    /// The language and isFull matter only when cutDays is set and there is a day to show. 1 day 2
    /// h 3 min 4 s gives "1:02:03:04", or "1D 02:03:04" with short English words.
    /// </summary>
    public static string GetTimeFormatted(TimeSpan span, bool cutDays, bool isFull, CultureInfo language)
    {
        var absolute = span.Duration();
        var text = new StringBuilder();
        if (absolute.Days >= 1)
        {
            text.Append(cutDays
                ? string.Format(CultureInfo.CurrentCulture, "{0}{1} ", span.Days, StringUtilsTranslate.GetTimeTranslate(isFull, language)[0])
                : string.Format(CultureInfo.CurrentCulture, "{0}:", span.Days));
        }

        if (absolute.Hours > 0)
        {
            text.Append(string.Format(CultureInfo.CurrentCulture, "{0:D2}:", span.Hours));
        }

        text.Append(string.Format(CultureInfo.CurrentCulture, "{0:D2}:", span.Minutes));
        text.Append(string.Format(CultureInfo.CurrentCulture, "{0:D2}", span.Seconds));
        return text.ToString();
    }

    /// <summary>Spoken text such as "1d 2h 3m 4s": days, hours and minutes when above 0, seconds always.</summary>
    public static string GetTime(TimeSpan span, bool isFull) => GetTime(span, isFull, CultureInfo.CurrentUICulture);

    public static string GetTime(TimeSpan span, bool isFull, CultureInfo language)
    {
        var words = StringUtilsTranslate.GetTimeTranslate(isFull, language);
        var text = new StringBuilder();
        AppendIfPositive(text, span.Days, words[0]);
        AppendIfPositive(text, span.Hours, words[1]);
        AppendIfPositive(text, span.Minutes, words[2]);
        // Seconds are written even at 0, so a zero span gives "0s" with short English words, not
        // an empty text.
        text.Append(string.Format(CultureInfo.CurrentCulture, "{0}{1}", span.Seconds, words[3].ToLowerInvariant()));
        return text.ToString();
    }

    /// <summary>
    /// Skips zero too; the space after the word separates it from the next part.
    /// </summary>
    private static void AppendIfPositive(StringBuilder text, int value, string word)
    {
        if (value > 0)
        {
            text.Append(string.Format(CultureInfo.CurrentCulture, "{0}{1} ", value, word.ToLowerInvariant()));
        }
    }
}
