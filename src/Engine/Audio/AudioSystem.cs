using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's sound mixer: the voices of every audio source, advanced each frame on unscaled time (sound does
/// not slow down with the time scale), ended when a non-looping clip runs out, and mirrored to the backend —
/// silent until a window host installs a real one.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioVoice> _voices = [];
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _masterVolume = 1f;

    public IAudioBackend Backend => _backend;

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Scales every voice, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences every voice; they keep time.</summary>
    public bool Muted { get; set; }

    /// <summary>Installs the backend that plays the voices (null restores the silent one); playing voices move over.</summary>
    public void UseBackend(IAudioBackend? backend)
    {
        foreach (var v in _voices)
        {
            _backend.Stop(v);
        }

        _backend = backend ?? new SilentAudioBackend();
        foreach (var v in _voices)
        {
            _backend.Start(v);
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        var voice = new AudioVoice(source, clip, oneShot, volumeScale);
        UpdateVolume(voice);
        _voices.Add(voice);
        _backend.Start(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice))
        {
            _backend.Stop(voice);
        }
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var v in _voices.Where(v => v.Source == source).ToList())
        {
            Stop(v);
        }
    }

    internal bool IsPlaying(AudioSource source) => _voices.Exists(v => v.Source == source && !v.IsPaused);

    protected internal override void OnUpdate()
    {
        var dt = World.Time.UnscaledDeltaTime;
        foreach (var voice in _voices.ToList())
        {
            UpdateVolume(voice);
            if (voice.IsPaused)
            {
                continue;
            }

            var length = voice.Clip.Length;
            voice.Time += dt * Math.Max(0f, voice.Pitch);
            if (voice.Time < length)
            {
                continue;
            }

            if (voice.Loop && length > 0f)
            {
                voice.Time %= length;
            }
            else
            {
                voice.Source.VoiceEnded(voice);
                Stop(voice);
            }
        }

        _backend.Update(_voices);
    }

    protected internal override void OnTeardown()
    {
        foreach (var v in _voices.ToList())
        {
            Stop(v);
        }
    }

    private void UpdateVolume(AudioVoice voice) =>
        voice.EffectiveVolume = Muted || voice.Source.Mute ? 0f : voice.Source.Volume * voice.VolumeScale * _masterVolume;
}
