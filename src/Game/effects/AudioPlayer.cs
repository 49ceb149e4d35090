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
    public AudioSource? m_audioSource;
    public float m_fadeTime = 1.5f;
    public bool m_fadeRealTime;
    public float m_startVolume = 1f;
    public float m_endVolume;
    public bool m_withStop;

    public override bool IsPlaying
    {
        get => m_audioSource.IsAlive() && m_audioSource.IsPlaying;
        protected set => base.IsPlaying = value;
    }

    public override bool IsLooping => m_audioSource.IsAlive() && m_audioSource.Loop;

    public override void Play(Transform? parent, Vector3 position, Quaternion rotation)
    {
        base.Play(parent, position, rotation);
        if (m_audioSource.IsAlive())
        {
            m_audioSource.Volume = m_startVolume;
            m_audioSource.Play();
        }
    }

    protected override void Awake() => m_audioSource ??= GetComponent<AudioSource>();

    protected override void StopContent()
    {
        if (m_audioSource.IsAlive())
        {
            m_audioSource.Stop();
        }
    }

    protected override void FadeContent()
    {
        m_withStop = true;
        m_endVolume = 0f;
    }

    protected override bool IsContentRunning() => IsPlaying;

    /// <summary>Moves the volume linearly from where it is to <see cref="m_endVolume"/> over <see cref="m_fadeTime"/>, then stops when asked to.</summary>
    protected override IEnumerator FadeRoutine()
    {
        if (m_audioSource.IsAlive())
        {
            var from = m_audioSource.Volume;
            var elapsed = 0f;
            while (elapsed < m_fadeTime - FadeTolerance)
            {
                m_audioSource.Volume = from + ((m_endVolume - from) * (elapsed / m_fadeTime));
                yield return null;
                elapsed += m_fadeRealTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;
            }

            m_audioSource.Volume = m_endVolume;
        }

        m_fadeRoutine = null;
        if (m_withStop)
        {
            Stop();
        }
    }
}
