using Engine.Core;
using Engine.Rendering;
using LacePress.Persistence;
using LacePress.Screens;

namespace LacePress.Social.Feed;

/// <summary>
/// The feed's decoded previews, kept for the world's lifetime so that a tile shown again (the feed is built anew
/// every time it opens) copies the pixels instead of decoding the file again. An entry is used only while the
/// file still holds the same bytes; past <see cref="Capacity"/> the least recently shown goes.
/// </summary>
public sealed class FeedPreviews
{
    /// <summary>Previews kept at most (256 KiB of pixels each).</summary>
    public const int Capacity = 64;

    // Larger files are left to the album, which refuses oversized previews anyway.
    private const int MaxFileBytes = 4 * PhotoAlbum.PreviewSize * PhotoAlbum.PreviewSize * 2;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private long _uses;

    /// <summary>Previews decoded from their files so far (the others were copied from memory).</summary>
    public int Decoded { get; private set; }

    /// <summary>The world's previews, made on first use.</summary>
    public static FeedPreviews Of(World world) => ScreenKit.Shared(world, static () => new FeedPreviews());

    /// <summary>
    /// A new texture (owned by the caller) of the preview at <paramref name="path"/>, as
    /// <see cref="PhotoAlbum.TryLoadTexture"/> gives it; false when the album cannot load it.
    /// </summary>
    public bool TryLoad(PhotoAlbum album, string path, out Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(album);
        ArgumentNullException.ThrowIfNull(path);
        album.FinishWrites();
        var file = Read(path);
        if (file is not null && _entries.TryGetValue(path, out var kept) && file.AsSpan().SequenceEqual(kept.File))
        {
            kept.LastUse = ++_uses;
            texture = new Texture2D(2, 2);
            texture.LoadTopDownRgba(kept.Rgba, kept.Width, kept.Height);
            texture.Apply();
            return true;
        }

        _entries.Remove(path);
        if (!album.TryLoadTexture(path, out texture))
        {
            return false;
        }

        Decoded++;
        if (file is not null)
        {
            if (_entries.Count >= Capacity)
            {
                _entries.Remove(_entries.MinBy(static e => e.Value.LastUse).Key);
            }

            _entries[path] = new Entry(file, texture.Width, texture.Height, texture.ToTopDownRgba()) { LastUse = ++_uses };
        }

        return true;
    }

    // The file's bytes, or null when it cannot be read (the album then reports it).
    private static byte[]? Read(string path)
    {
        try
        {
            return new FileInfo(path) is { Exists: true, Length: <= MaxFileBytes } ? File.ReadAllBytes(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private sealed record Entry(byte[] File, int Width, int Height, byte[] Rgba)
    {
        public long LastUse { get; set; }
    }
}
