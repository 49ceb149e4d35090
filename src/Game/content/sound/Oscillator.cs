namespace LacePress.Content.Sound;

/// <summary>
/// Tones: a phase-accumulating oscillator whose frequency may move over time (pitch sweeps) and may be
/// frequency-modulated by a sine at a fixed ratio (simple two-operator FM, for bells and plucks).
/// </summary>
public static class Oscillator
{
    /// <summary>A tone of <paramref name="seconds"/> at a fixed frequency.</summary>
    public static float[] Tone(float seconds, float hertz, Waveform wave = Waveform.Sine) =>
        Sweep(seconds, _ => hertz, wave);

    /// <summary>A tone whose frequency at time t (seconds) is <paramref name="hertzAt"/>(t).</summary>
    public static float[] Sweep(float seconds, Func<float, float> hertzAt, Waveform wave = Waveform.Sine) =>
        Fm(seconds, hertzAt, 0f, _ => 0f, wave);

    /// <summary>A sweep from <paramref name="from"/> to <paramref name="to"/> Hz, exponential in pitch.</summary>
    public static float[] Glide(float seconds, float from, float to, Waveform wave = Waveform.Sine) =>
        Sweep(seconds, t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f)), wave);

    /// <summary>
    /// Two-operator FM: the carrier at <paramref name="hertzAt"/>(t), its phase moved by a sine modulator at
    /// <paramref name="ratio"/> × the carrier with the index <paramref name="indexAt"/>(t) (brightness).
    /// </summary>
    public static float[] Fm(float seconds, Func<float, float> hertzAt, float ratio, Func<float, float> indexAt, Waveform wave = Waveform.Sine)
    {
        ArgumentNullException.ThrowIfNull(hertzAt);
        ArgumentNullException.ThrowIfNull(indexAt);
        var samples = new float[SoundFormat.Frames(seconds)];
        double phase = 0;
        double modPhase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            var hertz = hertzAt(t);
            var mod = ratio > 0f ? indexAt(t) * Math.Sin(modPhase * Math.Tau) : 0.0;
            samples[i] = Shape(wave, phase + (mod / Math.Tau));
            phase += hertz / SoundFormat.SampleRate;
            modPhase += hertz * ratio / SoundFormat.SampleRate;
            phase -= Math.Floor(phase);
            modPhase -= Math.Floor(modPhase);
        }

        return samples;
    }

    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> cycles.</summary>
    public static float Shape(Waveform wave, double phase)
    {
        var x = phase * Math.Tau;
        return wave switch
        {
            Waveform.Triangle => (float)((2.0 * Math.Abs((2.0 * (phase - Math.Floor(phase + 0.5))))) - 1.0),
            Waveform.SoftSaw => (float)Partials(x, 6, odd: false),
            Waveform.SoftSquare => (float)Partials(x, 7, odd: true),
            _ => (float)Math.Sin(x),
        };
    }

    private static double Partials(double x, int highest, bool odd)
    {
        double sum = 0;
        for (var k = 1; k <= highest; k += odd ? 2 : 1)
        {
            sum += Math.Sin(k * x) / k;
        }

        return sum * (odd ? 0.9 : 0.6);
    }
}
