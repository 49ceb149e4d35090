using System.Globalization;
using Engine.Imaging;
using Engine.Mathematics;
using LacePress.Art;
using LacePress.Screens;

namespace Desktop.Tests;

/// <summary>
/// The social screens in a real window at both portrait sizes, over a data folder with two days played whose
/// photos are a plain blue: the photo tiles line up with the placeholders and take their rounded corners, the
/// collection's title and the new girl's skip text read on the pale backdrop, and the loading logo's shadow is
/// round. Both sizes have the 9:16 shape of the canvas, so places are the same fractions of the picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SocialScreensScreenshotTests : IClassFixture<SocialScreensScreenshotTests.PlayedDays>
{
    private const string Flags = "EnableGirlCollection=1,EnableRVGirlCollection=1";
    private static readonly Color PhotoBlue = ArtPalette.Hex(0x2F5BD0);
    private static readonly Color TileFill = ArtPalette.Lavender;

    private readonly PlayedDays _days;

    public SocialScreensScreenshotTests(PlayedDays days) => _days = days;

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1080, 1920 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void Photo_tiles_line_up_with_the_placeholders_and_have_their_rounded_corners(int width, int height)
    {
        var shot = _days.Shot($"feed-{width}", width, height, 6f, "--panel", "Instgram");
        var scale = width / 540f;
        var blue = Looks.Near(PhotoBlue, 40);

        // Day 1's photo: the first row of blue pixels, from the left.
        var (left, top, bottom) = BlueTile(shot, blue);
        var middle = (top + bottom) / 2;

        // Day 4 is the placeholder under it: its lavender face starts where the photo does.
        var pitch = (int)MathF.Round((308f + 18f) * width / 1080f);
        var fill = Looks.Near(TileFill, 10);
        var start = Math.Max(0, left - (int)(10 * scale));
        var placeholderLeft = Enumerable.Range(start, (int)(40 * scale)).FirstOrDefault(x => fill(shot.Pixel(x, middle + pitch)), -1);
        Assert.True(placeholderLeft >= 0, $"no placeholder face under the photo at y {middle + pitch}");
        Assert.True(Math.Abs(placeholderLeft - left) <= 1.5f * scale, $"the photo starts at x {left}, the placeholder under it at x {placeholderLeft}");

        // The photo's top-left corner is rounded off like the placeholders'.
        Assert.False(blue(shot.Pixel(left + 1, top + 1)), "the photo's corner is square");
        Assert.True(blue(shot.Pixel(left + (int)(20 * scale), top + (int)(20 * scale))), "the photo does not fill its rounded card");
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_collections_title_reads_on_the_pale_backdrop(int width, int height)
    {
        var shot = _days.Shot($"girls-{width}", width, height, 6f, "--panel", "GirlCollection", "--flags", Flags);

        // "My Girls", centred 170 units below the top in a 1000 × 150 box.
        var title = new Rect(0.1f, 1f - (245f / 1920f), 0.8f, 150f / 1920f);
        var dark = shot.Share(title, Looks.Near(ScreenSkin.Title, 40));
        Assert.True(dark > 0.06f, $"only {dark:P1} of the title box is in the title colour");
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_new_girls_skip_text_reads_on_the_pale_backdrop(int width, int height)
    {
        var shot = _days.Shot($"reward-{width}", width, height, 10f, "--panel", "GirlReward", "--flags", Flags);

        // "No, thanks", 150 units above the bottom in a 420 × 110 box, faded in to the soft title colour.
        var skip = new Rect(0.5f - (200f / 1080f), 95f / 1920f, 400f / 1080f, 110f / 1920f);
        var seen = Color.Lerp(ArtPalette.Lavender, ScreenSkin.Title, 0.85f);
        var text = shot.Share(skip, Looks.Near(seen, 40));
        Assert.True(text > 0.06f, $"only {text:P1} of the skip box shows its text");
    }

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void The_loading_logos_shadow_is_round(int width, int height)
    {
        var shot = _days.Shot($"loading-{width}", width, height, 0.1f);

        // Just outside the round logo (420 units, its centre 62 % up), where a square shadow's corner would lie.
        var (cx, cy) = (0.5f, 0.38f);
        // The backdrop's faint hearts only lighten it: the darkest of a few samples at that height is the plain backdrop.
        var y = cy + (208f / 1920f);
        var corner = shot.Sample(cx + (190f / 1080f), y);
        var backdrop = new[] { 0.08f, 0.2f, 0.92f }.Select(x => shot.Sample(x, y)).MinBy(Luma);
        Assert.True(Luma(corner) >= Luma(backdrop) - 8f, $"beside the logo {corner.ToHex()} is darker than the backdrop {backdrop.ToHex()}: the shadow is square");
        var logo = shot.Sample(cx, cy - (150f / 1920f));
        Assert.True(Looks.Near(ScreenSkin.Pink, 30)(logo), $"no pink logo at its place: {logo.ToHex()}");
    }

    private static float Luma(Color32 c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    /// <summary>The first row of the photo tile's blue: its left end, and the photo's top and bottom rows at that column's middle.</summary>
    private static (int Left, int Top, int Bottom) BlueTile(Screenshot shot, Func<Color32, bool> blue)
    {
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width / 3; x++)
            {
                if (!blue(shot.Pixel(x, y)))
                {
                    continue;
                }

                // The first blue row is the top edge between the rounded corners: find the photo's left edge further down.
                var column = x + (shot.Width / 20);
                var bottom = y;
                while (bottom + 1 < shot.Height && blue(shot.Pixel(column, bottom + 1)))
                {
                    bottom++;
                }

                var middle = (y + bottom) / 2;
                var left = column;
                while (left > 0 && blue(shot.Pixel(left - 1, middle)))
                {
                    left--;
                }

                return (left, y, bottom);
            }
        }

        throw new Xunit.Sdk.XunitException("no blue photo tile on the feed");
    }

    /// <summary>A data folder with two days played headless, their feed photos replaced by a plain blue picture.</summary>
    public sealed class PlayedDays : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-social-").FullName;

        public PlayedDays()
        {
            Data = Path.Combine(_folder, "data");
            var run = DesktopProcess.Run(["--headless", "--autoplay", "2", "--data-dir", Data], null, TimeSpan.FromSeconds(240));
            Assert.True(run.ExitCode == 0, $"autoplay exit {run.ExitCode}: {run.Output}{run.Error}");
            var c = PhotoBlue.ToColor32();
            var rgba = new byte[64 * 64 * 4];
            for (var i = 0; i < rgba.Length; i += 4)
            {
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, 255);
            }

            var photo = PngCodec.Encode(64, 64, rgba);
            foreach (var file in Directory.GetFiles(Path.Combine(Data, "ScreenshotsPreview"), "*.png"))
            {
                File.WriteAllBytes(file, photo);
            }
        }

        public string Data { get; }

        /// <summary>A screenshot of a copy of the played folder (screens may save), in a window of the given size.</summary>
        internal Screenshot Shot(string name, int width, int height, float after, params string[] args)
        {
            var copy = Path.Combine(_folder, name);
            Copy(Data, copy);
            var path = Path.Combine(_folder, name + ".png");
            var run = DesktopProcess.Run(
                [.. args, "--screenshot", path, "--after", after.ToString(CultureInfo.InvariantCulture), "--window", $"{width}x{height}", "--data-dir", copy],
                WindowEnvironment.Display,
                TimeSpan.FromSeconds(180));
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            var shot = Screenshot.Load(path);
            Assert.Equal((width, height), (shot.Width, shot.Height));
            return shot;
        }

        public void Dispose() => Directory.Delete(_folder, recursive: true);

        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
