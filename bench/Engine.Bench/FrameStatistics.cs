namespace Engine.Bench;

/// <summary>Mean, median and 95th percentile of per-frame costs in microseconds.</summary>
internal sealed record FrameStatistics(double Mean, double Median, double P95, double Min, double Max)
{
    public static FrameStatistics Of(IReadOnlyList<double> micros)
    {
        if (micros.Count == 0)
        {
            throw new ArgumentException("no frames were measured", nameof(micros));
        }

        var sorted = micros.Order().ToArray();
        return new FrameStatistics(sorted.Average(), Percentile(sorted, 0.5), Percentile(sorted, 0.95), sorted[0], sorted[^1]);
    }

    // Nearest-rank percentile of sorted values.
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
