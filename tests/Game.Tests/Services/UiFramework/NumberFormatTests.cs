/*
 * Pins down the text helpers with tables of inputs and exact results: digit grouping, Roman
 * numerals, number bases, colours, shortened numbers, coordinates and two dictionary helpers. Many
 * rows record edge behaviour that callers may depend on, such as an empty text for a Roman zero.
 * The tests call static methods and share only the culture.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Tests.Services.Fixtures;
using LacePress.UiFramework;
using static LacePress.UiFramework.StringUtils;

namespace Game.Tests.Services.UiFramework;

public sealed class NumberFormatTests : IDisposable
{
    /// <summary>
    /// Fixes the culture so that expected decimal points do not depend on the machine.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");

    /// <summary>
    /// The sign counts as a character, so -123 has four and gets a separator straight after the
    /// minus. The 16-digit value gets four separators, as the 15-digit one does, which leaves 1234
    /// as its leading group.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567", "1.234.567")]
    [InlineData(123, "123", "123")]
    [InlineData(1234, "1,234", "1.234")]
    [InlineData(-123, "-,123", "-.123")]
    [InlineData(123456789012345, "123,456,789,012,345", "123.456.789.012.345")]
    [InlineData(1234567890123456, "1234,567,890,123,456", "1234.567.890.123.456")]
    public void Thousands_separators_group_from_the_right_counting_the_sign(long value, string comma, string dot)
    {
        Assert.Equal(comma, ToStringWithComma(value));
        Assert.Equal(dot, ToStringWithDot(value));
    }

    /// <summary>
    /// 1994 is 1000 + 900 + 90 + 4. No symbol above M is used, so 4000 repeats it four times, and 0
    /// has no symbols.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "MMMM")]
    public void Roman_numerals(int value, string roman) => Assert.Equal(roman, IntToRoman(value));

    [Fact]
    public void A_negative_roman_numeral_is_refused() => Assert.Throws<ArgumentOutOfRangeException>(() => IntToRoman(-1));

    /// <summary>
    /// Negative numbers are written as their 32-bit two's complement pattern, so -1 becomes eight f
    /// digits and reads back as -1. A value outside the enum, here 7, falls back to decimal.
    /// </summary>
    [Theory]
    [InlineData(10, NumberSystem.Binary, "1010")]
    [InlineData(8, NumberSystem.Octal, "10")]
    [InlineData(255, NumberSystem.Hexadecimal, "ff")]
    [InlineData(-1, NumberSystem.Hexadecimal, "ffffffff")]
    [InlineData(-8, NumberSystem.Octal, "37777777770")]
    [InlineData(42, (NumberSystem)7, "42")]
    public void Integers_in_other_bases_round_trip(int value, NumberSystem system, string text)
    {
        Assert.Equal(text, IntToOtherSystem(value, system));
        Assert.Equal(value, OtherSystemToInt(text, system));
    }

    [Fact]
    public void A_digit_outside_the_base_is_a_format_error() =>
        Assert.Throws<FormatException>(() => OtherSystemToInt("102", NumberSystem.Binary));

    /// <summary>
    /// Out-of-range channels are clamped and fractions cut off: 0.5 × 255 = 127.5 gives 127. NaN
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(1f, 255)]
    [InlineData(3f, 255)]
    public void Colour_channels_to_bytes(float channel, byte value) => Assert.Equal(value, ToByte(channel));

    [Fact]
    public void Colours_to_hex_ignore_alpha() => Assert.Equal("FF7F00", RGBToHex(new Color(1f, 0.5f, 0f, 0.2f)));

    /// <summary>
    /// Each # is dropped wherever it stands, and three digits are doubled, so F80 reads as FF8800.
    /// Five digits or none give opaque black instead of an error.
    /// </summary>
    [Theory]
    [InlineData("#FFF", 1f, 1f, 1f)]
    [InlineData("F80", 1f, 0x88 / 255f, 0f)]
    [InlineData("#00ff00", 0f, 1f, 0f)]
    [InlineData("##12#34#56", 0x12 / 255f, 0x34 / 255f, 0x56 / 255f)]
    [InlineData("12345", 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    public void Hex_to_opaque_colours(string hex, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), HexToRGB(hex));

    [Fact]
    public void An_invalid_hex_digit_is_a_format_error() => Assert.Throws<FormatException>(() => HexToRGB("GG0000"));

    /// <summary>
    /// Digits are cut, not rounded, to three in all: 12345 gives 12.3K and 123456 gives 123K.
    /// 999.995 already moves to K and is cut to 0.99. With useRValue off only the whole part stays,
    /// so 2500000 gives 2M.
    /// </summary>
    [Theory]
    [InlineData(950, true, "950")]
    [InlineData(999.995, true, "0.99K")]
    [InlineData(1000, true, "1.00K")]
    [InlineData(1010, true, "1.01K")]
    [InlineData(1050, true, "1.05K")]
    [InlineData(1234, true, "1.23K")]
    [InlineData(12345, true, "12.3K")]
    [InlineData(123456, true, "123K")]
    [InlineData(5.7, true, "5")]
    [InlineData(1234, false, "1K")]
    [InlineData(2500000, false, "2M")]
    [InlineData(2500000, true, "2.50M")]
    [InlineData(4e15, true, "4.00q")]
    [InlineData(2e54, false, "2#K")]
    [InlineData(1e105, true, "MaxNum")]
    [InlineData(double.PositiveInfinity, true, "MaxNum")]
    public void Short_numbers(double value, bool useRValue, string text) => Assert.Equal(text, GetShortedFromDouble(value, useRValue));

    [Fact]
    public void Coordinates_use_the_current_culture()
    {
        Assert.Equal("x:1.5 y:-2", GetCoordinatesXY(new Vector2(1.5f, -2f)));
        // The inner scope switches to a decimal comma for this block only.
        using (new CultureScope("de-DE"))
        {
            Assert.Equal("x:1,5 y:-2 z:0", GetCoordinatesXYZ(new Vector3(1.5f, -2f, 0f)));
        }
    }

    [Fact]
    public void Dictionary_helpers_add_only_new_keys_and_remove_only_exact_pairs()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };

        // Called through the class name because Dictionary has its own TryAdd, which would win
        // over an extension call. A null dictionary gives false rather than an exception.
        Assert.False(DictionaryExtensions.TryAdd<string, int>(null, "b", 2));
        Assert.False(DictionaryExtensions.TryAdd(map, "a", 5));
        Assert.True(DictionaryExtensions.TryAdd(map, "b", 2));
        // The key exists but holds 1, not 5, so nothing is removed.
        Assert.False(DictionaryExtensions.TryRemove(map, "a", 5));
        Assert.True(DictionaryExtensions.TryRemove(map, "a", 1));
        Assert.Equal(new Dictionary<string, int> { ["b"] = 2 }, map);
    }

    public void Dispose() => _culture.Dispose();
}
