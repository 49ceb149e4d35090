/*
 * Checks how CounterFormat shortens large numbers with a K, M or T suffix. Both tests format
 * through InCulture, which sets the current culture for that one call, so the results do not
 * depend on the machine's regional settings. T is the largest suffix used, so bigger values keep
 * more digits before it.
 */
using System.Globalization;
using LacePress.Persistence;

namespace Game.Tests.GameData;

public sealed class CounterFormatTests
{
    /// <summary>
    /// Ties go to the even digit: 12.345 becomes 12.34, but 12.355 becomes 12.36. Rounding can also
    /// raise the suffix, as 999.999K turns into 1.00M.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1K")]
    [InlineData("1500", "1.5K")]
    [InlineData("12345", "12.34K")]
    [InlineData("12355", "12.36K")]
    [InlineData("999999", "1.00M")]
    [InlineData("1000000", "1M")]
    [InlineData("1205000", "1.20M")]
    [InlineData("1234567890123456", "1234.57T")]
    [InlineData("0", "0")]
    public void Shortens_by_thousands_with_half_to_even_rounding(string value, string expected) =>
        Assert.Equal(expected, InCulture(CultureInfo.InvariantCulture, () => CounterFormat.Format(decimal.Parse(value, CultureInfo.InvariantCulture))));

    [Fact]
    public void Keeps_the_current_cultures_decimal_separator_without_grouping()
    {
        Assert.Equal("1,5K", InCulture(new CultureInfo("de-DE"), () => CounterFormat.Format(1500m)));
        Assert.Equal("1234,57T", InCulture(new CultureInfo("de-DE"), () => CounterFormat.Format(1234567890123456m)));
    }

    private static string InCulture(CultureInfo culture, Func<string> format)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            return format();
        }
        finally
        {
            // Restored even if the callback throws, so later tests keep their own culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
