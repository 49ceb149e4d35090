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
/// <see cref="PaintAhead"/> paints a texture that is not cached yet on a worker thread before it is first needed,
/// so that its first use only reads the file.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Raised whenever a generator's output changes, so caches made by older code are not reused.</summary>
    public const int GeneratorVersion = 2;

    private readonly DataFolder? _folder;
    private readonly Log _log;
    private readonly Dictionary<string, Task<Encoded>> _encoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<byte[]?>> _reading = new(StringComparer.Ordinal);

    public ArtCache(DataFolder? folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _folder = folder;
        _log = log;
        CacheVersions.RemoveOlder(_folder, "ArtCache", GeneratorVersion);
    }

    /// <summary>The cache folder, relative to the data folder.</summary>
    public static string FolderPath => $"ArtCache/v{GeneratorVersion}";

    public ArtCacheStats Stats { get; } = new();

    /// <summary>PNG files still being painted or encoded, or waiting to be written.</summary>
    public int Pending => _encoding.Count;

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
        var name = NameOf(key);
        if (_reading.Remove(FileFor(key), out var read) && read.GetAwaiter().GetResult() is { } decoded)
        {
            Stats.Loaded++;
            return FromRgba(name, width, height, decoded, repeat);
        }

        if (_encoding.Remove(FileFor(key), out var ahead))
        {
            // Painted ahead and not written yet: waiting for it is quicker than painting it again, and its pixels
            // are at hand, so the file need not be read back.
            var done = ahead.GetAwaiter().GetResult();
            Write(FileFor(key), done);
            if (done.Rgba is { } pixels)
            {
                Stats.Loaded++;
                return FromRgba(name, width, height, pixels, repeat);
            }
        }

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
            _encoding[FileFor(key)] = Task.Run(() => new Encoded(PngCodec.Encode(width, height, rgba), null));
        }

        Stats.Generated++;
        Stats.GenerationTime += clock.Elapsed;
        return texture;
    }

    /// <summary>
    /// Unless <paramref name="key"/> is cached or on its way, gathers the painter's inputs on this (the main)
    /// thread with <paramref name="prepare"/> and paints and encodes on a worker thread; the file is written like
    /// the others. The painter it returns must touch nothing the main thread changes. Without a data folder
    /// there is nowhere to keep the result, and nothing is done. With <paramref name="readCached"/> a texture that
    /// is cached is read and decoded on a worker thread instead, for its first use to take; meant for the few
    /// textures a start shows, as the pixels are held until then.
    /// </summary>
    public void PaintAhead(string key, int width, int height, Func<Func<PixelCanvas>> prepare, bool readCached = false)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        var file = FileFor(key);
        if (_folder is null || _encoding.ContainsKey(file) || _reading.ContainsKey(file))
        {
            return;
        }

        if (_folder.FileExists(file))
        {
            if (readCached && _folder.CombinePath(file) is { } path)
            {
                _reading[file] = Task.Run(() => Decode(path, width, height));
            }

            return;
        }

        var paint = prepare();
        var name = NameOf(key);
        Stats.PaintedAhead++;
        _encoding[file] = Task.Run(() =>
        {
            try
            {
                var canvas = paint();
                if (canvas.Width != width || canvas.Height != height)
                {
                    return new Encoded(null, $"the painter made {canvas.Width}x{canvas.Height}, not {width}x{height}");
                }

                var rgba = canvas.ToTexture(name).ToTopDownRgba();
                return new Encoded(PngCodec.Encode(width, height, rgba), null, rgba);
            }
            catch (Exception ex)
            {
                return new Encoded(null, $"{ex.GetType().Name}: {ex.Message}");
            }
        });
    }

    /// <summary>Whether <paramref name="key"/> is in the cache folder with nothing of it in flight, so that loading it only reads its file.</summary>
    public bool IsCached(string key) => _folder is not null && !_encoding.ContainsKey(FileFor(key)) && _folder.FileExists(FileFor(key));

    /// <summary>Whether <paramref name="key"/> is still being painted or encoded on a worker thread, or waits to be written.</summary>
    public bool IsPainting(string key) => _encoding.ContainsKey(FileFor(key));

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

        var texture = FromRgba(NameOf(key), width, height, image.Rgba, repeat);
        Stats.Loaded++;
        Stats.LoadTime += clock.Elapsed;
        return texture;
    }

    /// <summary>The pixels of the PNG file at <paramref name="path"/>; null when it is unreadable or of another size (its use then reads it itself).</summary>
    private static byte[]? Decode(string path, int width, int height)
    {
        try
        {
            return PngCodec.TryDecode(File.ReadAllBytes(path), out var image, out _) && image.Width == width && image.Height == height ? image.Rgba : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static Texture2D FromRgba(string name, int width, int height, byte[] rgba, bool repeat)
    {
        var texture = new Texture2D(width, height) { Name = name, Repeat = repeat, Smooth = true };
        texture.LoadTopDownRgba(rgba, width, height);
        return texture;
    }

    private void WriteEncoded(bool wait)
    {
        foreach (var (file, task) in _encoding.ToList())
        {
            if (wait || task.IsCompleted)
            {
                _encoding.Remove(file);
                Write(file, task.GetAwaiter().GetResult());
            }
        }
    }

    private void Write(string file, Encoded encoded)
    {
        if (encoded.Png is null)
        {
            _log.Warning($"Art cache file '{file}' could not be painted ahead ({encoded.Error}); it is painted when first used.");
        }
        else if (_folder!.WriteAllBytes(file, encoded.Png))
        {
            Stats.BytesWritten += encoded.Png.Length;
        }
    }

    private static string NameOf(string key) => key[(key.LastIndexOf('/') + 1)..];


    /// <summary>A PNG file ready to be written (with its pixels, top row first, when painted ahead), or why there is none.</summary>
    private sealed record Encoded(byte[]? Png, string? Error, byte[]? Rgba = null);
}
