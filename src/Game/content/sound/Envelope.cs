namespace LacePress.Content.Sound;

/// <summary>Amplitude envelopes, applied in place; each starts and ends at zero so no sound clicks.</summary>
public static class Envelope
{
    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then an exponential decay that reaches
    /// silence at the end of the buffer (<paramref name="curve"/> sets how fast it falls: higher is snappier).</summary>
    public static float[] Pluck(float[] samples, float attack, float curve = 5f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var n = samples.Length;
        var attackFrames = Math.Max(1, SoundFormat.Frames(attack));
        for (var i = 0; i < n; i++)
        {
            float gain;
            if (i < attackFrames)
            {
                gain = SmoothStep(i / (float)attackFrames);
            }
            else
            {
                var x = (i - attackFrames) / (float)Math.Max(1, n - attackFrames);
                gain = (MathF.Exp(-curve * x) - MathF.Exp(-curve)) / (1f - MathF.Exp(-curve));
            }

            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Attack, decay to <paramref name="sustain"/>, hold, and a release over the last <paramref name="release"/> seconds.</summary>
    public static float[] Adsr(float[] samples, float attack, float decay, float sustain, float release)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var n = samples.Length;
        var a = Math.Max(1, SoundFormat.Frames(attack));
        var d = Math.Max(1, SoundFormat.Frames(decay));
        var r = Math.Clamp(SoundFormat.Frames(release), 1, n);
        for (var i = 0; i < n; i++)
        {
            var gain = i < a ? SmoothStep(i / (float)a)
                : i < a + d ? 1f - ((1f - sustain) * ((i - a) / (float)d))
                : sustain;
            var fromEnd = n - 1 - i;
            if (fromEnd < r)
            {
                gain *= SmoothStep(fromEnd / (float)r);
            }

            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Short fades at both ends (a guard: every sound starts and ends at silence).</summary>
    public static float[] Edges(float[] samples, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var n = samples.Length;
        var fi = Math.Min(n, Math.Max(1, SoundFormat.Frames(fadeIn)));
        var fo = Math.Min(n, Math.Max(1, SoundFormat.Frames(fadeOut)));
        for (var i = 0; i < fi; i++)
        {
            samples[i] *= SmoothStep(i / (float)fi);
        }

        for (var i = 0; i < fo; i++)
        {
            samples[n - 1 - i] *= SmoothStep(i / (float)fo);
        }

        return samples;
    }

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }
}
