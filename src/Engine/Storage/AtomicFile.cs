namespace Engine.Storage;

/// <summary>
/// Crash-safe file replacement: the data goes to a temporary file in the same folder, is flushed to disk, and then
/// renamed over the target, so the target is always either the old or the new contents, never a torn mix.
/// Throws the IO exception on failure; callers log it.
/// </summary>
internal static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="data"/> to <paramref name="path"/>. With a <paramref name="backupPath"/>,
    /// the file being replaced is kept there (hard link or copy on Unix, a move on Windows). Without
    /// <paramref name="flushToDisk"/> the rename still keeps readers from a torn file, but a power cut may lose the
    /// new contents: for folders that do not outlive the process.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? backupPath = null, bool flushToDisk = true)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk);
            }

            if (backupPath != null && File.Exists(path))
            {
                File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The write already failed and is reported; a stale temporary file is overwritten next time.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
