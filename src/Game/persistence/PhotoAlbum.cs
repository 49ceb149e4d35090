using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;

namespace LacePress.Persistence;

/// <summary>
/// The level photos of one world: one PNG per completed level in the photo folder, with a 256 × 256 preview beside
/// it in the preview folder, listed in natural order (Level_2 before Level_10). The album takes the photos, keeps
/// the last one, names, stores, lists, loads and clears them; every path is one the data folder resolved (loading
/// opens it itself, to read the PNG header before the rest). A listing is read from the folder once and kept until
/// the album changes the folder (a photo stored, a clear).
/// </summary>
public sealed partial class PhotoAlbum
{
    public const string InstagramPath = "Screenshots";
    public const string PreviewPath = "ScreenshotsPreview";
    public const int PreviewSize = 256;

    /// <summary>The largest photo side the game stores (its photo camera renders 1024 × 1024); larger files are damaged.</summary>
    public const int MaxPhotoSize = 1024;

    // Signature, IHDR, one IDAT with the smallest deflate stream, IEND.
    private const int MinimumPngBytes = 8 + 25 + 12 + 2 + 12;

    private readonly SaveStorage _storage;
    private readonly Func<int> _currentLevel;
    private Texture2D? _lastTaken;
    private IReadOnlyList<string>? _photos;
    private IReadOnlyList<string>? _previews;

