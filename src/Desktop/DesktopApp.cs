using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using LacePress.Art;
using LacePress.Art.Ui;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Desktop.Identity;
using LacePress.Desktop.Launch;

namespace LacePress.Desktop;

/// <summary>
/// The desktop app: parses the command line, picks the entry and runs it in a window (or headless). Exit codes:
/// 0 done, 1 failed (e.g. the screenshot could not be written, or errors were logged), 2 bad command line or
/// broken game content, 3 no display (or the window could not be opened).
/// </summary>
internal static class DesktopApp
{
    public const int FailureExitCode = 1;

    /// <summary>The game's own content files are broken; the same code as a bad command line.</summary>
    public const int ContentErrorExitCode = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var (options, exitCode) = new LaunchCommand().Parse(args, output, error);
        if (options is null)
        {
            return exitCode ?? LaunchCommand.UsageExitCode;
        }

        if (options.ShowVersion)
        {
            output.WriteLine(AppVersion.Text);
            return 0;
        }

        if (options.WriteIconDirectory is { } iconDirectory)
        {
            IconFiles.Write(iconDirectory);
            return 0;
        }

        return RunEntry(options, () => GameEntries.For(options), error);
    }

    /// <summary>Runs the entry; broken content ends in one plain message and <see cref="ContentErrorExitCode"/>
    /// (with the stack trace only under --debug).</summary>
    public static int RunEntry(LaunchOptions options, Func<IGameEntry> entries, TextWriter error)
    {
        try
        {
            if (!DataFolderUsable(options, error) || !GalleryGirlExists(options, error))
            {
                return LaunchCommand.UsageExitCode;
            }

            var entry = entries();
            return options.Headless ? HeadlessRun.Run(options, entry, error) : WindowRun.Run(options, entry, error);
        }
        catch (CatalogueException ex)
        {
            error.WriteLine($"The game's content is broken and the game cannot start: {ex.Message}");
            if (options.Debug)
            {
                error.WriteLine(ex.ToString());
            }

            return ContentErrorExitCode;
        }
    }

    /// <summary>The data folder must exist or be creatable, or nothing could ever be saved.</summary>
    private static bool DataFolderUsable(LaunchOptions options, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error.WriteLine($"--data-dir: the folder '{options.DataDirectory}' cannot be created, so nothing could be saved ({ex.Message}).");
            return false;
        }
    }

    /// <summary>The girl of --gallery girl-N must be in the roster; checked before anything starts.</summary>
    private static bool GalleryGirlExists(LaunchOptions options, TextWriter error)
    {
        if (!options.Gallery || !options.GalleryPage.IsGirl)
        {
            return true;
        }

        var count = CatalogueLoader.LoadDefault(ContentContext.For(new World(0))).Roster.characterConfigCollection.Count;
        if (options.GalleryPage.Girl < count)
        {
            return true;
        }

        error.WriteLine($"--gallery: there is no {options.GalleryPage}; the roster has {count} girls (girl-1 to girl-{count}).");
        return false;
    }

    /// <summary>Seed from the options, or from the clock (logged so the run can be repeated with --seed).</summary>
    public static int SeedFor(LaunchOptions options, Log log)
    {
        if (options.Seed is { } seed)
        {
            return seed;
        }

        var picked = Environment.TickCount & int.MaxValue;
        log.Info($"Seed {picked} (repeat this run with --seed {picked}).");
        return picked;
    }

    /// <summary>Shows the log on the console: warnings and errors always, everything with --debug. What the log
    /// already holds is shown first, so the messages of the host's start (the settings store's recovery among
    /// them, written before the host is returned) reach the console too.</summary>
    public static void AttachConsole(Log log, LaunchOptions options)
    {
        var minimum = options.Debug ? LogLevel.Debug : LogLevel.Warning;
        foreach (var entry in log.Entries)
        {
            if (entry.Level >= minimum)
            {
                (entry.Level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine($"[{entry.Level}] {entry.Text}");
            }
        }

        log.AttachConsole(minimum);
    }

    /// <summary>The failure code when the run logged errors (a game that could not save among them), else
    /// <paramref name="code"/>.</summary>
    public static int FailIfErrorsLogged(Log log, int code, TextWriter error)
    {
        var errors = log.Count(LogLevel.Error);
        if (code != 0 || errors == 0)
        {
            return code;
        }

        error.WriteLine($"{errors} error(s) were logged during the run.");
        return FailureExitCode;
    }

    /// <summary>The window host's options; <paramref name="saved"/> (the window as it was left) gives the size,
    /// place and fullscreen when --window did not.</summary>
    public static RaylibHostOptions HostOptions(LaunchOptions options, int seed, WindowPlacement? saved = null) => new()
    {
        Width = saved?.Width ?? options.WindowWidth,
        Height = saved?.Height ?? options.WindowHeight,
        X = saved?.X,
        Y = saved?.Y,
        Fullscreen = saved?.Fullscreen ?? false,
        Backdrop = Backdrop,
        Seed = seed,
        DataDirectory = options.DataDirectory,
        ShowStats = options.Debug,
        Audio = !options.Mute,
        IconSize = IconSize,
        IconRgba = AppIcon.Rgba(IconSize),
    };

    // The bands beside the game's frame in the game's pastels.
    private static readonly FrameBackdrop Backdrop = new()
    {
        Top = ArtPalette.Blush,
        Bottom = ArtPalette.Lavender,
        Pattern = ArtPalette.Cream with { A = 0.55f },
        Shadow = ArtPalette.HotPinkShadow with { A = 0.18f },
    };

    /// <summary>Side of the window icon in pixels.</summary>
    private const int IconSize = 64;
}
