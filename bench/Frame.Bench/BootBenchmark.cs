/*
 * Measures start-up by relaunching its own executable once per sample, so no sample inherits a
 * warmed-up process. The parent side, Run, opens no window itself: Spawn starts a child in the
 * once mode and waits for it, so the children run one after another. The child side, RunOnce,
 * boots the game, steps frames until the ready message is logged and writes one prefixed result
 * line to standard output. Spawn finds that line and parses it into a BootRun, so the writer and
 * the parser must agree on the prefix and on the order of the four numbers. One failed child ends
 * the whole benchmark with exit code 1 and no summary.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using LacePress.App;

namespace Frame.Bench;

/// <summary>
/// Start-up of the real game in the window with the shipped window settings, each run a fresh process: the time
/// from the process start to the game's logged "menu ready", and the longest frame while loading. Cold runs start
/// on an empty data folder (nothing cached), warm runs on one that an earlier run filled. `boot-once --trace` prints
/// the log and every frame over the loading budget (`--frames`: every frame).
/// </summary>
internal static class BootBenchmark
{
    /// <summary>The mode a child process runs: one start-up, its figures printed on one line.</summary>
    public const string OnceMode = "boot-once";

    /// <summary>
    /// The trailing space is part of the prefix: cutting it off by length leaves just the numbers,
    /// ready to split on spaces.
    /// </summary>
    private const string ResultPrefix = "boot-run ";
    /// <summary>
    /// A frame counts as slow only above this value; one of exactly 100 ms does not.
    /// </summary>
    private const double LoadingFrameBudgetMs = 100;

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = BenchArgs.Option(args, "--runs", 5);
        var cold = new List<BootRun>();
        for (var i = 0; i < runs; i++)
        {
            // Created and disposed within each iteration, so no cold run sees what the one before
            // it wrote.
            using var folder = new ScratchFolder();
            if (Spawn(folder.Path) is not { } run)
            {
                return 1;
            }

            cold.Add(run);
        }

        var warm = new List<BootRun>();
        using (var folder = new ScratchFolder())
        {
            // This run only fills the folder; its figures are dropped and not counted among the
            // warm ones.
            if (Spawn(folder.Path) is null)
            {
                return 1;
            }

            for (var i = 0; i < runs; i++)
            {
                if (Spawn(folder.Path) is not { } run)
                {
                    return 1;
                }

                warm.Add(run);
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Start-up to \"{MenuReadyLog.Text}\" in a {BenchWindow.Width}x{BenchWindow.Height} window (shipped settings), {runs} runs each, on {Environment.ProcessorCount} cores:"));
        Print("first start (empty data folder)", cold);
        Print("warm start (art cached)", warm);
        return 0;
    }

    /// <summary>One start-up in this process; prints its figures for the parent.</summary>
    public static int RunOnce(IReadOnlyList<string> args)
    {
        // The option's value is the argument after it; without the option, or with nothing
        // following it, the folder stays null.
        var i = args.ToList().IndexOf("--data-dir");
        var dataDir = i >= 0 && i + 1 < args.Count ? args[i + 1] : null;
        if (!DisplayCheck.IsDisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"{DisplayCheck.NoDisplayMessage} ({why}).");
            return DisplayCheck.NoDisplayExitCode;
        }

        var options = new RaylibHostOptions { Width = BenchWindow.Width, Height = BenchWindow.Height, Seed = 1, DataDirectory = dataDir };
        if (!RaylibHost.TryOpen(options, out var host, out var reason))
        {
            Console.Error.WriteLine(reason);
            return 1;
        }

        using (host)
        {
            double? readyMs = null;
            var trace = args.Contains("--trace");
            var everyFrame = args.Contains("--frames");
            // Trace times count from here, with the window already open, so they read lower than
            // the ready time, which counts from the process start.
            var clock = Stopwatch.StartNew();
            // Subscribed before the boot so that messages logged during the boot call are seen
            // too.
            host.World.Log.Written += e =>
            {
                if (trace)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {clock.Elapsed.TotalMilliseconds,7:0} ms, frame {e.Frame}: {e.Text}"));
                }

                // The null check keeps the first match; later messages with the same beginning do
                // not move the time.
                if (readyMs is null && e.Text.StartsWith(MenuReadyLog.Text, StringComparison.Ordinal))
                {
                    readyMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                }
            };
            GameBench.Boot(host.World, host.DataFolder, new Dictionary<string, string>(), host);
            var frames = new List<double>();
            var limit = Stopwatch.StartNew();
            // The limit is real time, not game time, and is checked between frames, so the step
            // that logs the ready message is still timed and added.
            while (readyMs is null && limit.Elapsed.TotalSeconds < 120)
            {
                var start = Stopwatch.GetTimestamp();
                host.Step();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (everyFrame || (trace && frames[^1] > LoadingFrameBudgetMs))
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {clock.Elapsed.TotalMilliseconds,7:0} ms, frame {host.World.Time.FrameCount}: took {frames[^1]:0} ms (update {host.LastFrame.UpdateMilliseconds:0} ms, draw {host.LastFrame.DrawMilliseconds:0} ms)"));
                }
            }

            if (readyMs is not { } ready)
            {
                Console.Error.WriteLine($"boot benchmark: no \"{MenuReadyLog.Text}\" within two minutes.");
                return 1;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}{ready:0} {frames.Max():0.0} {frames.Count(static f => f > LoadingFrameBudgetMs)} {frames.Count}"));
        }

        return 0;
    }

    private static BootRun? Spawn(string dataDir)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "Frame.Bench") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { OnceMode, "--data-dir", dataDir })
        {
            start.ArgumentList.Add(a);
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the benchmark could not start itself");
        // Reads to the end before waiting for the exit: a child blocked on a full output pipe
        // would otherwise never finish.
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        var line = lines.FirstOrDefault(static l => l.StartsWith(ResultPrefix, StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
        {
            Console.Error.WriteLine($"boot benchmark: a start-up run failed (exit code {child.ExitCode}).");
            return null;
        }

        // For example "boot-run 2350 143.2 4 180" gives 2350 ms to ready, a longest frame of 143.2
        // ms, 4 slow frames and 180 in all. A carriage return left by the split is accepted as
        // trailing white space.
        var f = line[ResultPrefix.Length..].Split(' ').Select(static v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new BootRun(f[0], f[1], (int)f[2], (int)f[3]);
    }

    private static void Print(string name, List<BootRun> runs)
    {
        var c = CultureInfo.InvariantCulture;
        // Sorted because Median needs ascending order and the printed range takes the first and
        // last entries as minimum and maximum.
        var ready = runs.Select(static r => r.ReadyMs).Order().ToArray();
        var longest = runs.Select(static r => r.LongestFrameMs).Order().ToArray();
        Console.WriteLine(string.Create(c, $"  {name}: menu ready after median {Median(ready) / 1000:0.00} s [{ready[0] / 1000:0.00}–{ready[^1] / 1000:0.00}]"));
        // Slow-frame counts stay in run order, while the total is the first run's alone, hence
        // "about".
        Console.WriteLine(string.Create(c, $"    longest frame while loading: median {Median(longest):0} ms [{longest[0]:0}–{longest[^1]:0}]; frames over {LoadingFrameBudgetMs:0} ms per run: {string.Join(", ", runs.Select(static r => r.SlowFrames))} of about {runs[0].Frames}"));
    }

    /// <summary>
    /// Needs at least one value. Five values give index 2; four give the mean of indices 1 and 2.
    /// </summary>
    private static double Median(double[] sorted) => sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;

    private sealed record BootRun(double ReadyMs, double LongestFrameMs, int SlowFrames, int Frames);
}
