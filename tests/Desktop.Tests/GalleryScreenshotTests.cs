using Engine.Mathematics;
using LacePress.Desktop.Gallery;

namespace Desktop.Tests;

/// <summary>
/// Runs the desktop app's gallery in a real window and checks its screenshot: the asked size, a full picture, and
/// the gallery's colours where its cards, buttons, sky, floor and lit and shaded faces are. Both window sizes have
/// the portrait 9:16 shape, so the places are the same fractions of the picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GalleryScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-shots-").FullName;

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 720, 1280 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public void Gallery_screenshot_shows_the_cards_and_the_lit_stage(int width, int height)
    {
        var path = Path.Combine(_folder, $"gallery-{width}x{height}.png");
        var run = DesktopProcess.Run(
            ["--gallery", "--screenshot", path, "--after", "1", "--window", $"{width}x{height}", "--data-dir", Path.Combine(_folder, "data")],
            WindowEnvironment.Display,
            TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

        var shot = Screenshot.Load(path);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 2000, $"only {shot.DistinctColors()} colours: the frame is blank or flat");

        AssertNear(Palette.Header, shot.Sample(0.62f, 0.14f), 14, "title card (top)");
        AssertNear(Palette.Card, shot.Sample(0.5f, 0.542f), 14, "widget card (bottom)");
        AssertNear(Palette.Accent, shot.Sample(0.88f, 0.939f), 14, "primary button");
        AssertNear(Palette.Sky, shot.Sample(0.12f, 0.2f), 24, "sky behind the stage");
        AssertNear(Palette.FloorLit, shot.Sample(0.08f, 0.48f), 32, "lit floor");

        // The box turns one face to the sun and one away: two tones of the same peach.
        var lit = shot.Sample(0.15f, 0.36f);
        var shaded = shot.Sample(0.32f, 0.38f);
        Assert.True(lit.R > lit.G && lit.G > lit.B && shaded.R > shaded.G && shaded.G > shaded.B, $"box faces {lit.ToHex()} / {shaded.ToHex()} are not peach");
        Assert.True(Luma(lit) - Luma(shaded) > 25, $"box faces {lit.ToHex()} / {shaded.ToHex()} show no shadow band");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void AssertNear(Color expected, Color32 actual, int tolerance, string where)
    {
        var e = expected.ToColor32();
        Assert.True(Screenshot.Distance(e, actual) <= tolerance, $"{where}: expected about {e.ToHex()}, found {actual.ToHex()}");
    }

    private static float Luma(Color32 c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
}
