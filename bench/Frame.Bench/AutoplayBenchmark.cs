using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using LacePress.App.Autoplay;

namespace Frame.Bench;

/// <summary>
/// The real game on the headless host (fixed 60 Hz steps, nothing drawn): autoplay plays the levels through the
/// pointer path, and every frame is timed and counted as a press-stage frame or another (boot, menu, level change).
/// </summary>
internal static class AutoplayBenchmark
{
    public static int Run(IReadOnlyList<string> args)
    {
        var levels = BenchArgs.Option(args, "--levels", 20);
        using var host = new HeadlessHost(seed: 1, screenWidth: BenchWindow.Width, screenHeight: BenchWindow.Height);
        GameBench.Boot(host.World, host.DataFolder, new Dictionary<string, string>());
        var lines = new List<string>();
        var driver = Autoplay.Start(host.World, levels, lines.Add);
        var bound = (levels + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f);
        var press = new FrameLog();
        var other = new FrameLog();
        while (!driver.IsFinished && host.Time.UnscaledTime < bound)
        {
            var log = GameBench.CurrentPress(host.World) is null ? other : press;
            var time = host.Time.Time;
            var start = Stopwatch.GetTimestamp();
            host.Step();
            log.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds, host.Time.Time - time);
        }

        var run = driver.Run;
        lines.ForEach(Console.WriteLine);
        var all = new FrameLog();
        all.Merge(press);
        all.Merge(other);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"Headless autoplay at {BenchWindow.Width}x{BenchWindow.Height}, step {host.FrameDelta:0.####} s: {run.Levels.Count(static l => l.Completed)} of {levels} levels played, {all.Frames} frames."));
        Console.WriteLine(press.Summary($"press stages ({press.Frames} frames)"));
        Console.WriteLine(other.Summary($"everything else: boot, menu, level changes ({other.Frames} frames)"));
        Console.WriteLine(all.Summary("whole run"));
        if (!run.Succeeded)
        {
            Console.Error.WriteLine("autoplay benchmark: not every level was played; the figures cover a shorter run.");
            return 1;
        }

        return 0;
    }
}
