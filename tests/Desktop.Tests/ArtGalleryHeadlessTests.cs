using LacePress.Desktop;
using LacePress.Desktop.Gallery;
using LacePress.Desktop.Launch;

namespace Desktop.Tests;

/// <summary>
/// Every art page builds on the headless host (skins composed by the CPU pass) without logging an error, so a
/// missing or mistyped asset of the art fails here even where no window can be opened; a headless run exits 1
/// when errors were logged.
/// </summary>
public sealed class ArtGalleryHeadlessTests(ArtCacheFolder cache) : IClassFixture<ArtCacheFolder>
{
    public static TheoryData<string> Pages => new()
    {
        GalleryPage.Set, GalleryPage.Bras, GalleryPage.Walls, GalleryPage.Icons, GalleryPage.Items, GalleryPage.Levels, GalleryPage.Girls, GalleryPage.Sounds, "girl-8",
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void An_art_page_builds_headless_without_errors(string page)
    {
        var error = new StringWriter();
        var code = DesktopApp.Run(["--headless", "--gallery", page, "--quit-after", "0.5", "--seed", "1", "--data-dir", cache.Root], TextWriter.Null, error);

        Assert.True(code == 0, $"{page}: exit {code}. {error}");
    }

    [Fact]
    public void The_first_girl_past_the_roster_is_refused_before_the_gallery_starts()
    {
        var error = new StringWriter();
        var code = DesktopApp.Run(["--headless", "--gallery", "girl-9", "--quit-after", "0.1", "--data-dir", cache.Root], TextWriter.Null, error);

        Assert.Equal(LaunchCommand.UsageExitCode, code);
        Assert.Contains("there is no girl-9; the roster has 8 girls", error.ToString(), StringComparison.Ordinal);
    }
}
