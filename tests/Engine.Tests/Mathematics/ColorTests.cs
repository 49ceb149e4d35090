/*
 * Checks reading and writing hex colours and the conversion of float channels to bytes.
 */
using Engine.Mathematics;

namespace Engine.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", "#FF8000FF")]
    [InlineData("ff800080", "#FF800080")]
    [InlineData("  #00000000 ", "#00000000")]
    public void Hex_colours_parse_with_or_without_hash_and_alpha(string text, string expected)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(expected, color.ToHex());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00000")]
    [InlineData("#-F0000")]
    public void Bad_hex_colours_are_refused_and_read_as_white(string? text)
    {
        // The out value is set to white even on failure. "#-F0000" has a valid length, so only its
        // sign can rule it out.
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(Color.White, color);
    }

    /// <summary>
    /// 0.5 × 255 is 127.5, which must round up to 128.
    /// </summary>
    [Fact]
    public void Channels_out_of_range_clamp_when_turned_into_bytes() =>
        Assert.Equal(new Color32(255, 0, 128, 255), new Color(1.5f, -0.2f, 0.5f, 1f).ToColor32());
}
