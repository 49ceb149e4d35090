using Engine.Core;
using Engine.Storage;
using LacePress.Content.Sound;

namespace LacePress.Sound;

/// <summary>
/// The game's one way of making sound: effects by name, the fanfares (which dip the music), the held press
/// tone and the music loop. Nothing plays while the Sound setting is off or the session was started muted;
/// turning sound off stops what plays, turning it on brings the music back.
/// </summary>
public sealed class GameSound
{
    /// <summary>Seconds between two counter ticks.</summary>
    public const float TickSeconds = 0.12f;

    private readonly World _world;
    private readonly SoundLibrary? _library;
    private readonly HashSet<string> _overlays = [];
    private SoundChannels? _channels;
    private bool _settingOn = true;
    private bool _sessionMuted;
    private bool _musicWanted;

    private GameSound(World world, SoundLibrary? library)
    {
        _world = world;
        _library = library;
    }

    /// <summary>True when sounds play: the setting is on and the session is not muted.</summary>
    public bool IsOn => _library is not null && _settingOn && !_sessionMuted;

    /// <summary>True for a session started muted (the saved setting is left as it is).</summary>
    public bool IsSessionMuted => _sessionMuted;

    public SoundLibrary? Library => _library;

    /// <summary>True while the music loop plays.</summary>
    public bool IsMusicPlaying => _channels.IsAlive() && _channels.Music.IsPlaying;

    /// <summary>The sources, once something has played.</summary>
    public SoundChannels? Channels => _channels;

    /// <summary>Binds the sound of <paramref name="world"/>; the sounds are cached in <paramref name="cache"/> when given.</summary>
    public static GameSound Install(World world, DataFolder? cache, int seed = SoundSet.DefaultSeed)
    {
        ArgumentNullException.ThrowIfNull(world);
        var sound = new GameSound(world, new SoundLibrary(cache, world.Log, seed));
        world.Container.BindInstance(sound);
        return sound;
    }

    /// <summary>The sound of <paramref name="world"/>; without one installed, a sound that never plays.</summary>
    public static GameSound Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<GameSound>(out var sound) ? sound : new GameSound(world, null);
    }

    /// <summary>Follows the Sound setting: off stops everything, on restarts the music if it was playing.</summary>
    public void Apply(bool settingOn)
    {
        _settingOn = settingOn;
        Refresh();
    }

    /// <summary>Silences this session whatever the setting says (the command line's --mute).</summary>
    public void MuteSession()
    {
        _sessionMuted = true;
        Refresh();
    }

    /// <summary>Plays an effect once.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (Clip(name) is { } clip)
        {
            Channels!.Effects.PlayOneShot(clip, volume);
        }
    }

    /// <summary>
    /// Plays an effect each time a counter running for <paramref name="elapsed"/> seconds (and <paramref name="step"/>
    /// more this frame) passes a multiple of <paramref name="period"/> (counter ticks).
    /// </summary>
    public void PlayEvery(string name, float elapsed, float step, float period = TickSeconds)
    {
        if (period > 0f && (elapsed == 0f || MathF.Floor((elapsed + step) / period) > MathF.Floor(elapsed / period)))
        {
            Play(name);
        }
    }

    /// <summary>The panel-open sound for a panel shown over the others (screens that replace the others make none).</summary>
    public void PlayOverlayOpen(string panel, bool replacesOthers)
    {
        if (!replacesOthers && _overlays.Add(panel))
        {
            Play(SoundNames.PanelOpen);
        }
    }

    /// <summary>The panel-close sound, for a panel that was opened over the others.</summary>
    public void PlayOverlayClose(string panel)
    {
        if (_overlays.Remove(panel))
        {
            Play(SoundNames.PanelClose);
        }
    }

    /// <summary>Plays a fanfare and dips the music under it.</summary>
    public void PlayFanfare(string name)
    {
        if (Clip(name) is { } clip)
        {
            Channels!.Effects.PlayOneShot(clip);
            Channels.Duck(clip.Length);
        }
    }

    /// <summary>Starts a tone that lasts while something is held (replacing the one before).</summary>
    public void StartHeld(string name)
    {
        if (Clip(name) is { } clip)
        {
            Channels!.PlayHeld(clip);
        }
    }

    /// <summary>Lets the held tone go with a short fade.</summary>
    public void StopHeld() => _channels?.FadeHeld();

    /// <summary>Starts the music loop (and keeps it wanted while sound is off, to come back with it).</summary>
    public void StartMusic()
    {
        _musicWanted = true;
        Refresh();
    }

    /// <summary>Stops the music loop until it is started again.</summary>
    public void StopMusic()
    {
        _musicWanted = false;
        if (_channels.IsAlive())
        {
            _channels.Music.Stop();
        }
    }

    private Engine.Audio.AudioClip? Clip(string name)
    {
        if (!IsOn)
        {
            return null;
        }

        var clip = _library!.Clip(name);
        if (clip is null)
        {
            _world.Log.Warning($"No sound named '{name}'.");
            return null;
        }

        EnsureChannels();
        return clip;
    }

    private void EnsureChannels()
    {
        if (!_channels.IsAlive())
        {
            _channels = SoundChannels.Create(_world);
        }
    }

    private void Refresh()
    {
        if (!IsOn)
        {
            if (_channels.IsAlive())
            {
                _channels.StopAll();
            }

            return;
        }

        if (_musicWanted && Clip(SoundNames.Music) is { } music && (!Channels!.Music.IsPlaying || Channels.Music.Clip != music))
        {
            Channels.Music.Clip = music;
            Channels.Music.Play();
        }
    }
}