    // Photo files found unreadable or damaged (data-folder paths), warned about once and not read again.
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);

    // The level photo being written on a worker thread, if any.
    private PhotoWrite? _writing;

    /// <param name="storage">The world's data folder (none: nothing is stored or listed) and log.</param>
    /// <param name="currentLevel">The level a new photo is stored for.</param>
    public PhotoAlbum(SaveStorage storage, Func<int> currentLevel)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(currentLevel);
        _storage = storage;
        _currentLevel = currentLevel;
    }

    public Texture2D? LastTakenTexture => _lastTaken;

    private DataFolder? Folder => _storage.Folder;

    /// <summary>The photo album bound in <paramref name="world"/>'s container, or null when there is none.</summary>
    public static PhotoAlbum? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<PhotoAlbum>(out var album) ? album : null;
    }

    /// <summary>Creates the photo and preview folders.</summary>
    public void Init()
    {
        if (Folder is { } folder)
        {
            folder.CreateDirectory(InstagramPath);
            folder.CreateDirectory(PreviewPath);
        }
    }

    /// <summary>Renders <paramref name="camera"/> into its target and reads it back; the previous photo is released.</summary>
    public Texture2D Take(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var graphics = camera.World.GetSystem<GraphicsDevice>();
        var remembered = graphics.ActiveTarget;
        var target = camera.TargetTexture ?? throw new InvalidOperationException("The photo camera has no target texture.");
        graphics.ActiveTarget = target;
        camera.Render();
        target.Name = "TargetTexture";
        var photo = new Texture2D(target.Width, target.Height);
        graphics.ReadPixels(photo, new Rect(0, 0, target.Width, target.Height), 0, 0);
        photo.Apply();
        graphics.ActiveTarget = remembered;
        _lastTaken?.Release();
        _lastTaken = photo;
        return photo;
    }

    /// <summary>
    /// Whether <see cref="IsWriting"/> tells how far the photo being written is (the window's game). Off (the
    /// headless game and the tests), the photo is still encoded and written on a worker thread, but the first
    /// <see cref="IsWriting"/> waits for it and answers false: the game then waits at that fixed point (the show
    /// screen's handover to the post), whatever the worker's speed, and every frame stays the same.
    /// </summary>
    public bool WritesInBackground { get; set; }

    /// <summary>Whether a level photo is still being written in the background.</summary>
    public bool IsWriting
    {
        get
        {
            if (_writing is { IsCompleted: true } || !WritesInBackground)
            {
                FinishWrites();
            }

            return _writing is not null;
        }
    }

    /// <summary>
    /// Stores the photo of the current level (and its preview) and returns the photo file's path. The pixels are
    /// copied now and the files are written on a worker: <see cref="IsWriting"/> tells when they are, and every read
    /// of the album waits for them. Without a data folder nothing is stored.
    /// </summary>
    public string SaveTexture(Texture2D texture, bool resize)
    {
        ArgumentNullException.ThrowIfNull(texture);
        FinishWrites();
        if (Folder is { } folder)
        {
            var name = FileName(_currentLevel());
            _writing = PhotoWrite.Start(folder, name, texture, resize);
            ForgetListings();
            return folder.CombinePath($"{InstagramPath}/{name}") ?? string.Empty;
        }

        return SavePhoto(_currentLevel(), [], []);
    }

    /// <summary>Waits for the photo being written in the background, if any, and reports how it went.</summary>
    public void FinishWrites()
    {
        if (_writing is { } writing)
        {
            _writing = null;
            writing.Finish(_storage.Log);
            ForgetListings();
        }
    }

    /// <summary>The PNG preview of a photo given as top-down RGBA: the photo scaled to the preview size, or a blank
    /// 2 × 2 image when <paramref name="resize"/> is off.</summary>
    internal static byte[] EncodePreview(int width, int height, ReadOnlySpan<byte> rgba, bool resize) =>
        resize
            ? PngCodec.Encode(PreviewSize, PreviewSize, PhotoScaler.ScaleTopDown(rgba, width, height, PreviewSize, PreviewSize))
            : PngCodec.Encode(2, 2, new byte[2 * 2 * 4]);

    /// <summary>Stores the encoded photo and preview of <paramref name="level"/>, replacing any stored pair, and
    /// returns the photo file's path (empty when there is no data folder).</summary>
    public string SavePhoto(int level, ReadOnlySpan<byte> photoPng, ReadOnlySpan<byte> previewPng)
    {
        FinishWrites();
        if (Folder is not { } folder)
        {
            _storage.Log.Error("No data folder: the level photo was not stored");
            return string.Empty;
        }

        var name = FileName(level);
        folder.WriteAllBytes($"{InstagramPath}/{name}", photoPng);
        folder.WriteAllBytes($"{PreviewPath}/{name}", previewPng);
        ForgetListings();
        return folder.CombinePath($"{InstagramPath}/{name}") ?? string.Empty;
    }

    /// <summary>
    /// The decoded photo or preview at <paramref name="path"/> (a path the album listed or returned, or one relative
    /// to the data folder), or a blank 2 × 2 texture when it is missing, unreadable, damaged or not in a photo folder.
    /// </summary>
    public Texture2D LoadTexture(string path) => TryLoadTexture(path, out var texture) ? texture : new Texture2D(2, 2);

    /// <summary>
    /// Loads the photo or preview at <paramref name="path"/>; false (and no texture) when it is missing, unreadable or
    /// damaged, so the caller shows its placeholder. The header is read first: an image larger than the album ever
    /// writes to that folder (<see cref="MaxPhotoSize"/>, <see cref="PreviewSize"/>) is damaged and never decoded.
    /// A file that cannot be used is reported by one warning and not read again until the album changes its folders.
    /// </summary>
    public bool TryLoadTexture(string path, [NotNullWhen(true)] out Texture2D? texture)
    {
        texture = null;
        FinishWrites();
        if (Folder is not { } folder || RelativePhotoPath(folder, path) is not { } relative || _refused.Contains(relative)
            || folder.CombinePath(relative) is not { } full)
        {
            return false;
        }

        var limit = relative.StartsWith(PreviewPath + "/", StringComparison.Ordinal) ? PreviewSize : MaxPhotoSize;
        byte[]? bytes;
        string? damage;
        try
        {
            (bytes, damage) = ReadPhotoFile(full, limit);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            (bytes, damage) = (null, $"it could not be read ({ex.Message})");
        }

        var image = default(PngImage);
        if (bytes is not null && !PngCodec.TryDecode(bytes, out image, out var decodeError))
        {
            damage = decodeError;
        }

        if (damage is not null || image is null)
        {
            _refused.Add(relative);
            _storage.Log.Warning($"Photo '{relative}' is damaged: {damage}; its placeholder is shown instead.");
            return false;
        }

        texture = new Texture2D(2, 2);
        texture.LoadTopDownRgba(image.Rgba, image.Width, image.Height);
        texture.Apply();
        return true;
    }

    /// <summary>A sprite of the image at <paramref name="path"/> (blank when it is missing).</summary>
    public Sprite LoadSprite(string path) => CreateSprite(LoadTexture(path));

    /// <summary>A sprite of the stored photo of <paramref name="level"/> (blank when there is none).</summary>
    public Sprite LoadSprite(int level) => LoadSprite($"{InstagramPath}/{FileName(level)}");

    /// <summary>A sprite of the photo taken last, or of a blank texture before the first photo.</summary>
    public Sprite LoadLastTexture() => CreateSprite(_lastTaken);

    /// <summary>A sprite over the whole texture, pivot at the centre; a missing texture becomes a blank 2 × 2 one.</summary>
    public static Sprite CreateSprite(Texture2D? texture)
    {
        texture ??= new Texture2D(2, 2);
        return new Sprite(texture, pivot: new Vector2(0.5f)) { Name = texture.Name };
    }

    public int TextureAmount() => LoadAllTexturesPath().Count;

    /// <summary>
    /// The stored photos' full paths in natural order. A photo still being written is listed without waiting for it
    /// (the listing is the same before and after the write lands); reading it through the album waits for it.
    /// </summary>
    public IReadOnlyList<string> LoadAllTexturesPath() => _photos ??= ListNatural(InstagramPath, _writing?.Name);

    /// <summary>The stored previews' full paths in natural order.</summary>
    public IReadOnlyList<string> LoadAllPreviewTexturesPath()
    {
        FinishWrites();
        return _previews ??= ListNatural(PreviewPath);
    }

    /// <summary>Full reset of progress: every photo and preview, and every saved value.</summary>
    public void ClearAllTextures()
    {
        FinishWrites();
        if (Folder is { } folder)
        {
            foreach (var file in folder.ListFiles(InstagramPath, "*.png").Concat(folder.ListFiles(PreviewPath, "*.png")))
            {
                folder.Delete(file);
            }
        }

        ForgetListings();
        _storage.Store.DeleteAll();
    }

    public static string FileName(int level) => string.Format(CultureInfo.InvariantCulture, "Level_{0}", level) + ".png";

    private void ForgetListings()
    {
        _photos = null;
        _previews = null;
        _refused.Clear();
    }

    // The bytes of a photo file whose header shows a size the album could have written, or the damage found. Only
    // regular-looking files of a plausible length are opened (a pipe or device reads as empty and is never opened).
    private static (byte[]? Bytes, string? Damage) ReadPhotoFile(string full, int limit)
    {
        var info = new FileInfo(full);
        if (!info.Exists)
        {
            return Directory.Exists(full) ? (null, "it is a folder, not a file") : throw new FileNotFoundException(null, full);
        }

        if (info.Length < MinimumPngBytes)
        {
            return (null, $"it has {info.Length} bytes, too few for a PNG image");
        }

        var maxBytes = MaxFileBytes(limit);
        if (info.Length > maxBytes)
        {
            return (null, $"it has {info.Length} bytes, more than a {limit} × {limit} photo can take ({maxBytes})");
        }

        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        Span<byte> start = stackalloc byte[PngCodec.HeaderBytes];
        stream.ReadExactly(start);
        if (!PngCodec.TryReadSize(start, out var width, out var height, out var headerError))
        {
            return (null, headerError);
        }

        if (width > limit || height > limit)
        {
            return (null, $"it is {width} × {height}, larger than the {limit} × {limit} the game writes there");
        }

        var bytes = new byte[info.Length];
        start.CopyTo(bytes);
        stream.ReadExactly(bytes.AsSpan(PngCodec.HeaderBytes));
        return (bytes, null);
    }

    // Raw RGBA of the largest image, twice over, plus room for the chunks: a file the encoder wrote is far below it.
    private static long MaxFileBytes(int side) => ((long)side * side * 4 * 2) + 65_536;

    // The data-folder path of a photo or preview file, or null for any other path.
    private static string? RelativePhotoPath(DataFolder folder, string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var relative = Path.IsPathRooted(path) ? Path.GetRelativePath(folder.Root, path) : path;
        relative = relative.Replace(Path.DirectorySeparatorChar, '/');
        var directory = Path.GetDirectoryName(relative)?.Replace(Path.DirectorySeparatorChar, '/');
        return directory is InstagramPath or PreviewPath && !relative.Contains("..", StringComparison.Ordinal) ? relative : null;
    }

    private List<string> ListNatural(string folderName, string? pending = null)
    {
        if (Folder is not { } folder)
        {
            return [];
        }

        var names = folder.ListFiles(folderName, "*.png").Select(Path.GetFileName).OfType<string>();
        if (pending is not null)
        {
            names = names.Append(pending).Distinct(StringComparer.Ordinal);
        }

        var files = names.Select(name => folder.CombinePath($"{folderName}/{name}") ?? name).ToList();
        if (files.Count == 0)
        {
            return files;
        }

        var maxLen = files.Max(f => f.Length);
        return [.. files.OrderBy(f => SortKey(f, maxLen), StringComparer.Ordinal)];
    }

    private static string SortKey(string path, int maxLen) =>
        Runs().Replace(path, m => m.Value.PadLeft(maxLen, char.IsDigit(m.Value[0]) ? ' ' : '\uffff'));

    [GeneratedRegex(@"(\d+)|(\D+)")]
    private static partial Regex Runs();
}
