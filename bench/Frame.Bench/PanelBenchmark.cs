/*
 * Boots the real game once in a window and reuses that one session for all panels and runs, so
 * only the first opening of a panel can pay for work the session then keeps. Run moves the game
 * forward solely through StepUntil: first until the menu is ready, then, for each opening, until
 * the panel has settled. The callbacks passed to StepUntil write the measurements into locals of
 * the current run. A missing display, a failed start or a panel that does not settle ends the
 * benchmark with a nonzero exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using LacePress.App;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace Frame.Bench;

/// <summary>
/// Opening panels over the menu in the window with the shipped window settings, as the menu's buttons open
/// them: for each, the time from the request to the first frame that shows it and the longest frame until its
/// show animation has played, as medians over runs (the menu is shown again between them).
/// </summary>
internal static class PanelBenchmark
{
    private static readonly string[] Panels = [GameScenes.GirlCollection, GameScenes.Ranks];

    private static readonly Dictionary<string, string> Flags = new(StringComparer.Ordinal) { ["EnableGirlCollection"] = "1" };

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = BenchArgs.Option(args, "--runs", 5);
        if (!DisplayCheck.IsDisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"{DisplayCheck.NoDisplayMessage} ({why}).");
            return DisplayCheck.NoDisplayExitCode;
        }

        // Declared before the host, so it is disposed after it: the game has shut down by the time
        // its data folder is deleted.
        using var scratch = new ScratchFolder();
        var options = new RaylibHostOptions { Width = BenchWindow.Width, Height = BenchWindow.Height, Seed = 1, DataDirectory = scratch.Path };
        if (!RaylibHost.TryOpen(options, out var host, out var reason))
        {
            Console.Error.WriteLine(reason);
            return 1;
        }

        using (host)
        {
            // Keeps the window's own mouse out of the game, so a stray pointer cannot touch the
            // menu during a run.
            host.FeedsPointer = false;
            GameBench.Boot(host.World, host.DataFolder, Flags, host);
            if (!StepUntil(host, () => MenuReadyLog.IsReady(host.World)))
            {
                Console.Error.WriteLine("panel benchmark: the menu never became ready.");
                return 1;
            }

            var ui = host.World.Container.Resolve<UiManager>();
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"Panels opened over the menu in a {BenchWindow.Width}x{BenchWindow.Height} window (shipped settings), {runs} runs each (the first run is the first opening of the session):"));
            foreach (var panel in Panels)
            {
                var shownMs = new List<double>();
                var longestMs = new List<double>();
                for (var run = 0; run < runs; run++)
                {
                    host.World.Container.AddPanelsParams(MenuPanel.CollectionKey, false);
                    ui.ShowUiPanel(panel, true);
                    var clock = Stopwatch.StartNew();
                    double? shown = null;
                    var longest = 0.0;
                    var settled = StepUntil(host, () =>
                    {
                        // Records only the first frame that qualifies. If the panel shows after
                        // frame 12 and its animation ends after frame 30, shown keeps the time at
                        // frame 12 while longest covers frames 1 to 30.
                        if (shown is null && ui.IsShowed(panel) && !ui.IsLoading(panel))
                        {
                            shown = clock.Elapsed.TotalMilliseconds;
                        }

                        return shown is not null && ui.FindInitialisedUiPanel(panel) is { } p && !p.IsInAnimation();
                    }, frame => longest = Math.Max(longest, frame));
                    if (!settled || shown is null)
                    {
                        Console.Error.WriteLine($"panel benchmark: '{panel}' did not open.");
                        return 1;
                    }

                    shownMs.Add(shown.Value);
                    longestMs.Add(longest);
                    ui.ShowUiPanel(GameScenes.Menu, true);
                    StepUntil(host, () => MenuReadyLog.IsReady(host.World));
                }

                Console.WriteLine(string.Create(c, $"  {panel}: shown after median {Spread.Of(shownMs).Median:0} ms (first {shownMs[0]:0} ms), longest frame median {Spread.Of(longestMs).Median:0} ms (first {longestMs[0]:0} ms)"));
            }
        }

        return 0;
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no step, and one met
    /// by the last frame still counts as success. The limit is 60 seconds of unscaled game time,
    /// not of wall time. The callback gets each frame's duration before the condition is tested
    /// again, so the frame that completes the wait is measured too.
    /// </summary>
    private static bool StepUntil(RaylibHost host, Func<bool> done, Action<double>? frame = null)
    {
        var until = host.World.Time.UnscaledTime + 60f;
        while (!done())
        {
            if (host.World.Time.UnscaledTime > until)
            {
                return false;
            }

            var start = Stopwatch.GetTimestamp();
            host.Step();
            frame?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return true;
    }
}
