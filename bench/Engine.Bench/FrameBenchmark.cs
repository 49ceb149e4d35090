/*
 * Times single steps of a headless host over a scene seeded the same way on each run. Warm-up
 * steps run first and stay out of the samples; each later step gives one entry in microseconds,
 * and the statistics are worked out only after the loop ends. The exit code also reports whether
 * the scene kept its tweens.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>Times whole headless frames (input, fixed steps, updates, tweens, routines, end of frame) of the bench scene.</summary>
internal static class FrameBenchmark
{
    public static int Run(FrameBenchmarkOptions options)
    {
        using var host = new HeadlessHost(seed: 1);
        BenchScene.Build(host, options);
        host.Step(options.WarmupFrames);

        var tweens = host.World.GetSystem<TweenSystem>();
        var micros = new double[options.Frames];
        var ticksToMicros = 1_000_000.0 / Stopwatch.Frequency;
        for (var i = 0; i < options.Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            micros[i] = (Stopwatch.GetTimestamp() - start) * ticksToMicros;
        }

        var stats = FrameStatistics.Of(micros);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"frame benchmark: {options.Objects} objects, {host.World.BehaviourCount} behaviours, {tweens.ActiveCount} running tweens"));
        Console.WriteLine(string.Create(c, $"frames: {options.Frames} measured after {options.WarmupFrames} warm-up frames, step {host.FrameDelta:0.####} s"));
        Console.WriteLine(string.Create(c, $"update cost per frame (us): mean {stats.Mean:0.0}, median {stats.Median:0.0}, p95 {stats.P95:0.0}, min {stats.Min:0.0}, max {stats.Max:0.0}"));
        // The tweens loop endlessly, so the running count must equal the requested one. The scene
        // starts at most one per object: 100 objects with 500 tweens requested gives exit code 1.
        return tweens.ActiveCount == options.Tweens ? 0 : 1;
    }
}
