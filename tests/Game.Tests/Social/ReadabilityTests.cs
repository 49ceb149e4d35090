/*
 * Checks colour contrast by calculation alone, with no game booted: titles and the skip text
 * against three points of the backdrop, and each rank's name against its plate. The checks go
 * through ScreenSkin.Contrast, whose scale is pinned by the last test. Plate colours come from
 * ranks.json beside the test binaries, so a rank added there gets its own row.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Mathematics;
using LacePress.Art;
using LacePress.Screens;
using LacePress.Social.Girls;

namespace Game.Tests.Social;

/// <summary>Text over the pale backdrops and on the ranks' coloured plates has enough contrast to read.</summary>
public sealed class ReadabilityTests
{
    // The backdrop runs from blush at the top to lavender at the bottom.
    public static TheoryData<string, Color> Backdrops() => new()
    {
        { "top", ArtPalette.Blush },
        { "middle", Color.Lerp(ArtPalette.Blush, ArtPalette.Lavender, 0.5f) },
        { "bottom", ArtPalette.Lavender },
    };

    /// <summary>Every shipped rank's name-plate colour.</summary>
    public static TheoryData<string, string> Plates()
    {
        var data = new TheoryData<string, string>();
        // GetProperty throws when a rank lacks its name or colour, so an incomplete entry breaks
        // the theory instead of being skipped.
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "data", "ranks.json")));
        foreach (var rank in document.RootElement.GetProperty("ranks").EnumerateArray())
        {
            data.Add(rank.GetProperty("name").GetString()!, rank.GetProperty("backgroundButtonColor").GetString()!);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void Titles_read_on_the_backdrop_where_white_did_not(string where, Color backdrop)
    {
        Assert.True(ScreenSkin.Contrast(ScreenSkin.Title, backdrop) >= 4.5f, $"title on the {where} of the backdrop: {ScreenSkin.Contrast(ScreenSkin.Title, backdrop):0.0}");
        // Keeps the premise of the test honest: once white reaches 1.5 against the backdrop, the
        // backdrop has darkened and the title colour needs a new look.
        Assert.True(ScreenSkin.Contrast(Color.White, backdrop) < 1.5f, "the backdrop is no longer pale: check what this test guards");
    }

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void The_skip_text_reads_on_the_backdrop(string where, Color backdrop)
    {
        var end = NewGirlScene.SkipColor;
        // Contrast is measured on the colour as seen, which is the opaque text colour mixed over
        // the backdrop by its alpha. At alpha 0.8 that is 80 percent text and 20 percent backdrop.
        var seen = Color.Lerp(backdrop, end.WithAlpha(1f), end.A);
        Assert.True(ScreenSkin.Contrast(seen, backdrop) >= 4.5f, $"skip text on the {where} of the backdrop: {ScreenSkin.Contrast(seen, backdrop):0.0}");
    }

    [Theory]
    [MemberData(nameof(Plates))]
    public void A_ranks_name_reads_on_its_plate(string rank, string plate)
    {
        // The hash sign has to go first because a hexadecimal parse rejects it: "#FF8800" becomes
        // 0xFF8800.
        var background = ArtPalette.Hex(uint.Parse(plate.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        var text = ScreenSkin.TextOn(background);

        Assert.True(ScreenSkin.Contrast(text, background) >= 3f, $"{rank}: {ScreenSkin.Contrast(text, background):0.0} on {plate}");
    }

    /// <summary>
    /// Black on white gives the top of the scale, 21, and a colour on itself the bottom, 1. The
    /// grey on white lands at 4.54, just over the 4.5 demanded of titles.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21f)]
    [InlineData(0x777777, 0x777777, 1f)]
    [InlineData(0xFFFFFF, 0x767676, 4.54f)]
    public void Contrast_is_the_usual_luminance_ratio(uint a, uint b, float ratio) =>
        Assert.Equal(ratio, ScreenSkin.Contrast(ArtPalette.Hex(a), ArtPalette.Hex(b)), 2);
}
