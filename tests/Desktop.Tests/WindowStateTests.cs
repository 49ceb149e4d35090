/*
 * Checks how the window's placement is saved, read back, validated and turned into host options,
 * along with the help text, all by direct calls without opening a window. The file tests write
 * into a temporary folder that stands for the data folder and use a Log to see what was reported.
 * A value that cannot be used must cost one warning, never an exception.
 */
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Rendering;
using LacePress.Desktop;
using LacePress.Desktop.Launch;

namespace Desktop.Tests;

public sealed class WindowStateTests : IDisposable
{
    /// <summary>
    /// Fresh for each test case, so no case sees a state file written by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("window-state-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second case has a negative x, which is valid for a screen to the left of the main one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 40, 60, false)]
    [InlineData(800, 800, -1500, 0, true)]
    public void The_window_comes_back_as_it_was_left(int width, int height, int x, int y, bool fullscreen)
    {
        var log = new Log();
        // Writing and reading use the same log, so the empty check below covers both.
        WindowStateFile.Write(_folder, new WindowPlacement(width, height, x, y, fullscreen), log);

        Assert.Equal(new WindowPlacement(width, height, x, y, fullscreen), WindowStateFile.Read(_folder, log));
        Assert.Empty(log.Entries);
        // No temporary file may stay beside the state file after a write.
        Assert.False(File.Exists(WindowStateFile.PathIn(_folder) + ".tmp"));
    }

    // Each bad value is dropped on its own, with a line, and the rest is kept.
    public static TheoryData<string, WindowPlacement?, string> SavedFiles => new()
    {
        { """{"width":1280,"height":720,"x":"left","y":10}""", new WindowPlacement(1280, 720), "'x'" },
        { """{"width":-5,"height":720,"x":10,"y":10}""", new WindowPlacement(540, 960, 10, 10), "'width'" },
        { """{"width":1280.5,"height":720}""", null, "'width'" },
        { """{"width":1280,"height":720,"fullscreen":"yes"}""", new WindowPlacement(1280, 720), "'fullscreen'" },
        { """{"width":1280,"height":720,"x":99999999,"y":0}""", new WindowPlacement(1280, 720), "'x'" },
        { """[1280,720]""", null, "not an object" },
        { """{"width":12""", null, "could not be read" },
        { "\0\0\0", null, "could not be read" },
    };

    /// <summary>
    /// A null expectation means nothing is restored. Size and position are each kept or dropped as
    /// a pair: a bad x loses the y of 10 too, while a width of -5 gives the default 540x960 and
    /// keeps position 10, 10. With a bad width and no position, nothing is left, so the result is
    /// null.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedFiles))]
    public void A_bad_saved_value_is_ignored_with_a_line(string text, WindowPlacement? expected, string problem)
    {
        File.WriteAllText(WindowStateFile.PathIn(_folder), text);
        var log = new Log();

        Assert.Equal(expected, WindowStateFile.Read(_folder, log));
        // Exactly one line for each bad file, and only a warning, since the game can still start.
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(problem, line.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing file is the normal first start, so it is not logged.
    /// </summary>
    [Fact]
    public void Without_a_saved_window_nothing_is_restored()
    {
        var log = new Log();

        Assert.Null(WindowStateFile.Read(_folder, log));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_saved_window_is_opened_unless_the_command_line_gives_a_size()
    {
        var saved = new WindowPlacement(1280, 720, 30, 40, Fullscreen: true);
        // A size from the command line leaves the position unset and the window not fullscreen.
        var given = DesktopApp.HostOptions(new LaunchOptions { DataDirectory = _folder, WindowWidth = 800, WindowHeight = 600, WindowGiven = true }, 1);
        // Without a given size, all five values come from the saved placement.
        var restored = DesktopApp.HostOptions(new LaunchOptions { DataDirectory = _folder }, 1, saved);

        Assert.Equal((800, 600, null, null, false), (given.Width, given.Height, given.X, given.Y, given.Fullscreen));
        Assert.Equal((1280, 720, 30, 40, true), (restored.Width, restored.Height, restored.X, restored.Y, restored.Fullscreen));
    }

    // Two screens side by side: 1920x1080 at the origin, 1280x1024 to its right.
    private static readonly PixelRect[] Screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// The window is 540 wide and only its top edge matters, as no height is passed. At x -450 its
    /// right 90 units are still on screen. At x 3190 only 10 remain, because the right screen ends
    /// at 1920 + 1280 = 3200. At y 1010 only 14 units are left above that screen's bottom at 1024.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 500, true)]
    [InlineData(1900, 10, true)] // straddles both screens
    [InlineData(-450, 100, true)] // mostly off the left edge, its right part still on the screen
    [InlineData(-5000, 100, false)]
    [InlineData(3190, 100, false)] // only 10 units left on the right screen
    [InlineData(2500, 1010, false)] // below the shorter screen's bottom
    [InlineData(100, -400, false)] // title bar above every screen
    public void A_position_off_every_screen_is_not_used(int x, int y, bool reachable) =>
        Assert.Equal(reachable, WindowPlacement.IsReachable(x, y, 540, Screens));

    [Fact]
    public void Help_tells_where_the_data_folder_is_and_what_the_keys_are()
    {
        var output = new StringWriter();
        // Error output is thrown away, so the help must arrive on the normal output, with exit
        // code 0.
        Assert.Equal(0, DesktopApp.Run(["--help"], output, TextWriter.Null));

        var text = output.ToString();
        Assert.Contains(LaunchCommand.DefaultDataDirectory(), text, StringComparison.Ordinal);
        // The space after M keeps a word that merely starts with M from matching.
        foreach (var key in new[] { "Esc", "Enter", "Space", "F11", "Alt+Enter", "M " })
        {
            Assert.Contains(key, text, StringComparison.Ordinal);
        }
    }
}
