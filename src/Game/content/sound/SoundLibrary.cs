using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;

namespace LacePress.Content.Sound;

/// <summary>
/// The game's sounds as clips, one per name. A clip's samples are read from the <see cref="SoundCache"/> or
/// synthesised only when a backend first needs them, so a silent run never makes a sound.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = [];

    public SoundLibrary(DataFolder? folder, Log log, int seed = SoundSet.DefaultSeed)
    {
        Cache = new SoundCache(folder, log);
        Seed = seed;
    }

    public SoundCache Cache { get; }

    public int Seed { get; }

    /// <summary>The clip of a sound of <see cref="SoundSet"/>; null for a name the set does not have.</summary>
    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        if (SoundSet.Find(name) is not { } recipe)
        {
            return null;
        }

        clip = AudioClip.Generated(name, recipe.Frames, () => Cache.Samples(recipe, Seed), 1, SoundFormat.SampleRate);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>Makes (or reads) the samples of every sound now and returns how long it took.</summary>
    public TimeSpan WarmUp()
    {
        var clock = Stopwatch.StartNew();
        foreach (var recipe in SoundSet.All)
        {
            _ = Clip(recipe.Name)!.Samples;
        }

        return clock.Elapsed;
    }
}
