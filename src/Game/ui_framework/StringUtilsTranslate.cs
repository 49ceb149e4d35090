/*
 * Picks the unit words that StringUtils puts after byte counts and time spans. The choice depends
 * on the culture's two-letter language code, so the region plays no part: pt-BR and pt-PT read the
 * same row. Callers index the result by position, so the order within each table must not change.
 * Each lookup returns a new array, so a caller that edits its result leaves the shared tables
 * intact.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace LacePress.UiFramework;

/// <summary>Unit words by the device language.</summary>
public static class StringUtilsTranslate
{
    /// <summary>
    /// The index is the number of divisions by 1024, which GetReadableSize lets rise to 4, so each
    /// size table needs five words.
    /// </summary>
    private static readonly string[] CyrillicSizes = ["Б", "КБ", "МБ", "ГБ", "ТВ"];
    private static readonly string[] FrenchSizes = ["B", "Ko", "Mo", "Go", "To"];
    private static readonly string[] Sizes = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>
    /// Must stay above TimeWords: static fields are initialized in textual order, and rows below
    /// read this array.
    /// </summary>
    private static readonly string[] ShortLatin = ["D", "H", "M", "S"];

    private static readonly FrozenDictionary<string, (string[] Full, string[] Short)> TimeWords = new Dictionary<string, (string[] Full, string[] Short)>
    {
        // Chinese, Japanese and Korean words have no leading space, so they join the number
        // directly.
        ["zh"] = (["天", "小时", "分钟", "秒"], ["天", "小时", "分钟", "秒"]),
        ["en"] = ([" days", " hours", " minutes", " seconds"], ShortLatin),
        ["fr"] = ([" jours", " heures", " minutes", " secondes"], ["J", "H", "M", "S"]),
        ["de"] = ([" Tage", " Stunden", " Minuten", " Secunden"], ["T", "S", "M", "S"]),
        ["it"] = ([" giorni", " hore", " minuti", " secondi"], ["GG", "H", "M", "S"]),
        ["ja"] = (["日", "時間", "分", "秒"], ["日", "時間", "分", "秒"]),
        ["ko"] = (["일", "시간", "분", "초"], ["일", "시간", "분", "초"]),
        ["pt"] = ([" dias", " horas", " minutos", " segundos"], ShortLatin),
        ["ru"] = ([" дней", " часов", " минут", " секунд"], ["Д", "Ч", "М", "С"]),
        ["es"] = ([" días", " horas", " minutos", " segundos"], ShortLatin),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Byte, kilobyte, megabyte, gigabyte and terabyte in the device language.</summary>
    public static string[] GetSizeTranslate() => GetSizeTranslate(CultureInfo.CurrentUICulture);

    public static string[] GetSizeTranslate(CultureInfo language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var words = language.TwoLetterISOLanguageName switch
        {
            "be" or "ru" or "uk" => CyrillicSizes,
            "fr" => FrenchSizes,
            _ => Sizes,
        };
        return [.. words];
    }

    /// <summary>Days, hours, minutes and seconds in the device language; the full words carry their own leading space.</summary>
    public static string[] GetTimeTranslate(bool isFull) => GetTimeTranslate(isFull, CultureInfo.CurrentUICulture);

    public static string[] GetTimeTranslate(bool isFull, CultureInfo language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (!TimeWords.TryGetValue(language.TwoLetterISOLanguageName, out var words))
        {
            // A language without a row gets the short Latin letters, even when isFull is true.
            return [.. ShortLatin];
        }

        return [.. isFull ? words.Full : words.Short];
    }
}
