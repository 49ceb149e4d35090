using Engine.Diagnostics;
using Engine.Raylib;
using LacePress.Desktop.Launch;

namespace LacePress.Desktop;

/// <summary>
/// The desktop app: parses the command line, picks the entry and runs it in a window (or headless). Exit codes:
/// 0 done, 1 failed (e.g. the screenshot could not be written), 2 bad command line, 3 no display.
/// </summary>
internal static class DesktopApp
{
    public const int FailureExitCode = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var (options, exitCode) = new LaunchCommand().Parse(args, output, error);
        if (options is null)
        {
            return exitCode ?? LaunchCommand.UsageExitCode;
        }

        var entry = GameEntries.For(options);
        return options.Headless ? HeadlessRun.Run(options, entry, error) : WindowRun.Run(options, entry, error);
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

    /// <summary>Shows the log on the console: warnings and errors always, everything with --debug.</summary>
    public static void AttachConsole(Log log, LaunchOptions options) =>
        log.AttachConsole(options.Debug ? LogLevel.Debug : LogLevel.Warning);

    public static RaylibHostOptions HostOptions(LaunchOptions options, int seed) => new()
    {
        Width = options.WindowWidth,
        Height = options.WindowHeight,
        Seed = seed,
        DataDirectory = options.DataDirectory,
        ShowStats = options.Debug,
    };
}
