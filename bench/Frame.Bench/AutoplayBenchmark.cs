using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using LacePress.App.Autoplay;

namespace Frame.Bench;

/// <summary>
/// The real game on the headless host (fixed 60 Hz steps, nothing drawn): autoplay plays the levels through the
/// pointer path, and every frame is timed and counted as a press-stage frame or another (boot, menu, level change).
/// The levels after the first five are also timed on their own: the steady state. With "--art DIR" the run starts
/// with the art cache kept in DIR (filled by the first such run), the rest of the data folder empty: the figures of
/// a later start.
/// </summary>
internal static class AutoplayBenchmark
{
    public static int Run(IReadOnlyList<string> args)
    {
        var levels = BenchArgs.Option(args, "--levels", 20);
        var artIndex = args.ToList().IndexOf("--art");
        var art = artIndex >= 0 && artIndex + 1 < args.Count ? args[artIndex + 1] : null;
        using var host = new HeadlessHost(seed: 1, screenWidth: BenchWindow.Width, screenHeight: BenchWindow.Height);
        var artCached = art is not null && Directory.Exists(Path.Combine(art, ArtFolder));
        if (artCached)
        {
            CopyFolder(Path.Combine(art!, ArtFolder), Path.Combine(host.DataFolder.Root, ArtFolder));
        }

        GameBench.Boot(host.World, host.DataFolder, new Dictionary<string, string>());
        var lines = new List<string>();
        var driver = Autoplay.Start(host.World, levels, lines.Add);
        var bound = (levels + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f);
        var press = new FrameLog();
        var other = new FrameLog();
        var steady = new FrameLog();
        while (!driver.IsFinished && host.Time.UnscaledTime < bound)
        {
            var log = GameBench.CurrentPress(host.World) is null ? other : press;
            var time = host.Time.Time;
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var cost = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            log.Add(cost, host.Time.Time - time);
            if (lines.Count >= SteadyAfter)
            {
                steady.Add(cost, host.Time.Time - time);
            }
        }

        var run = driver.Run;
        if (art is not null && !artCached)
        {
            CopyFolder(Path.Combine(host.DataFolder.Root, ArtFolder), Path.Combine(art, ArtFolder));
        }

        lines.ForEach(Console.WriteLine);
        var all = new FrameLog();
        all.Merge(press);
        all.Merge(other);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(art is null ? "Empty data folder." : artCached ? "Art cache copied in before boot." : "Empty data folder; its art cache kept for the next runs.");
        Console.WriteLine(string.Create(c, $"Headless autoplay at {BenchWindow.Width}x{BenchWindow.Height}, step {host.FrameDelta:0.####} s: {run.Levels.Count(static l => l.Completed)} of {levels} levels played, {all.Frames} frames."));
        Console.WriteLine(press.Summary($"press stages ({press.Frames} frames)"));
        Console.WriteLine(other.Summary($"everything else: boot, menu, level changes ({other.Frames} frames)"));
        Console.WriteLine(all.Summary("whole run"));
        Console.WriteLine(steady.Summary($"levels {SteadyAfter + 1} on, all stages ({steady.Frames} frames)"));
        Console.WriteLine(string.Create(c, $"  garbage collector: {GC.CollectionCount(0)} / {GC.CollectionCount(1)} / {GC.CollectionCount(2)} collections (gen 0 / 1 / 2), paused {GC.GetTotalPauseDuration().TotalSeconds:0.000} s, {GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0):0} MB allocated"));
        if (!run.Succeeded)
        {
            Console.Error.WriteLine("autoplay benchmark: not every level was played; the figures cover a shorter run.");
            return 1;
        }

        return 0;
    }

    /// <summary>Levels played before the steady figures start (autoplay reports one line per level played).</summary>
    private const int SteadyAfter = 5;

    /// <summary>The data folder's art cache (generated textures and the girl's meshes).</summary>
    private const string ArtFolder = "ArtCache";

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
