namespace LacePress.Content.Sound;

/// <summary>Layering: sums parts, each at its own gain and start time, into one buffer.</summary>
public static class Mix
{
    /// <summary>The parts summed; the result is as long as the latest-ending part.</summary>
    public static float[] Layer(params Part[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var length = parts.Length == 0 ? 0 : parts.Max(static p => SoundFormat.Frames(p.At) + p.Samples.Length);
        var output = new float[length];
        foreach (var part in parts)
        {
            Add(output, part.Samples, SoundFormat.Frames(part.At), part.Gain);
        }

        return output;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from frame <paramref name="offset"/>;
    /// with <paramref name="wrap"/> what runs past the end continues at the start (for loops).</summary>
    public static void Add(float[] target, float[] source, int offset, float gain = 1f, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (wrap && target.Length > 0)
            {
                at %= target.Length;
            }
            else if (at >= target.Length)
            {
                break;
            }

            target[at] += source[i] * gain;
        }
    }

    /// <summary>Multiplies every sample (in place).</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        ArgumentNullException.ThrowIfNull(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Adds <paramref name="offset"/> to every sample (in place).</summary>
    public static float[] Offset(float[] samples, float offset)
    {
        ArgumentNullException.ThrowIfNull(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += offset;
        }

        return samples;
    }

    /// <summary>One part of a layered sound.</summary>
    /// <param name="Samples">The part's samples.</param>
    /// <param name="Gain">Its level in the mix.</param>
    /// <param name="At">Seconds into the mix where it starts.</param>
    public readonly record struct Part(float[] Samples, float Gain = 1f, float At = 0f);
}
