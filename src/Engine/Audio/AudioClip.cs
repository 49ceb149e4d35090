using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound: interleaved float samples in -1..1 at <see cref="SampleRate"/>, given directly or made on first
/// use by a generator (procedural sounds).
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly Func<int, float[]>? _generator;
    private float[]? _samples;

    /// <summary>A clip of ready samples.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
        : this(name, samples?.Length / Math.Max(1, channels) ?? 0, channels, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = samples;
    }

    private AudioClip(string name, int frames, int channels, int sampleRate, Func<int, float[]>? generator = null)
    {
        Name = name;
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
        Frames = Math.Max(0, frames);
        _generator = generator;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The interleaved samples, generated on first access for a procedural clip.</summary>
    public float[] Samples => _samples ??= Generate();

    /// <summary>
    /// A mono clip of <paramref name="seconds"/> whose sample at time t is <paramref name="waveform"/>(t),
    /// computed when the samples are first needed.
    /// </summary>
    public static AudioClip Procedural(string name, float seconds, Func<float, float> waveform, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(waveform);
        var rate = Math.Max(1, sampleRate);
        var frames = (int)MathF.Round(Math.Max(0f, seconds) * rate);
        return new AudioClip(name, frames, 1, rate, n =>
        {
            var samples = new float[n];
            for (var i = 0; i < n; i++)
            {
                samples[i] = Math.Clamp(waveform(i / (float)rate), -1f, 1f);
            }

            return samples;
        });
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> frames whose samples <paramref name="generate"/> makes when they are first
    /// needed (a backend that plays nothing never asks). The samples are fitted to the announced length.
    /// </summary>
    public static AudioClip Generated(string name, int frames, Func<float[]> generate, int channels = 1, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(generate);
        return new AudioClip(name, frames, channels, sampleRate, n =>
        {
            var made = generate();
            if (made.Length == n)
            {
                return made;
            }

            var samples = new float[n];
            Array.Copy(made, samples, Math.Min(n, made.Length));
            return samples;
        });
    }

    /// <summary>True once the samples exist (always for a clip of ready samples).</summary>
    public bool IsGenerated => _samples is not null;

    private float[] Generate() => _generator?.Invoke(Frames * Channels) ?? new float[Frames * Channels];
}
