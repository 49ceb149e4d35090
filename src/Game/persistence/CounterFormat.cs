using System.Globalization;

namespace LacePress.Persistence;

/// <summary>
/// The short counter format: the value divided by 1000 while it is 1000 or more (at most four times), each quotient
/// rounded half-to-even to two fractional digits, then "K", "M", "B" or "T". Printed with the current culture's
/// decimal separator and no digit grouping: 1500 is "1.5K", 999999 is "1.00M".
/// </summary>
public static class CounterFormat
{
    private static readonly string[] Suffixes = ["", "K", "M", "B", "T"];

    public static string Format(decimal value)
    {
        var index = 0;
        while (index < Suffixes.Length - 1 && value >= 1000m)
        {
            value = Math.Round(value / 1000m, 2, MidpointRounding.ToEven);
            index++;
        }

        return string.Format(CultureInfo.CurrentCulture, "{0}{1}", value, Suffixes[index]);
    }
}
