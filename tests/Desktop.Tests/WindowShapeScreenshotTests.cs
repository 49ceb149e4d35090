/*
 * Runs the desktop game as a separate process that saves a screenshot and exits, then measures the
 * picture and reads the window state left in the data folder. Every run goes through ShootWithLog,
 * which builds the command line and checks the exit code; Shoot is the same without the log text.
 * Runs given the same data folder share the saved window, and the tests of remembering a window
 * rest on that.
 */
using System.Text.Json;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Desktop.Launch;

namespace Desktop.Tests;

/// <summary>
/// The game in windows of the desktop's usual shapes: the portrait frame is drawn whole and centred, at the
/// window's height (or width), with the soft backdrop in the bands beside it; and the window comes back as it was
/// left, a bad saved window being ignored with a line.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowShapeScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lacepress-shapes-").FullName;

    /// <summary>
    /// Window width, height and the panel to open, where null stays on the menu. The first two
    /// sizes have the same 9:16 shape; the others are wide or square.
    /// </summary>
    public static TheoryData<int, int, string?> Shapes => new()
    {
        { 540, 960, null },
        { 1080, 1920, "Ranks" },
        { 1280, 720, null },
        { 1280, 720, "Settings" },
        { 1920, 1080, null },
        { 1920, 1080, "Instgram" },
        { 800, 800, null },
        { 800, 800, "GirlCollection" },
    };

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void The_game_keeps_its_portrait_frame_with_the_backdrop_beside_it(int width, int height, string? panel)
    {
        // With no panel the option is left out altogether.
        string[] args = panel is null ? [] : ["--panel", panel];
        // No data folder is passed, so each shape gets one named after its size and panel, and no
        // saved window carries over between cases.
        var shot = Shoot($"{width}x{height}-{panel ?? "menu"}", width, height, args);
        // The expected frame comes from the game's own fitting code, then becomes fractions of the
        // window width.
        var frame = PortraitFrame.Fit(width, height);
        var left = frame.X / (float)width;
        var right = frame.XMax / (float)width;

        // The outer 5% at top and bottom is left out; a blank or flat frame would have far fewer
        // colours.
        Assert.True(shot.DistinctColors(new Rect(left, 0.05f, right - left, 0.9f)) > 400, "the game's frame is blank");
        // When the frame starts at the window's left edge, there are no side bands to check.
        if (frame.X > 0)
        {
            // Each band covers 80% of its side strip and keeps clear of the frame's edge. With
            // left 0.35 and right 0.65, the bands run from 0 to 0.28 and from 0.72 to 1. The right
            // one uses the left strip's width, which holds because the frame is centred.
            foreach (var band in (Rect[])[new Rect(0f, 0.1f, left * 0.8f, 0.8f), new Rect(right + (left * 0.2f), 0.1f, left * 0.8f, 0.8f)])
            {
                var mean = shot.Mean(band);
                // The mean catches dark or wrongly coloured bands, and the colour count below
                // catches game content spilling into them.
                Assert.True(mean.R > 200 && mean.G > 190 && mean.B > 200, $"the band {band} is not the pastel backdrop: {mean}");
                Assert.True(shot.DistinctColors(band) < 2000, $"the band {band} shows more than a backdrop");
            }
        }

        if (panel is null)
        {
            // The menu's Play button, pink, low in the frame (left of its caption, under its gloss) wherever the frame is.
            var play = shot.Sample(left + ((right - left) * 0.24f), 0.87f);
            // Red must be strong and clearly ahead of green and blue, so a white or grey pixel
            // does not pass as the button.
            Assert.True(play.R > 200 && play.R - play.G > 45 && play.R - play.B > 25, $"no Play button at the frame's foot: {play}");
        }
    }

    [WindowFact]
    public void The_window_opens_as_it_was_left_unless_the_command_line_gives_a_size()
    {
        // The three runs share this folder, so each starts from the window state that the one
        // before left.
        var data = Path.Combine(_folder, "remembered");
        Shoot("first", 1280, 720, [], data);
        var saved = JsonDocument.Parse(File.ReadAllText(WindowStateFile.PathIn(data))).RootElement;
        Assert.Equal((1280, 720, false), (saved.GetProperty("width").GetInt32(), saved.GetProperty("height").GetInt32(), saved.GetProperty("fullscreen").GetBoolean()));

        // No size is given, so 1280x720 can only come from the saved state.
        var again = Shoot("again", null, null, [], data);
        Assert.Equal((1280, 720), (again.Width, again.Height));

        // A size on the command line wins over the saved one.
        var given = Shoot("given", 540, 960, [], data);
        Assert.Equal((540, 960), (given.Width, given.Height));
    }

    [WindowFact]
    public void A_bad_or_unreachable_saved_window_opens_centred_at_the_default_size_with_a_line()
    {
        // The folder must be made here, because the bad state is written before the game has run.
        var data = Path.Combine(_folder, "bad");
        Directory.CreateDirectory(data);
        File.WriteAllText(WindowStateFile.PathIn(data), """{"width":"wide","height":720,"x":90000,"y":90000}""");

        var (shot, log) = ShootWithLog("bad", null, null, [], data);

        // The saved height is a valid number, but without a usable width the default is taken for
        // both.
        Assert.Equal((WindowSize.DefaultWidth, WindowSize.DefaultHeight), (shot.Width, shot.Height));
        Assert.Contains("'width'", log, StringComparison.Ordinal);
        var saved = JsonDocument.Parse(File.ReadAllText(WindowStateFile.PathIn(data))).RootElement;
        // The state is written again on exit, so the far-off 90000 must have given way to a
        // position near the screen; the range is wide because displays differ.
        Assert.InRange(saved.GetProperty("x").GetInt32(), -100, 2000);
        Assert.InRange(saved.GetProperty("y").GetInt32(), -100, 2000);
    }

    private Screenshot Shoot(string name, int? width, int? height, string[] args, string? data = null) => ShootWithLog(name, width, height, args, data).Shot;

    private (Screenshot Shot, string Log) ShootWithLog(string name, int? width, int? height, string[] args, string? data)
    {
        var path = Path.Combine(_folder, name + ".png");
        // The option needs both numbers; if either is missing, the game chooses the size.
        string[] window = width is { } w && height is { } h ? ["--window", $"{w}x{h}"] : [];
        var run = DesktopProcess.Run(
            [.. args, .. window, "--screenshot", path, "--after", "8", "--data-dir", data ?? Path.Combine(_folder, "data-" + name)],
            WindowEnvironment.Display,
            TimeSpan.FromSeconds(180));
        // Checked before the picture is loaded, so a failed run shows its own error text.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var shot = Screenshot.Load(path);
        // Without a requested size, checking it is left to the caller.
        if (width is not null)
        {
            Assert.Equal((width, height), (shot.Width, shot.Height));
        }

        // Both streams are joined, so a search for a log line does not depend on which one carried
        // it.
        return (shot, run.Output + run.Error);
    }
}
