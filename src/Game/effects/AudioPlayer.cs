using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace LacePress.Effects;

/// <summary>A sound effect: the sound source on the root, started at a set volume and faded out over a set time.</summary>
public sealed class AudioPlayer : EffectPlayer
{
    private const float FadeTolerance = 0.01f;

    /// <summary>The source on the root when left empty.</summary>
    public AudioSource? AudioSource;
    public float FadeTime = 1.5f;
    public bool FadeRealTime;
    public float StartVolume = 1f;
    public float EndVolume;
    public bool WithStop;

    public override bool IsPlaying
    {
        get => AudioSource.IsAlive() && AudioSource.IsPlaying;
        protected set => base.IsPlaying = value;
    }

    public override bool IsLooping => AudioSource.IsAlive() && AudioSource.Loop;

    public override void Play(Transform? parent, Vector3 position, Quaternion rotation)
    {
        base.Play(parent, position, rotation);
        if (AudioSource.IsAlive())
        {
            AudioSource.Volume = StartVolume;
            AudioSource.Play();
        }
    }

    protected override void Awake() => AudioSource ??= GetComponent<AudioSource>();

    protected override void StopContent()
    {
        if (AudioSource.IsAlive())
        {
            AudioSource.Stop();
        }
    }

    protected override void FadeContent()
    {
        WithStop = true;
        EndVolume = 0f;
    }

    protected override bool IsContentRunning() => IsPlaying;

    /// <summary>Moves the volume linearly from where it is to <see cref="EndVolume"/> over <see cref="FadeTime"/>, then stops when asked to.</summary>
    protected override IEnumerator FadeRoutine()
    {
        if (AudioSource.IsAlive())
        {
            var from = AudioSource.Volume;
            var elapsed = 0f;
            while (elapsed < FadeTime - FadeTolerance)
            {
                AudioSource.Volume = from + ((EndVolume - from) * (elapsed / FadeTime));
                yield return null;
                elapsed += FadeRealTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;
            }

            AudioSource.Volume = EndVolume;
        }

        _fadeRoutine = null;
        if (WithStop)
        {
            Stop();
        }
    }
}
