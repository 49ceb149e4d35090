/*
 * Pins the text that StringUtils makes from byte counts and time spans, and the word tables in
 * StringUtilsTranslate behind it. The overloads under test read the ambient culture, so the class
 * holds an en-US CultureScope for the length of each test, and tests about other languages open a
 * nested scope that ends first. The two-argument scope takes the formatting culture and then the
 * language of the words.
 */
using System.Globalization;
using Game.Tests.Services.Fixtures;
using LacePress.UiFramework;
using static LacePress.UiFramework.StringUtils;

namespace Game.Tests.Services.UiFramework;

// These tests cover the overloads that read the current culture, under a culture the test sets.
#pragma warning disable CA1304

public sealed class SizeAndTimeFormatTests : IDisposable
{
    /// <summary>
    /// The four parts are all different and non-zero, so a swapped or dropped part shows in the
    /// text.
    /// </summary>
    private static readonly TimeSpan Long = new(1, 2, 3, 4);
    private readonly CultureScope _culture = new("en-US");

    /// <summary>
    /// Units step by 1024: 1500000 / 1048576 is about 1.43 MB. TB is the last unit, so 1L &lt;&lt;
    /// 50 stays at 1024 TB, and a negative count stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 B")]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1 KB")]
    [InlineData(1536L, "1.5 KB")]
    [InlineData(1500000L, "1.43 MB")]
    [InlineData(1L << 40, "1 TB")]
    [InlineData(1L << 50, "1024 TB")]
    [InlineData(-5L, "-5 B")]
    public void Readable_sizes(long bytes, string text) => Assert.Equal(text, GetReadableSize(bytes));

    /// <summary>
    /// In the first row German formatting gives the comma while the English words stay; the second
    /// row turns this round.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US", 1536L, "1,5 KB")]
    [InlineData("en-US", "fr-FR", 1536L, "1.5 Ko")]
    [InlineData("ru-RU", "ru-RU", 1L << 40, "1 ТВ")]
    [InlineData("uk-UA", "uk-UA", 3L << 20, "3 МБ")]
    [InlineData("en-US", "be-BY", 10L, "10 Б")]
    public void Sizes_follow_the_locale_for_the_separator_and_the_language_for_the_words(string culture, string language, long bytes, string text)
    {
        using var scope = new CultureScope(culture, language);

        Assert.Equal(text, GetReadableSize(bytes));
    }

    /// <summary>
    /// Zero hours are left out even when there is a day, so in "1:05:00" the 1 is the day. With
    /// cutDays the day gets its own word and the hours stay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 59, false, false, "00:59")]
    [InlineData(0, 3, 0, 0, false, false, "03:00:00")]
    [InlineData(1, 0, 5, 0, false, false, "1:05:00")]
    [InlineData(1, 2, 3, 4, false, false, "1:02:03:04")]
    [InlineData(1, 2, 3, 4, true, false, "1D 02:03:04")]
    [InlineData(1, 2, 3, 4, true, true, "1 days 02:03:04")]
    public void Clock_format(int days, int hours, int minutes, int seconds, bool cutDays, bool isFull, string text) =>
        Assert.Equal(text, GetTimeFormatted(new TimeSpan(days, hours, minutes, seconds), cutDays, isFull));

    /// <summary>
    /// The size of the span decides which parts appear, but each part is printed with its own sign.
    /// </summary>
    [Fact]
    public void A_negative_clock_tests_the_absolute_span_and_shows_the_signed_parts() =>
        Assert.Equal("-01:-02:-03", GetTimeFormatted(-new TimeSpan(1, 2, 3), cutDays: false, isFull: false));

    [Theory]
    [InlineData("en-US", false, "1d 2h 3m 4s")]
    [InlineData("en-US", true, "1 days 2 hours 3 minutes 4 seconds")]
    [InlineData("de-DE", true, "1 tage 2 stunden 3 minuten 4 secunden")]
    [InlineData("it-IT", false, "1gg 2h 3m 4s")]
    [InlineData("ru-RU", false, "1д 2ч 3м 4с")]
    [InlineData("ja-JP", true, "1日 2時間 3分 4秒")]
    [InlineData("nl-NL", true, "1d 2h 3m 4s")]
    public void Spoken_time_in_the_device_language(string language, bool isFull, string text)
    {
        using var scope = new CultureScope("en-US", language);

        Assert.Equal(text, GetTime(Long, isFull));
    }

    /// <summary>
    /// 3600 seconds has no minutes, so they are dropped, but the zero seconds stay.
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(3600, "1h 0s")]
    [InlineData(61, "1m 1s")]
    public void Spoken_time_leaves_out_empty_parts_but_not_the_seconds(int seconds, string text) =>
        Assert.Equal(text, GetTime(TimeSpan.FromSeconds(seconds), isFull: false));

    [Fact]
    public void The_time_words_of_an_unknown_language_are_the_short_latin_letters()
    {
        // Dutch has no words of its own here, so it shows the fallback. This table is in upper
        // case, while the spoken nl-NL row above prints lower case.
        var dutch = CultureInfo.GetCultureInfo("nl-NL");

        Assert.Equal(["D", "H", "M", "S"], StringUtilsTranslate.GetTimeTranslate(true, dutch));
        Assert.Equal(["B", "KB", "MB", "GB", "TB"], StringUtilsTranslate.GetSizeTranslate(dutch));
    }

    public void Dispose() => _culture.Dispose();
}
