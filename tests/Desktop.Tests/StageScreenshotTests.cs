using System.Globalization;
using Engine.Mathematics;
using LacePress.Art;

namespace Desktop.Tests;

/// <summary>
/// Screenshots of the first level played by autoplay in a window at a small and a large portrait size: the bra
/// reveal after the press, and the palette row of the mannequin's colour category. Autoplay's pace follows the
/// window's frame times, so each moment is looked for in runs that shoot a little later each time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StageScreenshotTests : IDisposable
{
    // The first level's palettes (its material set: lace, then satin, in reverse order of the combination).
    private static readonly Color Satin = ArtPalette.Hex(0xE8A0B4);
    private static readonly Color Lace = ArtPalette.Hex(0xF4EEE8);

    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-stage-shots-").FullName;

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1080, 1920 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void After_the_press_the_bra_is_shown_large_in_the_middle_under_its_word(int width, int height)
    {
        // The word comes with the pop, so a slow frame can catch the bra still growing: the moment looked for is
        // the word over a bra that spans about half the screen across the middle row, centred in its middle third.
        FirstShot(width, height, 6f, 14f, shot => ShowsTheWord(shot) && IsLargeInTheMiddle(shot));
    }

    private static bool IsLargeInTheMiddle(Screenshot shot)
    {
        var (left, right) = PinkSpan(shot, shot.Height / 2);
        var centre = (left + right) / 2f;
        return right - left > shot.Width * 0.45f && centre >= shot.Width / 3f && centre <= shot.Width * 2f / 3f;
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_colour_category_shows_one_dot_in_each_palettes_own_colour(int width, int height)
    {
        var shot = FirstShot(width, height, 10f, 18f, ShowsThePalettes);
        var dots = new[] { shot.Sample(0.5f - PaletteX, PaletteY), shot.Sample(0.5f + PaletteX, PaletteY) };

        Assert.True(Screenshot.Distance(dots[0], dots[1]) > 40, $"the two palette dots look alike: {dots[0]} and {dots[1]}");
        Assert.True(Screenshot.Distance(dots[0], Satin.ToColor32()) < 36, $"first dot {dots[0]}");
        Assert.True(Screenshot.Distance(dots[1], Lace.ToColor32()) < 36, $"second dot {dots[1]}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The palette row's dots of a two-palette level, in fractions of the screen from the top-left.
    private const float PaletteX = 107.5f / 1080f;
    private const float PaletteY = 1f - (200f / 1920f);

    private static bool ShowsThePalettes(Screenshot shot) =>
        Screenshot.Distance(shot.Sample(0.5f - PaletteX, PaletteY), Satin.ToColor32()) < 36
        && Screenshot.Distance(shot.Sample(0.5f + PaletteX, PaletteY), Lace.ToColor32()) < 36;

    // "Gorgeous!" in hot pink across the upper middle of the screen.
    private static bool ShowsTheWord(Screenshot shot)
    {
        var word = Looks.Near(ArtPalette.HotPink, 40);
        var (count, pink) = (0, 0);
        for (var y = (int)(shot.Height * 0.25f); y < shot.Height * 0.32f; y += 2)
        {
            for (var x = (int)(shot.Width * 0.2f); x < shot.Width * 0.8f; x += 2)
            {
                count++;
                pink += word(shot.Pixel(x, y)) ? 1 : 0;
            }
        }

        return pink > count * 0.08f;
    }

    // The outermost pink (not peach, not lilac) pixels along a row.
    private static (int Left, int Right) PinkSpan(Screenshot shot, int y)
    {
        static bool Pink(Color32 p) => p.R > p.G + 30 && p.B > p.G;
        var xs = Enumerable.Range(0, shot.Width).Where(x => Pink(shot.Pixel(x, y))).ToList();
        return xs.Count == 0 ? (0, 0) : (xs[0], xs[^1]);
    }

    /// <summary>Plays the first level in fresh runs shooting from <paramref name="from"/> on, until a shot is <paramref name="wanted"/>.</summary>
    private Screenshot FirstShot(int width, int height, float from, float to, Func<Screenshot, bool> wanted)
    {
        const float Step = 0.4f;
        for (var after = from; after <= to; after += Step)
        {
            var name = $"{width}x{height}-{after.ToString("0.0", CultureInfo.InvariantCulture)}";
            var path = Path.Combine(_folder, name + ".png");
            var data = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
            var run = DesktopProcess.Run(
                ["--autoplay", "1", "--seed", "1", "--window", $"{width}x{height}", "--data-dir", data, "--screenshot", path, "--after", after.ToString(CultureInfo.InvariantCulture)],
                WindowEnvironment.Display,
                TimeSpan.FromSeconds(180));
            Assert.DoesNotContain("[Error]", run.Output + run.Error, StringComparison.Ordinal);
            var shot = Screenshot.Load(path);
            Assert.Equal((width, height), (shot.Width, shot.Height));
            if (wanted(shot))
            {
                return shot;
            }
        }

        Assert.Fail($"no shot between {from} s and {to} s showed the moment");
        return null!;
    }
}
