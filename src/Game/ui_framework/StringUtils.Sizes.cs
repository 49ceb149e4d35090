using System.Globalization;

namespace LacePress.UiFramework;

public static partial class StringUtils
{
    private static readonly string[] ShortSuffixes = ["", "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "d", "U", "D", "!", "@", "#"];

    /// <summary>A byte count with at most two decimals (current culture) and its unit word: 1536 gives "1.5 KB".</summary>
    public static string GetReadableSize(long byteSize) => GetReadableSize(byteSize, CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

    /// <param name="number">Culture of the decimal separator.</param>
    /// <param name="language">Language of the unit words.</param>
    public static string GetReadableSize(long byteSize, CultureInfo number, CultureInfo language)
    {
        var words = StringUtilsTranslate.GetSizeTranslate(language);
        var index = 0;
        double value = byteSize;
        if (byteSize > 1023)
        {
            do
            {
                if (index >= 4)
                {
                    break;
                }

                index++;
                value /= 1024;
            }
            while (value >= 1024);
        }

        return string.Format(number, "{0:0.##} {1}", value, words[index]);
    }

    /// <summary>
    /// A large number shortened with a suffix ("K", "M", … then "#" and the table again; "MaxNum" from 1000^34).
    /// With <paramref name="useRValue"/> it keeps three significant digits (1234 gives "1.23K"); otherwise only the whole part.
    /// </summary>
    public static string GetShortedFromDouble(double val, bool useRValue)
    {
        const int MaxNumIndex = 2 * 17;
        var i = 0;
        var d = 1.0;
        while (val + 0.01 >= d * 1000 && i < MaxNumIndex)
        {
            d *= 1000;
            i++;
        }

        string suffix;
        if (i < ShortSuffixes.Length)
        {
            suffix = ShortSuffixes[i];
        }
        else if (i - ShortSuffixes.Length >= ShortSuffixes.Length)
        {
            return "MaxNum";
        }
        else
        {
            suffix = "#" + ShortSuffixes[i - ShortSuffixes.Length];
        }

        var whole = Math.Truncate(val / d);
        // Negative zero prints as "0", like the integer it stands for.
        var wholeText = (whole == 0 ? 0.0 : whole).ToString("0", CultureInfo.InvariantCulture);
        var w = wholeText.Length;
        var frac = i > 0 ? (long)Math.Truncate(((val / d) - whole) * Math.Pow(10, 3 - w)) : 0L;
        if (!useRValue || w >= 3)
        {
            return wholeText + suffix;
        }

        string decimals;
        if (frac != 0)
        {
            decimals = frac.ToString(CultureInfo.InvariantCulture).PadLeft(3 - w, '0');
        }
        else if (i == 0)
        {
            return wholeText + suffix;
        }
        else
        {
            decimals = new string('0', 3 - w);
        }

        return i > 0 ? wholeText + "." + decimals + suffix : wholeText + suffix;
    }
}
