/*
 * Turns command-line arguments into a LaunchOptions or an exit code. The constructor registers the
 * options and attaches validators, which run while Parse parses: first those of single options,
 * built on the TryParse helpers, and ValidateCombination for options that exclude or need each
 * other. Only when no error was recorded does Parse invoke the result, and the root action then
 * calls Build. Build parses the accepted text a second time with the same helpers, so a validator
 * and its counterpart in Build must stay in step.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using LacePress.Desktop.Gallery;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace LacePress.Desktop.Launch;

/// <summary>
/// The command line of the desktop app. <see cref="Parse"/> gives the options, or an exit code: 0 after --help,
/// <see cref="UsageExitCode"/> after an unknown option or a bad value (with the errors and the usage printed).
/// </summary>
internal sealed class LaunchCommand
{
    /// <summary>
    /// Returned by Parse for any recorded error, whether from the parser itself or from a
    /// validator.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>Most levels one --autoplay run plays; far more than a soak needs.</summary>
    public const int MaxAutoplayLevels = 100_000;

    private readonly RootCommand _root = new(
        "LacePress: stack the pieces, press the bra, dress the girl and post the photo.\n"
        + "Keys: Esc goes back (on the menu it asks whether to quit), Enter or Space presses the main button, "
        + "F11 or Alt+Enter switches fullscreen, M switches the sound.");
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = $"Folder for settings and photos (default {DefaultDataDirectory()})", HelpName = "DIR" };
    /// <summary>
    /// Held as text, like the other options that have a parser of their own, so that its validator
    /// words the error and Build does the conversion.
    /// </summary>
    private readonly Option<string?> _window = new("--window") { Description = "Window size in pixels (default: as the window was left, else 540x960)", HelpName = "WxH" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the game's random source", HelpName = "N" };
    private readonly Option<string?> _flags = new("--flags") { Description = "Remote-flag overrides", HelpName = "Name=Value,…" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write a PNG of the window, then exit", HelpName = "PATH" };
    private readonly Option<string?> _after = new("--after") { Description = "Game seconds before the screenshot (default 1)", HelpName = "SECONDS" };
    private readonly Option<string?> _quitAfter = new("--quit-after") { Description = "Exit after this many game seconds", HelpName = "SECONDS" };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window on the fixed-step headless host" };
    private readonly Option<bool> _mute = new("--mute") { Description = "Play no sound this session (the Sound setting is kept as it is)" };
    /// <summary>
    /// The argument may be left out, so a bare --gallery has a null value just as an absent one
    /// does. Code that asks whether the gallery was requested must therefore test GetResult, not
    /// GetValue.
    /// </summary>
    private readonly Option<string?> _gallery = new("--gallery")
    {
        Description = "Show the gallery: the widgets (the default) or a page of the game's art (" + string.Join(", ", GalleryPage.Families.Skip(1)) + ", girl-N)",
        HelpName = "PAGE",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<bool> _debug = new("--debug") { Description = "Verbose log on the console and a frame-time overlay" };
    private readonly Option<string?> _autoplay = new("--autoplay") { Description = "Play this many levels automatically, print one line per level, then exit", HelpName = "N" };

    private readonly Option<string?> _replayDay = new("--replay-day")
    {
        Description = "Replay this finished day from its photo once the game reaches the menu, as the feed's Play again does",
        HelpName = "N",
    };

    private readonly Option<string?> _panel = new("--panel")
    {
        Description = "Open this panel over the menu once the game reaches it (" + string.Join(", ", GameScenes.cachedSceneNames) + ")",
        HelpName = "NAME",
    };

    private readonly Option<string?> _writeIcon = new("--write-icon") { Description = "Write the icon files into DIR, then exit", HelpName = "DIR", Hidden = true };

    // Ours, not the parser's built-in one, which reads the entry assembly (a test host's version under tests).
    private readonly Option<bool> _version = new("--version") { Description = "Print the game's version, then exit" };

    public LaunchCommand()
    {
        // The built-in option has to go before ours is added, since both answer to --version.
        // Single throws if the root command does not hold exactly one.
        _root.Options.Remove(_root.Options.OfType<VersionOption>().Single());
        _root.Options.Add(_version);
        _root.Options.Add(_writeIcon);
        _root.Options.Add(_dataDir);
        _root.Options.Add(_window);
        _root.Options.Add(_seed);
        _root.Options.Add(_flags);
        _root.Options.Add(_screenshot);
        _root.Options.Add(_after);
        _root.Options.Add(_quitAfter);
        _root.Options.Add(_headless);
        _root.Options.Add(_mute);
        _root.Options.Add(_gallery);
        _root.Options.Add(_debug);
        _root.Options.Add(_autoplay);
        _root.Options.Add(_panel);
        _root.Options.Add(_replayDay);

        // The parsed values are discarded here; only the verdict and its message matter. Build
        // runs the same parser again for the width and height.
        _window.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => WindowSize.TryParse(s, out _, out _, out e)));
        _flags.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => TryParseFlags(s, out _, out e)));
        _dataDir.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), TryCheckDataDirectory));
        _after.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => TryParseSeconds(s, out _, out e)));
        _quitAfter.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => TryParseSeconds(s, out _, out e)));
        _gallery.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => GalleryPage.TryParse(s, out _, out e)));
        // The comparison is ordinal, so a panel name must match in case as well.
        _panel.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } name && !GameScenes.cachedSceneNames.Contains(name, StringComparer.Ordinal))
            {
                r.AddError($"--panel: no panel is named '{name}'.");
            }
        });
        _autoplay.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => TryParseLevels(s, out _, out e)));
        _replayDay.Validators.Add(r => Check(r, r.GetValueOrDefault<string?>(), static (string s, out string e) => TryParseDay(s, out _, out e)));
        // Sits on the root command because its rules look at several options at once, which a
        // validator of one option is not meant to judge.
        _root.Validators.Add(ValidateCombination);
    }

    /// <summary>
    /// A named delegate is needed because Func cannot describe an out parameter.
    /// </summary>
    private delegate bool TextCheck(string text, out string error);

    /// <summary>Parses <paramref name="args"/>; exactly one of the results is set.</summary>
    public (LaunchOptions? Options, int? ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        // Errors end the call before anything is invoked, so Build never sees rejected text.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine();
            // Parsing --help separately prints the usage without the failed arguments. Both
            // streams go to the error writer, which keeps normal output empty, and the exit code
            // of this inner call is dropped in favour of UsageExitCode.
            _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return (null, UsageExitCode);
        }

        LaunchOptions? options = null;
        // The action only stores what Build returns. When --help is given, its own action runs
        // instead, options stays null and the code from Invoke is handed back; otherwise the
        // options are returned and that code is ignored.
        _root.SetAction(r => options = Build(r));
        var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return options is null ? (null, code) : (options, null);
    }

    /// <summary>The data folder used when --data-dir is not given.</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "LacePress");

    /// <summary>
    /// Runs only from the root action, after validation. Relative paths are made absolute here,
    /// against the working directory at launch, so a later change of directory cannot move them.
    /// </summary>
    private LaunchOptions Build(ParseResult r)
    {
        // The validators have rejected text that does not parse, so these parses succeed.
        var size = r.GetValue(_window);
        var width = WindowSize.DefaultWidth;
        var height = WindowSize.DefaultHeight;
        // Without --window the default size stands and WindowGiven stays false, which lets the
        // caller tell a default from the same size typed by the user.
        if (size is not null)
        {
            _ = WindowSize.TryParse(size, out width, out height, out _);
        }

        var flags = new Dictionary<string, string>();
        if (r.GetValue(_flags) is { } flagText)
        {
            _ = FlagList.TryParse(flagText, out flags, out _);
        }

        var page = GalleryPage.Default;
        // For a bare --gallery the text is null and the default page is kept, while Gallery still
        // becomes true below because it tests for the option's presence.
        if (r.GetValue(_gallery) is { } pageText)
        {
            _ = GalleryPage.TryParse(pageText, out page, out _);
        }

        return new LaunchOptions
        {
            DataDirectory = Path.GetFullPath(r.GetValue(_dataDir) ?? DefaultDataDirectory()),
            WindowWidth = width,
            WindowHeight = height,
            WindowGiven = size is not null,
            Seed = r.GetValue(_seed),
            Flags = flags,
            ScreenshotPath = r.GetValue(_screenshot) is { } shot ? Path.GetFullPath(shot) : null,
            ScreenshotAfter = Seconds(r.GetValue(_after)) ?? 1f,
            QuitAfter = Seconds(r.GetValue(_quitAfter)),
            Headless = r.GetValue(_headless),
            Mute = r.GetValue(_mute),
            Gallery = r.GetResult(_gallery) is not null,
            GalleryPage = page,
            Debug = r.GetValue(_debug),
            Autoplay = r.GetValue(_autoplay) is { } levels && TryParseLevels(levels, out var count, out _) ? count : null,
            Panel = r.GetValue(_panel),
            ReplayDay = r.GetValue(_replayDay) is { } day && TryParseDay(day, out var replayDay, out _) ? replayDay : null,
            ShowVersion = r.GetValue(_version),
            WriteIconDirectory = r.GetValue(_writeIcon) is { } iconDir ? Path.GetFullPath(iconDir) : null,
        };
    }

    /// <summary>
    /// The checks are independent, so one command line can collect several errors. Values are
    /// compared with null as raw text: --after 0 still counts as given.
    /// </summary>
    private void ValidateCombination(CommandResult r)
    {
        var screenshot = r.GetValue(_screenshot);
        if (r.GetValue(_after) is not null && screenshot is null)
        {
            r.AddError("--after needs --screenshot.");
        }

        if (r.GetValue(_headless) && screenshot is not null)
        {
            r.AddError("--screenshot needs a window; it cannot be combined with --headless.");
        }

        // A headless run takes its length from one of these two: autoplay ends after its levels,
        // otherwise the host runs for the given seconds. With neither, it would run for 0 seconds.
        if (r.GetValue(_headless) && r.GetValue(_quitAfter) is null && r.GetValue(_autoplay) is null)
        {
            r.AddError("--headless needs --quit-after SECONDS or --autoplay N (there is no window to close).");
        }

        // The gallery is tested by presence so that a bare --gallery is caught too.
        if (r.GetValue(_autoplay) is not null && r.GetResult(_gallery) is not null)
        {
            r.AddError("--autoplay plays the game; it cannot be combined with --gallery.");
        }

        if (r.GetValue(_panel) is not null && (r.GetResult(_gallery) is not null || r.GetValue(_autoplay) is not null))
        {
            r.AddError("--panel opens a screen of the game by hand; it cannot be combined with --gallery or --autoplay.");
        }

        // Together with the two checks above, this leaves at most one of autoplay, panel and
        // replay day in an accepted launch, and none of them beside the gallery.
        if (r.GetValue(_replayDay) is not null && (r.GetResult(_gallery) is not null || r.GetValue(_autoplay) is not null || r.GetValue(_panel) is not null))
        {
            r.AddError("--replay-day replays a day from the menu; it cannot be combined with --gallery, --autoplay or --panel.");
        }
    }

    /// <summary>
    /// Adapts a text check to a validator. Null text passes, which a bare --gallery relies on;
    /// empty text is not null and does reach the check.
    /// </summary>
    private static void Check(OptionResult result, string? text, TextCheck check)
    {
        if (text is not null && !check(text, out var error))
        {
            result.AddError(error);
        }
    }

    private static bool TryParseSeconds(string text, out float seconds, out string error)
    {
        // TryParse also accepts NaN and Infinity, and a value too large for a float, such as 1e39,
        // comes out as infinity, hence the finite test. The invariant culture makes 1.5 valid on
        // every system, while 1,5 is refused because this style allows no thousands separator.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !float.IsFinite(seconds) || seconds < 0f)
        {
            error = $"'{text}' is not a number of seconds (0 or more).";
            return false;
        }

        error = string.Empty;
        return true;
    }

    private static bool TryParseLevels(string text, out int levels, out string error)
    {
        // NumberStyles.None admits digits only, so +5, -5 and 1,000 fail, as does a number too
        // large for an int. The limit itself is allowed: 100000 passes and 100001 does not.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out levels) || levels < 1 || levels > MaxAutoplayLevels)
        {
            error = $"--autoplay needs a number of levels of 1 or more (a whole number up to {MaxAutoplayLevels}), not '{text}'.";
            return false;
        }

        error = string.Empty;
        return true;
    }

    private static bool TryParseDay(string text, out int day, out string error)
    {
        // Only the form is checked: digits, at least 1, within an int. Whether that day has been
        // finished is not known at this point.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out day) || day < 1)
        {
            error = $"--replay-day needs the number of a finished day (1 or more), not '{text}'.";
            return false;
        }

        error = string.Empty;
        return true;
    }

    /// <summary>The list must parse and every name must be a remote flag the game knows, with a value of its type.</summary>
    private static bool TryParseFlags(string text, out Dictionary<string, string> flags, out string error)
    {
        // The syntax is checked first, and the flag names and values only for a list that parses.
        // If the second stage fails, flags is already filled, so callers must go by the return
        // value.
        if (!FlagList.TryParse(text, out flags, out error))
        {
            return false;
        }

        var problems = RemoteFlagOverrides.Parse(text).Errors;
        // All problems are joined into one message; with none, this yields the empty string that
        // stands for success.
        error = string.Join(" ", problems);
        return problems.Count == 0;
    }

    /// <summary>The data folder must be named and must not be a file (it is created when missing).</summary>
    private static bool TryCheckDataDirectory(string text, out string error)
    {
        error = string.Empty;
        // Tested before GetFullPath, which would throw on an empty string, so that the user gets
        // this plainer message.
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "--data-dir needs a folder name; an empty one was given.";
            return false;
        }

        string full;
        try
        {
            // Only resolves the text and creates nothing on disk. The listed exceptions become a
            // usage error; others, such as a security failure, pass through.
            full = Path.GetFullPath(text);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"--data-dir: '{text}' is not a usable folder name ({ex.Message}).";
            return false;
        }

        // An existing folder and a path where nothing exists both pass.
        if (File.Exists(full))
        {
            error = $"--data-dir: '{full}' is a file, not a folder.";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Null means not given, so Build can fall back to 1 second for --after and leave QuitAfter
    /// unset. A typed 0 gives 0 rather than null, so --after 0 does not turn into the default.
    /// </summary>
    private static float? Seconds(string? text) => text is not null && TryParseSeconds(text, out var s, out _) ? s : null;
}
