namespace LacePress.Content.Sound;

/// <summary>
/// Delay and reverb. Each returns a new, longer buffer holding the tail; with <c>circular</c> the tail wraps
/// round to the start instead, so a loop played again and again sounds as if it had always been playing.
/// </summary>
public static class Space
{
    /// <summary>Echoes every <paramref name="seconds"/>, each <paramref name="feedback"/> of the one before, mixed in at <paramref name="mix"/>.</summary>
    public static float[] Delay(float[] samples, float seconds, float feedback, float mix, float tail, bool circular = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var output = Extend(samples, circular ? 0f : tail);
        var line = new float[Math.Max(1, SoundFormat.Frames(seconds))];
        var passes = circular ? 2 : 1;
        var pos = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < output.Length; i++)
            {
                var dry = i < samples.Length ? samples[i] : 0f;
                var echo = line[pos];
                line[pos] = dry + (echo * feedback);
                pos = (pos + 1) % line.Length;
                if (pass == passes - 1)
                {
                    output[i] = dry + (echo * mix);
                }
            }
        }

        return output;
    }

    /// <summary>
    /// A small room: four parallel damped comb filters into two all-passes, <paramref name="size"/> 0..1 setting
    /// the decay and <paramref name="mix"/> the wet level.
    /// </summary>
    public static float[] Reverb(float[] samples, float size, float mix, float tail, bool circular = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        int[] combLengths = [1116, 1188, 1277, 1356];
        int[] allPassLengths = [556, 441];
        var combs = combLengths.Select(static l => new float[l]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new float[combs.Length];
        var allPasses = allPassLengths.Select(static l => new float[l]).ToArray();
        var allPos = new int[allPasses.Length];
        var feedback = 0.7f + (0.28f * Math.Clamp(size, 0f, 1f));
        const float damping = 0.3f;
        var output = Extend(samples, circular ? 0f : tail);
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < output.Length; i++)
            {
                var dry = i < samples.Length ? samples[i] : 0f;
                var input = dry * 0.2f;
                var wet = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var buf = combs[c];
                    var y = buf[combPos[c]];
                    combLow[c] = (y * (1f - damping)) + (combLow[c] * damping);
                    buf[combPos[c]] = input + (combLow[c] * feedback);
                    combPos[c] = (combPos[c] + 1) % buf.Length;
                    wet += y;
                }

                for (var a = 0; a < allPasses.Length; a++)
                {
                    var buf = allPasses[a];
                    var stored = buf[allPos[a]];
                    var y = stored - wet;
                    buf[allPos[a]] = wet + (stored * 0.5f);
                    allPos[a] = (allPos[a] + 1) % buf.Length;
                    wet = y;
                }

                if (pass == passes - 1)
                {
                    output[i] = dry + (wet * mix);
                }
            }
        }

        return output;
    }

    private static float[] Extend(float[] samples, float tail)
    {
        var output = new float[samples.Length + SoundFormat.Frames(tail)];
        Array.Copy(samples, output, samples.Length);
        return output;
    }
}
