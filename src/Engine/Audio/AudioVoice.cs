namespace Engine.Audio;

/// <summary>One sound being played: a source's clip, or a one-shot it fired. The engine advances <see cref="Time"/>; a backend mirrors the voice.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        Source = source;
        Clip = clip;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>Fired with PlayOneShot: never loops, keeps playing when the source plays something else.</summary>
    public bool IsOneShot { get; }

    public float VolumeScale { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    public bool Loop => !IsOneShot && Source.Loop;

    public float Pitch => Source.Pitch;

    public bool IsPaused => !IsOneShot && Source.IsPaused;

    /// <summary>The volume to play at: source volume × one-shot scale × the audio system's master volume (0 when muted).</summary>
    public float EffectiveVolume { get; internal set; }
}
