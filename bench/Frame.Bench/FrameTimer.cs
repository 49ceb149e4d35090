using System.Diagnostics;

namespace Frame.Bench;

/// <summary>Times whole frames after a warm-up and reports the mean and spread in milliseconds.</summary>
internal static class FrameTimer
{
    public sealed record Figures(double Mean, double Median, double P95, int Frames)
    {
        public override string ToString() => $"mean {Mean:0.00} ms, median {Median:0.00} ms, p95 {P95:0.00} ms over {Frames} frames";
    }

    public static Figures Measure(Action frame, int warmup, int frames)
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

        Array.Sort(times);
        return new Figures(times.Average(), times[frames / 2], times[(int)(frames * 0.95)], frames);
    }
}
