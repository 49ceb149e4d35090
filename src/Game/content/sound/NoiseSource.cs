namespace LacePress.Content.Sound;

/// <summary>Noise from a seeded sequence: white, or pink-ish (softer, for fabric rustles and breaths).</summary>
public static class NoiseSource
{
    public static float[] White(float seconds, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var samples = new float[SoundFormat.Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (random.NextSingle() * 2f) - 1f;
        }

        return samples;
    }

    /// <summary>White noise through three leaky integrators (an approximation of pink noise).</summary>
    public static float[] Pink(float seconds, Random random)
    {
        var samples = White(seconds, random);
        float b0 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var w = samples[i];
            b0 = (0.99765f * b0) + (w * 0.0990460f);
            b1 = (0.96300f * b1) + (w * 0.2965164f);
            b2 = (0.57000f * b2) + (w * 1.0526913f);
            samples[i] = (b0 + b1 + b2 + (w * 0.1848f)) * 0.25f;
        }

        return samples;
    }
}
