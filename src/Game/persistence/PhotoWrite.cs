using System.Buffers;
using Engine.Diagnostics;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;

namespace LacePress.Persistence;

/// <summary>
/// One level photo being encoded and written on a worker thread: the photo's pixels are copied on the main thread,
/// the worker encodes the photo and its preview and writes both files atomically. The worker reports into a log of
/// its own, which <see cref="Finish"/> passes on to the world's log on the main thread.
/// </summary>
internal sealed class PhotoWrite
{
    private readonly Log _workerLog = new();
    private readonly Task _task;

    private PhotoWrite(DataFolder folder, string name, int width, int height, byte[] rgba, bool resize)
    {
        Name = name;
        var photoFile = $"{PhotoAlbum.InstagramPath}/{name}";
        var previewFile = $"{PhotoAlbum.PreviewPath}/{name}";
        var reporting = folder.ReportingTo(_workerLog);
        _task = Task.Run(() => Write(reporting, photoFile, previewFile, width, height, rgba, resize));
    }

    public bool IsCompleted => _task.IsCompleted;

    /// <summary>The photo's file name, the same in the photo and the preview folder.</summary>
    public string Name { get; }

    /// <summary>Starts writing <paramref name="texture"/> as <paramref name="name"/> in the photo and preview folders of <paramref name="folder"/>.</summary>
    public static PhotoWrite Start(DataFolder folder, string name, Texture2D texture, bool resize)
    {
        // A pooled copy: a 1024 x 1024 photo would otherwise be a new 4 MB array per level. The worker returns it.
        var rgba = ArrayPool<byte>.Shared.Rent(texture.Width * texture.Height * 4);
        texture.CopyTopDownRgba(rgba);
        return new(folder, name, texture.Width, texture.Height, rgba, resize);
    }

    /// <summary>Waits for the files if they are not written yet, then reports the worker's messages to <paramref name="log"/>.</summary>
    public void Finish(Log log)
    {
        try
        {
            _task.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            log.Error($"The level photo was not stored: {ex.GetType().Name}: {ex.Message}");
        }

        foreach (var entry in _workerLog.Entries)
        {
            log.Write(entry.Level, entry.Text);
        }
    }

    private static void Write(DataFolder folder, string photoFile, string previewFile, int width, int height, byte[] pooled, bool resize)
    {
        try
        {
            var rgba = pooled.AsSpan(0, width * height * 4);
            var full = PngCodec.Encode(width, height, rgba);
            var previewPng = PhotoAlbum.EncodePreview(width, height, rgba, resize);
            folder.WriteAllBytes(photoFile, full);
            folder.WriteAllBytes(previewFile, previewPng);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }
    }
}
