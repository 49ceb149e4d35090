using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Mathematics;

namespace LacePress.UiFramework;

/// <summary>
/// Number, colour, size and time formatting of the UI framework. Values are written with their default text in the
/// current culture, as the screens show them.
/// </summary>
public static partial class StringUtils
{
    private static readonly (string Symbol, int Value)[] RomanTable =
    [
        ("M", 1000), ("CM", 900), ("D", 500), ("CD", 400), ("C", 100), ("XC", 90), ("L", 50),
        ("XL", 40), ("X", 10), ("IX", 9), ("V", 5), ("IV", 4), ("I", 1),
    ];

    private static readonly int[] SeparatorOffsets = [12, 9, 6, 3];

    public enum NumberSystem
    {
        Binary = 0,
        Octal = 1,
        Hexadecimal = 2,
    }

    /// <summary>The value's text with "," before every group of three from the right (up to 15 characters; the sign counts as one).</summary>
    public static string ToStringWithComma(object? value) => InsertSeparators(value, ',');

    /// <summary>The value's text with "." before every group of three from the right.</summary>
    public static string ToStringWithDot(object? value) => InsertSeparators(value, '.');

    public static string GetCoordinatesXY(Vector2 coord) => string.Format(CultureInfo.CurrentCulture, "x:{0} y:{1}", coord.X, coord.Y);

    public static string GetCoordinatesXYZ(Vector3 coord) =>
        string.Format(CultureInfo.CurrentCulture, "x:{0} y:{1} z:{2}", coord.X, coord.Y, coord.Z);

    public static string IntToRoman(int num)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(num);
        var text = new StringBuilder();
        foreach (var (symbol, value) in RomanTable)
        {
            var times = num / value;
            for (var i = 0; i < times; i++)
            {
                text.Append(symbol);
            }

            num -= times * value;
        }

        return text.ToString();
    }

    public static int GetNumberSystemValue(NumberSystem system) => system switch
    {
        NumberSystem.Binary => 2,
        NumberSystem.Octal => 8,
        NumberSystem.Hexadecimal => 16,
        _ => 10,
    };

    /// <summary>The integer in that base: lower-case digits, two's complement for negatives in bases 2, 8 and 16.</summary>
    public static string IntToOtherSystem(int intValue, NumberSystem system) => Convert.ToString(intValue, GetNumberSystemValue(system));

    /// <exception cref="FormatException">The text holds a digit that is not valid in that base.</exception>
    public static int OtherSystemToInt(string value, NumberSystem system) => Convert.ToInt32(value, GetNumberSystemValue(system));

    /// <summary>0 for negatives (and NaN), otherwise min(f, 1) × 255 truncated.</summary>
    public static byte ToByte(float f) => f < 0f || float.IsNaN(f) ? (byte)0 : (byte)(Math.Min(f, 1f) * 255f);

    /// <summary>"RRGGBB" in upper case without "#"; alpha is ignored.</summary>
    public static string RGBToHex(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}", ToByte(color.R), ToByte(color.G), ToByte(color.B));

    /// <summary>Reads "RGB" or "RRGGBB" (any "#" removed) as an opaque colour; any other length is opaque black.</summary>
    /// <exception cref="FormatException">A character is not a hexadecimal digit.</exception>
    public static Color HexToRGB(string color)
    {
        ArgumentNullException.ThrowIfNull(color);
        var hex = color.Replace("#", string.Empty, StringComparison.Ordinal);
        if (hex.Length == 3)
        {
            hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
        }

        if (hex.Length != 6)
        {
            return new Color(0f, 0f, 0f, 1f);
        }

        return new Color(HexPair(hex, 0), HexPair(hex, 2), HexPair(hex, 4), 1f);
    }

    private static float HexPair(string hex, int start) => Convert.ToInt32(hex.Substring(start, 2), 16) / 255f;

    private static string InsertSeparators(object? value, char separator)
    {
        var text = new StringBuilder(Convert.ToString(value, CultureInfo.CurrentCulture) ?? string.Empty);
        foreach (var offset in SeparatorOffsets)
        {
            if (offset < text.Length)
            {
                text.Insert(text.Length - offset, separator);
            }
        }

        return text.ToString();
    }
}
