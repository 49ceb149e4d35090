namespace LacePress.Content.Sound;

/// <summary>
/// Levels of a sound: the peak, and a loudness figure (the loudest 50 ms of the sound, as RMS in dBFS) that
/// suits short effects, where an average over the whole clip would count the silent tail. Normalising moves
/// every sound to the same loudness, unless that would push its peak over the ceiling.
/// </summary>
public static class Loudness
{
    /// <summary>The ceiling every sound stays under, in dBFS.</summary>
    public const float PeakCeilingDb = -1f;

    /// <summary>The loudness the effects are brought to, in dBFS.</summary>
    public const float EffectTargetDb = -15f;

    private const float Window = 0.05f;

    public static float PeakDb(float[] samples) => SoundFormat.ToDb(Peak(samples));

    public static float Peak(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>RMS of the loudest 50 ms window (hop 10 ms), in dBFS.</summary>
    public static float ShortTermDb(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var window = Math.Min(samples.Length, SoundFormat.Frames(Window));
        if (window == 0)
        {
            return SoundFormat.ToDb(0f);
        }

        var hop = Math.Max(1, window / 5);
        double best = 0;
        for (var start = 0; start + window <= samples.Length; start += hop)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++)
            {
                sum += samples[i] * (double)samples[i];
            }

            best = Math.Max(best, sum / window);
        }

        return SoundFormat.ToDb((float)Math.Sqrt(best));
    }

    /// <summary>RMS of the whole buffer, in dBFS (for music).</summary>
    public static float AverageDb(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return SoundFormat.ToDb((float)Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }

    /// <summary>Scales the sound (in place) to <paramref name="targetDb"/> of short-term loudness, or lower when its
    /// peak would pass <see cref="PeakCeilingDb"/>.</summary>
    public static float[] Normalise(float[] samples, float targetDb = EffectTargetDb) =>
        ScaleTo(samples, ShortTermDb(samples), targetDb);

    /// <summary>As <see cref="Normalise"/>, measured over the whole buffer.</summary>
    public static float[] NormaliseAverage(float[] samples, float targetDb) => ScaleTo(samples, AverageDb(samples), targetDb);

    private static float[] ScaleTo(float[] samples, float measuredDb, float targetDb)
    {
        var peak = Peak(samples);
        if (peak <= 0f)
        {
            return samples;
        }

        var gain = Math.Min(SoundFormat.FromDb(targetDb - measuredDb), SoundFormat.FromDb(PeakCeilingDb - 0.05f) / peak);
        return Mix.Gain(samples, gain);
    }
}
