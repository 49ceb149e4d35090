/*
 * Turns name and value pairs from the command line into the benchmark's sizes, starting from the
 * defaults and replacing one size per pair, so a repeated name takes its last value.
 */
using System.Globalization;

namespace Engine.Bench;

/// <summary>Sizes of the frame benchmark; the defaults are the figures the engine is held to.</summary>
internal sealed record FrameBenchmarkOptions(int Objects = 2000, int Tweens = 500, int WarmupFrames = 300, int Frames = 2000)
{
    public static FrameBenchmarkOptions Parse(string[] args)
    {
        var options = new FrameBenchmarkOptions();
        // Steps by whole pairs; a last name with no value after it is ignored.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // Parsed before the name is looked at, so a non-numeric value throws even when the
            // name is unknown.
            var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            options = args[i] switch
            {
                "--frames" => options with { Frames = value },
                "--warmup" => options with { WarmupFrames = value },
                "--objects" => options with { Objects = value },
                "--tweens" => options with { Tweens = value },
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }

        return options;
    }
}
