/*
 * Maps each voice to something Raylib can play: looping voices get their own stream, others an
 * alias of a sound cached per clip. Start registers a voice, Update carries its volume, pitch and
 * pause to the device, and Stop or Dispose releases what was made. A voice that could not be
 * started is in no table, so Update and Stop pass over it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip's samples are loaded once as a Raylib sound; each
/// voice plays an alias of it, so one clip can sound several times at once with its own volume and pitch.
/// Looping voices play as streams that wrap round without a gap (<see cref="LoopStream"/>). Only made when the
/// device opened.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keys are compared by identity, so two clips with equal contents still get separate sounds.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, Sound> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioVoice> _paused = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, LoopStream> _loops = new(ReferenceEqualityComparer.Instance);
    private readonly Log _log;

    public RaylibAudioBackend(Log log) => _log = log;

    public void Start(AudioVoice voice)
    {
        if (voice.Loop)
        {
            // A voice already looping keeps its stream and position; a null from LoopStream.Start
            // leaves it unregistered, so a later Start tries again.
            if (!_loops.ContainsKey(voice) && LoopStream.Start(voice) is { } loop)
            {
                _loops[voice] = loop;
            }

            return;
        }

        if (_voices.ContainsKey(voice) || ClipSound(voice.Clip) is not { } sound)
        {
            return;
        }

        var alias = Rl.LoadSoundAlias(sound);
        _voices[voice] = alias;
        // Volume and pitch are set before playing, so the first samples are not heard at the
        // defaults.
        Apply(voice, alias);
        Rl.PlaySound(alias);
    }

    public void Stop(AudioVoice voice)
    {
        if (_loops.Remove(voice, out var loop))
        {
            loop.Dispose();
        }

        // A leftover pause mark would make Update resume, not play on as normal, if the same voice
        // were started again.
        _paused.Remove(voice);
        if (_voices.Remove(voice, out var alias))
        {
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
        }
    }

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        foreach (var voice in voices)
        {
            if (_loops.TryGetValue(voice, out var loop))
            {
                loop.Update(voice);
                continue;
            }

            if (!_voices.TryGetValue(voice, out var alias))
            {
                continue;
            }

            Apply(voice, alias);
            if (voice.IsPaused)
            {
                // Add is true only on the first paused frame, so the device is told once per
                // pause; Remove below does the same for resuming.
                if (_paused.Add(voice))
                {
                    Rl.PauseSound(alias);
                }
            }
            else if (_paused.Remove(voice))
            {
                Rl.ResumeSound(alias);
            }
            else if (voice.Loop && !Rl.IsSoundPlaying(alias))
            {
                // A source switched to looping after its voice started as a plain sound.
                Rl.PlaySound(alias);
            }
        }

        // ToList takes a snapshot, since the loop removes entries from the dictionary it was drawn
        // from.
        foreach (var clip in _clips.Keys.Where(static c => c.IsDestroyed).ToList())
        {
            if (_clips.Remove(clip, out var sound) && !_voices.Keys.Any(v => v.Clip == clip))
            {
                Rl.UnloadSound(sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var loop in _loops.Values)
        {
            loop.Dispose();
        }

        _loops.Clear();
        // Aliases share their sound's sample data, so they are released before the sounds below.
        foreach (var alias in _voices.Values)
        {
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
        }

        foreach (var sound in _clips.Values)
        {
            Rl.UnloadSound(sound);
        }

        _voices.Clear();
        _clips.Clear();
        _paused.Clear();
    }

    private static void Apply(AudioVoice voice, Sound alias)
    {
        Rl.SetSoundVolume(alias, voice.EffectiveVolume);
        // Zero or negative pitch is raised to 0.01, so a pitch of -1 plays very slowly, not
        // backwards.
        Rl.SetSoundPitch(alias, Math.Max(0.01f, voice.Pitch));
    }

    private Sound? ClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            return null;
        }

        fixed (float* data = samples)
        {
            // SampleCount is per channel: 88,200 floats in 2 channels give 44,100. Raylib copies
            // the data while loading, so the pointer need only hold inside the fixed block.
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }

        // A failed load is not cached, so each later Start of the clip tries again and logs again.
        if (!Rl.IsSoundValid(sound))
        {
            _log.Warning($"Sound '{clip.Name}' could not be loaded on the audio device.");
            return null;
        }

        _clips[clip] = sound;
        return sound;
    }
}
