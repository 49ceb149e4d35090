using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;
using LacePress.Art.Textures;

namespace LacePress.Art.Cache;

/// <summary>
/// Keeps generated textures as PNG files in the data folder under "ArtCache/v{N}/", N being the generator
/// version, so a second start reads them back instead of painting them again. A file that is missing, of the
/// wrong size or unreadable is painted again and rewritten; caches of older generator versions are deleted.
/// Without a data folder every texture is painted in memory. PNG files are encoded on worker threads and
/// written on the main thread by the next cache call, by <see cref="WriteFinished"/> or by <see cref="Flush"/>.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Raised whenever a generator's output changes, so caches made by older code are not reused.</summary>
    public const int GeneratorVersion = 2;

    private readonly DataFolder? _folder;
    private readonly Log _log;
    private readonly List<Task<(string File, byte[] Png)>> _encoding = [];

    public ArtCache(DataFolder? folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _folder = folder;
        _log = log;
        RemoveOlderVersions();
    }

    /// <summary>The cache folder, relative to the data folder.</summary>
    public static string FolderPath => $"ArtCache/v{GeneratorVersion}";

    public ArtCacheStats Stats { get; } = new();

    /// <summary>The file of an asset key inside the data folder.</summary>
    public static string FileFor(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return $"{FolderPath}/{key.Replace('/', '.')}.png";
    }

    /// <summary>The texture of <paramref name="key"/>: read from the cache, or painted by <paramref name="paint"/> and stored.</summary>
    public Texture2D Texture(string key, int width, int height, Func<PixelCanvas> paint, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(paint);
        WriteEncoded(wait: false);
        var name = key[(key.LastIndexOf('/') + 1)..];
        if (TryRead(key, width, height, repeat) is { } cached)
        {
            return cached;
        }

        var clock = Stopwatch.StartNew();
        var canvas = paint();
        if (canvas.Width != width || canvas.Height != height)
        {
            throw new InvalidOperationException($"The painter of '{key}' made {canvas.Width}x{canvas.Height}, not {width}x{height}.");
        }

        var texture = canvas.ToTexture(name, repeat);
        if (_folder is not null)
        {
            var rgba = texture.ToTopDownRgba();
            var file = FileFor(key);
            _encoding.Add(Task.Run(() => (file, PngCodec.Encode(width, height, rgba))));
        }

        Stats.Generated++;
        Stats.GenerationTime += clock.Elapsed;
        return texture;
    }

    /// <summary>Waits for the PNG files still being encoded and writes them.</summary>
    public void Flush() => WriteEncoded(wait: true);

    /// <summary>Writes the PNG files whose encoding has finished, without waiting for the others.</summary>
    public void WriteFinished() => WriteEncoded(wait: false);

    /// <summary>Bytes of every file in the current cache folder.</summary>
    public long SizeOnDisk()
    {
        if (_folder is null)
        {
            return 0;
        }

        long total = 0;
        foreach (var file in _folder.ListFiles(FolderPath, "*.png"))
        {
            if (_folder.CombinePath(file) is { } full)
            {
                total += new FileInfo(full).Length;
            }
        }

        return total;
    }

    private Texture2D? TryRead(string key, int width, int height, bool repeat)
    {
        var file = FileFor(key);
        if (_folder is null || !_folder.FileExists(file))
        {
            return null;
        }

        var clock = Stopwatch.StartNew();
        var bytes = _folder.ReadAllBytes(file);
        if (bytes is null || !PngCodec.TryDecode(bytes, out var image, out _) || image.Width != width || image.Height != height)
        {
            _log.Warning($"Art cache file '{file}' is unusable; painting it again.");
            return null;
        }

        var texture = new Texture2D(width, height) { Name = key[(key.LastIndexOf('/') + 1)..], Repeat = repeat, Smooth = true };
        texture.LoadTopDownRgba(image.Rgba, width, height);
        Stats.Loaded++;
        Stats.LoadTime += clock.Elapsed;
        return texture;
    }

    private void WriteEncoded(bool wait)
    {
        for (var i = 0; i < _encoding.Count; i++)
        {
            var task = _encoding[i];
            if (!wait && !task.IsCompleted)
            {
                continue;
            }

            var (file, png) = task.GetAwaiter().GetResult();
            if (_folder!.WriteAllBytes(file, png))
            {
                Stats.BytesWritten += png.Length;
            }

            _encoding.RemoveAt(i);
            i--;
        }
    }

    private void RemoveOlderVersions()
    {
        if (_folder is null)
        {
            return;
        }

        for (var version = 1; version < GeneratorVersion; version++)
        {
            var old = $"ArtCache/v{version}";
            if (_folder.DirectoryExists(old))
            {
                _folder.Delete(old);
            }
        }
    }
}
