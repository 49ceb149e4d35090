namespace LacePress.Content.Sound;

/// <summary>
/// The building blocks of the game's sound family: round FM bells, soft pops, airy swishes, padded thumps, all
/// in the same small room, so every sound of the game seems to come from one pastel toy box.
/// </summary>
public static class Timbres
{
    /// <summary>A soft bell: a sine carrier, modulated at twice its pitch, whose brightness fades with the note.</summary>
    public static float[] Bell(float hertz, float seconds, float brightness = 1.2f, float ratio = 2f) =>
        Envelope.Pluck(Oscillator.Fm(seconds, _ => hertz, ratio, t => brightness * MathF.Exp(-6f * t)), 0.003f, 6f);

    /// <summary>A bubble pop: a sine that jumps up in pitch and dies away quickly.</summary>
    public static float[] Pop(float hertz, float seconds = 0.12f) =>
        Envelope.Pluck(Oscillator.Sweep(seconds, t => hertz * (1f + (0.6f * (1f - MathF.Exp(-60f * t))))), 0.002f, 7f);

    /// <summary>A plucked triangle with a short sparkle of FM.</summary>
    public static float[] Pluck(float hertz, float seconds) =>
        Envelope.Pluck(Oscillator.Fm(seconds, _ => hertz, 1f, t => 0.8f * MathF.Exp(-20f * t), Waveform.Triangle), 0.003f, 5f);

    /// <summary>Air moving: noise through a band-pass whose centre glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Swish(Random random, float seconds, float from, float to, float q = 1.4f)
    {
        var noise = NoiseSource.Pink(seconds, random);
        Filter.BandPassSweep(noise, t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f)), q);
        return Envelope.Adsr(noise, seconds * 0.4f, seconds * 0.2f, 0.7f, seconds * 0.4f);
    }

    /// <summary>A padded low thump: a sine falling in pitch with a little low noise.</summary>
    public static float[] Thump(Random random, float hertz, float seconds)
    {
        var body = Envelope.Pluck(Oscillator.Glide(seconds, hertz * 1.8f, hertz), 0.002f, 6f);
        var noise = Envelope.Pluck(Filter.LowPass(NoiseSource.White(seconds * 0.5f, random), 700f), 0.002f, 8f);
        return Mix.Layer(new Mix.Part(body), new Mix.Part(noise, 0.5f));
    }

    /// <summary>Notes played one after another every <paramref name="step"/> seconds.</summary>
    public static float[] Arpeggio(IEnumerable<string> notes, float step, float noteSeconds, Func<float, float, float[]> voice)
    {
        ArgumentNullException.ThrowIfNull(notes);
        ArgumentNullException.ThrowIfNull(voice);
        return Mix.Layer([.. notes.Select((n, i) => new Mix.Part(voice(Pitch.Hz(n), noteSeconds), 1f, i * step))]);
    }

    /// <summary>The family's small room.</summary>
    public static float[] Room(float[] samples, float amount = 0.25f, float tail = 0.3f) => Space.Reverb(samples, 0.45f, amount, tail);
}
