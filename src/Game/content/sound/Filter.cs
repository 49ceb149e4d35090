/*
 * Filters sound buffers by passing each public method's settings to Run, which walks the samples
 * once and overwrites them. Run asks Coefficients for new factors at the start of each block and
 * carries the last two inputs and outputs from sample to sample. A fixed cutoff is treated as a
 * sweep that returns the same value at each time. The array passed in is also the one returned, so
 * a caller who needs the unfiltered sound must copy it first.
 */
namespace LacePress.Content.Sound;

/// <summary>
/// Second-order filters (the usual cookbook biquads), applied in place. The cutoff may move over time
/// (filter sweeps); coefficients are recomputed every 32 samples.
/// </summary>
public static class Filter
{
    private const int Block = 32;

    /// <summary>
    /// A q of 0.707, about 1 / √2, gives the flattest pass band; a higher q raises a peak near the
    /// cutoff.
    /// </summary>
    public static float[] LowPass(float[] samples, float cutoff, float q = 0.707f) => Run(samples, _ => cutoff, q, FilterKind.LowPass);

    public static float[] HighPass(float[] samples, float cutoff, float q = 0.707f) => Run(samples, _ => cutoff, q, FilterKind.HighPass);

    public static float[] BandPass(float[] samples, float center, float q = 1f) => Run(samples, _ => center, q, FilterKind.BandPass);

    /// <summary>A low-pass whose cutoff at time t is <paramref name="cutoffAt"/>(t).</summary>
    public static float[] LowPassSweep(float[] samples, Func<float, float> cutoffAt, float q = 0.707f) => Run(samples, cutoffAt, q, FilterKind.LowPass);

    /// <summary>A band-pass whose centre at time t is <paramref name="centerAt"/>(t).</summary>
    public static float[] BandPassSweep(float[] samples, Func<float, float> centerAt, float q = 1f) => Run(samples, centerAt, q, FilterKind.BandPass);

    private static float[] Run(float[] samples, Func<float, float> cutoffAt, float q, FilterKind kind)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentNullException.ThrowIfNull(cutoffAt);
        // Zero history means the sound is taken to follow silence. It is kept across blocks,
        // because clearing it when the factors change would cause a click.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // True at sample 0, so the factors are set before their first use. Samples 32 to 63
            // then all use the cutoff at the time of sample 32.
            if (i % Block == 0)
            {
                (b0, b1, b2, a1, a2) = Coefficients(kind, cutoffAt(SoundFormat.Seconds(i)), q);
            }

            double x = samples[i];
            // The input is read into x before its slot is overwritten, and the history is shifted
            // oldest first so that no value is lost.
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = (float)y;
        }

        return samples;
    }

    /// <summary>
    /// Returns the factors already divided by a0, which is why Run needs no division per sample.
    /// </summary>
    private static (double B0, double B1, double B2, double A1, double A2) Coefficients(FilterKind kind, float hertz, float q)
    {
        // Keeps the frequency above zero and below half the sample rate, where the filter would
        // break down. At a rate of 48000, a sweep that asks for 30000 gets 21600.
        var f = Math.Clamp(hertz, 10f, SoundFormat.SampleRate * 0.45f);
        var w = Math.Tau * f / SoundFormat.SampleRate;
        var cos = Math.Cos(w);
        // The floor of 0.1 prevents division by zero and also turns a negative q into a usable
        // one.
        var alpha = Math.Sin(w) / (2.0 * Math.Max(0.1f, q));
        var a0 = 1.0 + alpha;
        // At zero frequency the low-pass factors give a gain of 1, while the other two give 0, as
        // their b values sum to zero. The band-pass gain is 1 at its centre.
        return kind switch
        {
            FilterKind.HighPass => (((1 + cos) / 2) / a0, -(1 + cos) / a0, ((1 + cos) / 2) / a0, (-2 * cos) / a0, (1 - alpha) / a0),
            FilterKind.BandPass => (alpha / a0, 0, -alpha / a0, (-2 * cos) / a0, (1 - alpha) / a0),
            _ => (((1 - cos) / 2) / a0, (1 - cos) / a0, ((1 - cos) / 2) / a0, (-2 * cos) / a0, (1 - alpha) / a0),
        };
    }

    private enum FilterKind
    {
        LowPass,
        HighPass,
        BandPass,
    }
}
