/*
 * Checks how command-line words become launch settings, printed text and exit codes. Some tests
 * run the app through DesktopApp.Run, with string writers in place of the console, so they can
 * judge the exit code and what was printed. Others call LaunchCommand.Parse alone and inspect the
 * pair it returns, where a null code means the launch may go on. The last test lets the gallery
 * really run, without a window and for a limited time, on a temporary data folder.
 */
using LacePress.Desktop;
using LacePress.Desktop.Launch;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    // Every bad command line ends before anything starts: the problem, the usage (for what the parser rejects)
    // and exit 2.
    public static TheoryData<string[], string, bool> BadCommandLines => new()
    {
        { ["--bogus"], "--bogus", true },
        { ["--window", "12x"], "not a window size", true },
        { ["--window", "32x32"], "outside", true },
        { ["--seed", "abc"], "abc", true },
        { ["--flags", "=on"], "not a flag", true },
        { ["--flags", "NoSuchFlag=1"], "unknown remote flag 'NoSuchFlag'", true },
        { ["--after", "1"], "--after needs --screenshot", true },
        { ["--screenshot", "x.png", "--after", "-1"], "not a number of seconds", true },
        { ["--headless"], "--headless needs --quit-after", true },
        { ["--autoplay", "0"], "--autoplay needs a number of levels", true },
        { ["--headless", "--autoplay", "abc"], "not 'abc'", true },
        { ["--headless", "--autoplay", "1.5"], "not '1.5'", true },
        { ["--headless", "--autoplay", "2147483647999"], "not '2147483647999'", true },
        { ["--autoplay", "2", "--gallery"], "--autoplay plays the game", true },
        { ["--autoplay", "2", "--gallery", "bras"], "--autoplay plays the game", true },
        { ["--gallery", "shoes"], "not a gallery page", true },
        { ["--gallery", "girl-0"], "not a gallery page", true },
        { ["--gallery", "girl-x"], "not a gallery page", true },
        { ["--headless", "--quit-after", "1", "--gallery", "girl-999"], "there is no girl-999", false },
        { ["--headless", "--quit-after", "1", "--data-dir", ""], "--data-dir needs a folder name", true },
        { ["--headless", "--quit-after", "1", "--data-dir", typeof(CommandLineTests).Assembly.Location], "is a file, not a folder", true },
        { ["--headless", "--quit-after", "1", "--screenshot", "x.png"], "cannot be combined", true },
        { ["--panel", "Instagram"], "no panel is named 'Instagram'", true },
        { ["--panel", "Ranks", "--gallery"], "--panel opens a screen", true },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_prints_the_problem_and_exits_2_before_anything_starts(string[] args, string problem, bool usage)
    {
        // Two separate writers, so that text sent to the wrong stream is noticed.
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = DesktopApp.Run(args, output, error);

        Assert.Equal(LaunchCommand.UsageExitCode, code);
        Assert.Contains(problem, error.ToString(), StringComparison.Ordinal);
        // The usage text is recognised by an option it lists. A row whose last value is false must
        // therefore have a problem text without the word --screenshot, as the girl-999 row does.
        Assert.Equal(usage, error.ToString().Contains("--screenshot", StringComparison.Ordinal));
        // .NET begins each stack trace line with these characters, so an exception dumped to the
        // error stream fails the test even when the exit code is right.
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = DesktopApp.Run(["--help"], output, error);

        Assert.Equal(0, code);
        // An option is checked only if its name is in this list, so a new one has to be added by
        // hand.
        foreach (var option in new[] { "--data-dir", "--window", "--seed", "--flags", "--screenshot", "--after", "--quit-after", "--headless", "--gallery", "--debug", "--mute" })
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Options_are_read_into_the_launch_settings()
    {
        // EnableGirlCollection appears twice and one entry has spaces around its name and value,
        // to pin down how repeats and blanks are treated.
        var (options, code) = new LaunchCommand().Parse(
            ["--window", "720x1280", "--seed", "5", "--flags", "EnableGirlCollection=0, EnableLevelVariants = 1 ,EnableGirlCollection=1", "--screenshot", "shot.png", "--after", "0.5",
                "--quit-after", "3", "--gallery", "--debug", "--mute", "--data-dir", "saves"],
            TextWriter.Null,
            TextWriter.Null);

        Assert.Null(code);
        Assert.NotNull(options);
        Assert.Equal((720, 1280), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(5, options.Seed);
        // Names and values are trimmed and the later entry for a flag wins: EnableGirlCollection=0
        // followed by EnableGirlCollection=1 ends as "1".
        Assert.Equal(new Dictionary<string, string> { ["EnableGirlCollection"] = "1", ["EnableLevelVariants"] = "1" }, options.Flags);
        // A relative path is resolved against the current directory while parsing, so a later
        // change of directory can't move the file.
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(0.5f, options.ScreenshotAfter);
        Assert.Equal(3f, options.QuitAfter);
        // In the arguments --gallery is followed by --debug, which has to be read as the next
        // option and not as a page name.
        Assert.True(options.Gallery && options.Debug && options.Mute && !options.Headless);
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Null(options.Panel);
    }

    [Fact]
    public void A_panel_to_open_over_the_menu_is_given_by_its_scene_name()
    {
        // This spelling is the scene's name and must stay as it is; "Instagram" is among the
        // rejected command lines above.
        var (options, code) = new LaunchCommand().Parse(["--panel", "Instgram"], TextWriter.Null, TextWriter.Null);

        Assert.Null(code);
        Assert.Equal("Instgram", options!.Panel);
    }

    [Fact]
    public void Without_options_the_window_is_portrait_and_the_data_lives_in_the_user_folder()
    {
        var (options, _) = new LaunchCommand().Parse([], TextWriter.Null, TextWriter.Null);

        Assert.NotNull(options);
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.Seed);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.Mute);
        // DoNotVerify returns the path even if the folder doesn't exist. Without it the call gives
        // an empty string on a machine where the folder has not been created yet, and the
        // comparison would fail there.
        Assert.Equal(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "LacePress"),
            options.DataDirectory);
    }

    /// <summary>
    /// The page word is optional and may stand anywhere among the options: without one the page is
    /// "widgets", and "Bras" is matched without regard to case and comes back as "bras".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--gallery" }, "widgets")]
    [InlineData(new[] { "--gallery", "Bras", "--debug" }, "bras")]
    [InlineData(new[] { "--gallery", "girl-3" }, "girl-3")]
    [InlineData(new[] { "--debug", "--gallery", "walls" }, "walls")]
    [InlineData(new[] { "--gallery", "sounds", "--mute" }, "sounds")]
    public void The_word_after_gallery_picks_the_page(string[] args, string page)
    {
        var (options, code) = new LaunchCommand().Parse(args, TextWriter.Null, TextWriter.Null);

        Assert.Null(code);
        Assert.NotNull(options);
        Assert.True(options.Gallery);
        Assert.Equal(page, options.GalleryPage.ToString());
        // Girls count from 1 on the command line and from 0 in the settings, so girl-3 gives index
        // 2. Pages that show no single girl give -1. That is also why girl-0 is among the rejected
        // words.
        Assert.Equal(page == "girl-3" ? 2 : -1, options.GalleryPage.Girl);
    }

    [Fact]
    public void The_gallery_runs_headless_without_errors()
    {
        // A fresh folder keeps the run away from the user's own data and from what earlier runs
        // left behind.
        var folder = Directory.CreateTempSubdirectory("lacepress-headless-").FullName;
        try
        {
            var error = new StringWriter();
            // --quit-after is required with --headless, as there is no window to close; here it
            // ends the run after 2 seconds.
            var code = DesktopApp.Run(["--headless", "--gallery", "--quit-after", "2", "--seed", "3", "--data-dir", folder], TextWriter.Null, error);

            // The captured error text becomes the failure message, since the exit code alone would
            // not tell what went wrong.
            Assert.True(code == 0, error.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
