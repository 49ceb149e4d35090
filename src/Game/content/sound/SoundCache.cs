using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Storage;

using LacePress.Art.Cache;

namespace LacePress.Content.Sound;

/// <summary>
/// Keeps synthesised sounds as raw little-endian float files in the data folder under "SoundCache/v{N}/", N being
/// the generator version, so a second start reads them back instead of making them again. A file of the wrong
/// length is made again and rewritten; caches of older generator versions are deleted. Without a data folder
/// every sound is made in memory.
/// </summary>
public sealed class SoundCache
{
    /// <summary>Raised whenever a recipe's output changes, so caches made by older code are not reused.</summary>
    public const int GeneratorVersion = 1;

    private readonly DataFolder? _folder;
    private readonly Log _log;

    public SoundCache(DataFolder? folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _folder = folder;
        _log = log;
        CacheVersions.RemoveOlder(_folder, "SoundCache", GeneratorVersion);
    }

    /// <summary>The cache folder, relative to the data folder.</summary>
    public static string FolderPath => $"SoundCache/v{GeneratorVersion}";

    /// <summary>Sounds made and read back so far, with the time each took.</summary>
    public int Generated { get; private set; }

    public int Loaded { get; private set; }

    public TimeSpan GenerationTime { get; private set; }

    public TimeSpan LoadTime { get; private set; }

    public static string FileFor(SoundRecipe recipe, int seed)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var key = seed == SoundSet.DefaultSeed ? recipe.Name : $"{recipe.Name}.{seed}";
        return $"{FolderPath}/{key}.f32";
    }

    /// <summary>The samples of <paramref name="recipe"/>: read from the cache, or rendered and stored.</summary>
    public float[] Samples(SoundRecipe recipe, int seed)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var file = FileFor(recipe, seed);
        if (TryRead(file, recipe.Frames) is { } cached)
        {
            return cached;
        }

        var clock = Stopwatch.StartNew();
        var samples = recipe.Render(seed);
        GenerationTime += clock.Elapsed;
        Generated++;
        _folder?.WriteAllBytes(file, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    private float[]? TryRead(string file, int frames)
    {
        if (_folder is null || !_folder.FileExists(file))
        {
            return null;
        }

        var clock = Stopwatch.StartNew();
        var bytes = _folder.ReadAllBytes(file);
        if (bytes is null || bytes.Length != frames * sizeof(float) || !BitConverter.IsLittleEndian)
        {
            _log.Warning($"Sound cache file '{file}' is unusable; making it again.");
            return null;
        }

        var samples = MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        LoadTime += clock.Elapsed;
        Loaded++;
        return samples;
    }
}
