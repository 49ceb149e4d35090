/*
 * Runs a frame callback untimed for the warm-up, then times each further call on its own and
 * reduces the samples to a Spread, which throws for zero frames.
 */
using System.Diagnostics;

namespace Frame.Bench;

/// <summary>Times whole frames after a warm-up, in milliseconds.</summary>
internal static class FrameTimer
{
    public static Spread Measure(Action frame, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame();
        }

        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return Spread.Of(times);
    }
}
