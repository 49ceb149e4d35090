using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using LacePress.App.Autoplay;
using LacePress.Content.Catalogues;
using LacePress.Persistence;

namespace LacePress.Desktop.Launch;

/// <summary>
/// --autoplay: plays the levels through the real pointer path, one report line per level, and turns the outcome
/// into the exit code (0 when every level was played, the failure code with the reason otherwise).
/// </summary>
internal sealed class AutoplayRun
{
    private global::LacePress.App.Autoplay.AutoplayRun? _result;

    /// <summary>The first line of a run: the day the saved progress is at, read from the store before play.</summary>
    public static string Opening(IKeyValueStore store, int levels) =>
        $"autoplay: saved day {LevelNumber.Normalize(store.GetInt(SaveData.CONST_LEVEL, LevelNumber.First))}; playing {levels} level(s).";

    public static AutoplayRun Headless(HeadlessHost host, int levels, TextWriter output)
    {
        var run = new AutoplayRun();
        run._result = Autoplay.PlayLevels(host, levels, output.WriteLine);
        return run;
    }

    /// <summary>Starts the driver in the window; the real mouse is left out and the window closes when it ends.</summary>
    public static AutoplayRun InWindow(RaylibHost host, int levels, TextWriter output)
    {
        var run = new AutoplayRun();
        host.FeedsPointer = false;
        var driver = Autoplay.Start(host.World, levels, output.WriteLine);
        driver.Finished += result =>
        {
            run._result = result;
            host.RequestQuit();
        };
        return run;
    }

    public int ExitCode(TextWriter error)
    {
        if (_result is { Succeeded: true })
        {
            return 0;
        }

        error.WriteLine(_result is null
            ? "autoplay: the window closed before the levels were played."
            : $"autoplay: played {_result.Levels.Count(static l => l.Completed)} of {_result.Requested} levels; {(_result.Levels is [.., var last] ? last.ToString() : "no level finished")}.");
        return DesktopApp.FailureExitCode;
    }
}
