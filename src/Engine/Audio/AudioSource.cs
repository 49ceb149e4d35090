using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip (looping or once) and fires one-shots on top. Playback keeps time with the game clock through
/// the world's <see cref="AudioSystem"/>; disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _main;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and pitch) factor.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>True while the clip or a one-shot plays (not while paused).</summary>
    public bool IsPlaying => !IsDestroyed && Audio.IsPlaying(this);

    /// <summary>Seconds into the clip being played (0 when none).</summary>
    public float Time
    {
        get => _main?.Time ?? 0f;
        set
        {
            if (_main is not null)
            {
                _main.Time = Math.Clamp(value, 0f, _main.Clip.Length);
            }
        }
    }

    private AudioSystem Audio => World.GetSystem<AudioSystem>();

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the clip already playing (one-shots go on).</summary>
    public void Play()
    {
        if (IsDestroyed || Clip is null)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"Cannot play the disabled audio source on '{Name}'");
            return;
        }

        StopMain();
        IsPaused = false;
        _main = Audio.Start(this, Clip, oneShot: false, 1f);
    }

    /// <summary>Plays a clip once over whatever plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsDestroyed && clip is not null && IsActiveAndEnabled)
        {
            Audio.Start(this, clip, oneShot: true, Math.Max(0f, volumeScale));
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (IsDestroyed)
        {
            return;
        }

        _main = null;
        IsPaused = false;
        Audio.StopAll(this);
    }

    public void Pause() => IsPaused = _main is not null;

    public void UnPause() => IsPaused = false;

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == _main)
        {
            _main = null;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(Component original)
    {
        _main = null;
        IsPaused = false;
    }

    private void StopMain()
    {
        if (_main is not null)
        {
            Audio.Stop(_main);
            _main = null;
        }
    }
}
