/*
 * Reduces unordered samples to a few statistics: Of sorts a copy and reads percentiles and maximum
 * by index, and Format prints them the same way under any system culture.
 */
using System.Globalization;

namespace Frame.Bench;

/// <summary>Mean, median, 95th percentile and worst of per-frame samples.</summary>
internal sealed record Spread(double Mean, double Median, double P95, double Max, int Count)
{
    public static Spread Of(IReadOnlyCollection<double> samples)
    {
        if (samples.Count == 0)
        {
            throw new ArgumentException("no frames were measured", nameof(samples));
        }

        // Percentile needs ascending order. Ten samples give sorted[4] as the median, not an
        // average of the middle two, and sorted[9] as p95, which is then also the maximum.
        var sorted = samples.Order().ToArray();
        return new Spread(sorted.Average(), Percentile(sorted, 0.5), Percentile(sorted, 0.95), sorted[^1], sorted.Length);
    }

    public string Format(string unit, string number = "0.00")
    {
        string F(double v) => v.ToString(number, CultureInfo.InvariantCulture) + " " + unit;
        return string.Create(CultureInfo.InvariantCulture, $"mean {F(Mean)}, median {F(Median)}, p95 {F(P95)}, max {F(Max)} over {Count} frames");
    }

    // Nearest-rank percentile of sorted values.
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
