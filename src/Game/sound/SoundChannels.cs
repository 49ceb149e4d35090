using Engine.Audio;
using Engine.Core;

namespace LacePress.Sound;

/// <summary>
/// The game's three sound sources on one object that outlives the scenes: the effects (one-shots), the held
/// press tone (stopped with a short fade) and the music loop, which plays below the effects and dips under
/// the fanfares.
/// </summary>
public sealed class SoundChannels : Behaviour
{
    /// <summary>The music's level against the effects.</summary>
    public float MusicVolume = 0.45f;

    /// <summary>The music's level, relative, while a fanfare plays.</summary>
    public float DuckLevel = 0.25f;

    /// <summary>Seconds the music takes to dip and to come back.</summary>
    public float DuckRamp = 0.15f;

    /// <summary>Seconds the held tone takes to fade when it is let go.</summary>
    public float HeldFade = 0.08f;

    private float _duckLeft;
    private float _duckGain = 1f;
    private bool _heldFading;

    public AudioSource Effects { get; private set; } = null!;

    public AudioSource Held { get; private set; } = null!;

    public AudioSource Music { get; private set; } = null!;

    /// <summary>True while the music is held down under a fanfare.</summary>
    public bool IsDucked => _duckLeft > 0f;

    /// <summary>Makes the object with its sources, kept across scene changes.</summary>
    public static SoundChannels Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject("Sound");
        world.Scenes.DontDestroyOnLoad(go);
        var channels = go.AddComponent<SoundChannels>();
        channels.Effects = Source(go, loop: false);
        channels.Held = Source(go, loop: false);
        channels.Music = Source(go, loop: true);
        channels.Music.Volume = channels.MusicVolume;
        return channels;
    }

    /// <summary>Dips the music for <paramref name="seconds"/>.</summary>
    public void Duck(float seconds) => _duckLeft = Math.Max(_duckLeft, seconds);

    public void PlayHeld(AudioClip clip)
    {
        _heldFading = false;
        Held.Volume = 1f;
        Held.Clip = clip;
        Held.Play();
    }

    public void FadeHeld() => _heldFading = Held.IsPlaying;

    public void StopAll()
    {
        Effects.Stop();
        Held.Stop();
        Music.Stop();
        _heldFading = false;
    }

    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        _duckLeft = Math.Max(0f, _duckLeft - dt);
        var target = _duckLeft > 0f ? DuckLevel : 1f;
        var step = dt / Math.Max(0.001f, DuckRamp);
        _duckGain = _duckGain < target ? Math.Min(target, _duckGain + step) : Math.Max(target, _duckGain - step);
        Music.Volume = MusicVolume * _duckGain;
        if (_heldFading)
        {
            Held.Volume -= dt / Math.Max(0.001f, HeldFade);
            if (Held.Volume <= 0f)
            {
                Held.Stop();
                _heldFading = false;
            }
        }
    }

    private static AudioSource Source(GameObject go, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
