using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Raylib;
using LacePress.App;
using LacePress.App.Autoplay;
using LacePress.Game;
using LacePress.UiFramework.Panels;

namespace Frame.Bench;

/// <summary>
/// The real game in the window with the shipped window settings: once the menu is ready, autoplay plays levels
/// through the pointer path and every frame is timed and put under the phase it began in (the panel shown and
/// the level's current module); a frame during which the phase changed is put under "from → to". Prints each
/// phase's frames, median and longest frame, worst first.
/// </summary>
internal static class LevelBenchmark
{
    private const double HitchMs = 50;

    public static int Run(IReadOnlyList<string> args)
    {
        var levels = BenchArgs.Option(args, "--levels", 1);
        if (!DisplayCheck.IsDisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"{DisplayCheck.NoDisplayMessage} ({why}).");
            return DisplayCheck.NoDisplayExitCode;
        }

        // A fresh data folder unless one is given: give the folder of an earlier run to time a start with the art cached.
        using var scratch = new ScratchFolder();
        var i = args.ToList().IndexOf("--data-dir");
        var dataDir = i >= 0 && i + 1 < args.Count ? args[i + 1] : scratch.Path;
        var options = new RaylibHostOptions { Width = BenchWindow.Width, Height = BenchWindow.Height, Seed = 1, DataDirectory = dataDir };
        if (!RaylibHost.TryOpen(options, out var host, out var reason))
        {
            Console.Error.WriteLine(reason);
            return 1;
        }

        using (host)
        {
            host.FeedsPointer = false;
            var ready = false;
            host.World.Log.Written += e => ready |= e.Text.StartsWith(MenuReadyLog.Text, StringComparison.Ordinal);
            GameBench.Boot(host.World, host.DataFolder, new Dictionary<string, string>(), host);
            while (!ready && host.World.Time.UnscaledTime < 120f)
            {
                host.Step();
            }

            var lines = new List<string>();
            var driver = Autoplay.Start(host.World, levels, lines.Add);
            var phases = new Dictionary<string, List<double>>(StringComparer.Ordinal);
            var hitches = new List<string>();
            var order = new List<string>();
            var bound = (levels + 1) * 8 * (AutoplayDriver.StageTimeLimit + 1f);
            var until = host.World.Time.UnscaledTime + bound;
            while (!driver.IsFinished && host.World.Time.UnscaledTime < until)
            {
                var before = Phase(host.World);
                var start = Stopwatch.GetTimestamp();
                host.Step();
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var after = Phase(host.World);
                var key = before == after ? before : $"{before} → {after}";
                if (!phases.TryGetValue(key, out var list))
                {
                    phases[key] = list = [];
                    order.Add(key);
                }

                list.Add(ms);
                if (ms > HitchMs)
                {
                    var f = host.LastFrame;
                    hitches.Add(string.Create(CultureInfo.InvariantCulture, $"  {ms,7:0.0} ms at {host.World.Time.UnscaledTime,6:0.00} s: update {f.UpdateMilliseconds:0.0}, draw {f.DrawMilliseconds:0.0}, present {ms - f.UpdateMilliseconds - f.DrawMilliseconds:0.0} ms: {key}"));
                }
            }

            lines.ForEach(Console.WriteLine);
            var c = CultureInfo.InvariantCulture;
            var all = phases.Values.SelectMany(static l => l).ToList();
            Console.WriteLine(string.Create(c, $"{levels} level(s) in a {BenchWindow.Width}x{BenchWindow.Height} window (shipped settings): {all.Count} frames, longest {all.Max():0.0} ms, {all.Count(static f => f > HitchMs)} over {HitchMs:0} ms"));
            foreach (var key in order.OrderByDescending(k => phases[k].Max()).Take(BenchArgs.Option(args, "--top", 15)))
            {
                var s = Spread.Of(phases[key]);
                Console.WriteLine(string.Create(c, $"  {s.Max,7:0.0} ms longest, median {s.Median,5:0.0} ms, {s.Count,5} frames: {key}"));
            }

            Console.WriteLine($"Frames over {HitchMs:0} ms, in order (update, draw, the rest of the frame):");
            hitches.ForEach(Console.WriteLine);

            return driver.Run.Succeeded ? 0 : 1;
        }
    }

    private static string Phase(World world)
    {
        var panel = world.Container.TryResolve<UiManager>(out var ui) ? ui.PanelName : null;
        var modules = world.Container.TryResolve<GameManager>(out var game) ? game.ModuleManager : null;
        var module = modules is not null && modules.IndexModule < modules.ActiveModules.Count ? modules.ActiveModules[modules.IndexModule].GetType().Name : null;
        return module is null ? panel ?? "-" : $"{panel} / {module}";
    }
}
