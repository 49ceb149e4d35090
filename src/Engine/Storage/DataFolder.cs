using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The persistent data folder. Every path is relative to <see cref="Root"/> ('/' or '\' as separator) and must stay
/// inside it: rooted paths, drive or stream names (':') and ".." segments are refused with a logged error.
/// Failures are logged and reported through the return value; nothing here throws on a bad path or file.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static readonly EnumerationOptions ListOptions = new()
    {
        MatchType = MatchType.Simple,
        MatchCasing = MatchCasing.CaseInsensitive,
        RecurseSubdirectories = false,
        IgnoreInaccessible = true,
    };

    private readonly Log _log;
    private readonly string _rootWithSeparator;
    private readonly bool _temporary;
    private bool _disposed;

    public DataFolder(string root, Log log)
        : this(root, log, temporary: false)
    {
    }

    private DataFolder(string root, Log log, bool temporary)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _temporary = temporary;
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception ex) when (IsFileSystemError(ex))
        {
            _log.Error($"Data folder '{Root}' could not be created: {ex.Message}");
        }
    }

    public string Root { get; }

    /// <summary>True for a folder made by <see cref="CreateTemporary"/>: it is deleted at dispose, so its writes are
    /// not flushed to disk (they stay atomic: temporary file, then rename).</summary>
    public bool IsTemporary => _temporary;

    /// <summary>The same folder, written the same way, with its failures logged to <paramref name="log"/> (a worker
    /// thread's own log); disposing it deletes nothing.</summary>
    public DataFolder ReportingTo(Log log) => new(Root, log, _temporary) { _disposed = true };

    /// <summary>A new, empty folder under the system temporary folder; deleted again by <see cref="Dispose"/>.</summary>
    public static DataFolder CreateTemporary(Log log) =>
        new(Path.Combine(Path.GetTempPath(), "LacePress-" + Guid.NewGuid().ToString("N")), log, temporary: true);

    /// <summary>The full path of <paramref name="relativePath"/> inside the root ("" is the root itself), or null
    /// (and a logged error) when the path would leave the root.</summary>
    public string? CombinePath(string relativePath)
    {
        var reason = Refusal(relativePath);
        if (reason == null)
        {
            var full = Path.GetFullPath(Path.Combine(Root, Normalize(relativePath)));
            if (string.Equals(full, Root, PathComparison) || full.StartsWith(_rootWithSeparator, PathComparison))
            {
                return full;
            }

            reason = "it resolves outside the data folder";
        }

        _log.Error($"Data folder: refused path '{relativePath}' because {reason}.");
        return null;
    }

    public bool CreateDirectory(string relativePath) =>
        CombinePath(relativePath) is { } full && Try("create folder", relativePath, () => Directory.CreateDirectory(full));

    public bool DirectoryExists(string relativePath) =>
        CombinePath(relativePath) is { } full && Directory.Exists(full);

    public bool FileExists(string relativePath) =>
        CombinePath(relativePath) is { } full && File.Exists(full);

    /// <summary>The file's bytes, or null with a logged error when it is missing or unreadable.</summary>
    public byte[]? ReadAllBytes(string relativePath)
    {
        byte[]? bytes = null;
        if (CombinePath(relativePath) is { } full)
        {
            Try("read", relativePath, () => bytes = File.ReadAllBytes(full));
        }

        return bytes;
    }

    /// <summary>Replaces the file atomically (temporary file, flush to disk unless <see cref="IsTemporary"/>, rename); creates missing folders.</summary>
    public bool WriteAllBytes(string relativePath, ReadOnlySpan<byte> data)
    {
        var full = CombinePath(relativePath);
        if (full == null)
        {
            return false;
        }

        try
        {
            AtomicFile.Write(full, data, flushToDisk: !_temporary);
            return true;
        }
        catch (Exception ex) when (IsFileSystemError(ex))
        {
            LogFailure("write", relativePath, ex);
            return false;
        }
    }

    /// <summary>The file as text (UTF-8 unless it starts with another byte order mark), or null with a logged error.</summary>
    public string? ReadAllText(string relativePath)
    {
        string? text = null;
        if (CombinePath(relativePath) is { } full)
        {
            Try("read", relativePath, () => text = File.ReadAllText(full));
        }

        return text;
    }

    /// <summary>Writes UTF-8 without a byte order mark, atomically like <see cref="WriteAllBytes"/>.</summary>
    public bool WriteAllText(string relativePath, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return WriteAllBytes(relativePath, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Deletes a file, or a folder with everything in it. True when nothing is left at the path
    /// (also when nothing was there). The root itself is never deleted.</summary>
    public bool Delete(string relativePath)
    {
        var full = CombinePath(relativePath);
        if (full == null)
        {
            return false;
        }

        if (string.Equals(full, Root, PathComparison))
        {
            _log.Error($"Data folder: refused to delete '{relativePath}' because it is the data folder itself.");
            return false;
        }

        return Try("delete", relativePath, () =>
        {
            if (Directory.Exists(full))
            {
                Directory.Delete(full, recursive: true);
            }
            else
            {
                File.Delete(full);
            }
        });
    }

    /// <summary>Files directly in <paramref name="relativeDirectory"/> whose names match <paramref name="pattern"/>
    /// ('*' and '?' wildcards, any letter case), as root-relative paths with '/' separators in ordinal order.
    /// A missing folder has no files.</summary>
    public IReadOnlyList<string> ListFiles(string relativeDirectory, string pattern = "*")
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (pattern.Length == 0 || pattern.AsSpan().IndexOfAny('/', '\\', ':') >= 0 || pattern.Contains("..", StringComparison.Ordinal))
        {
            _log.Error($"Data folder: refused file pattern '{pattern}' because it is empty or names another folder.");
            return [];
        }

        var full = CombinePath(relativeDirectory);
        if (full == null || !Directory.Exists(full))
        {
            return [];
        }

        var files = new List<string>();
        Try("list", relativeDirectory, () =>
        {
            foreach (var file in Directory.EnumerateFiles(full, pattern, ListOptions))
            {
                files.Add(Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/'));
            }
        });
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>Deletes the folder when it was made by <see cref="CreateTemporary"/>; otherwise does nothing.</summary>
    public void Dispose()
    {
        if (!_temporary || _disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            if (Directory.Exists(Root))
            {
                Directory.Delete(Root, recursive: true);
            }
        }
        catch (Exception ex) when (IsFileSystemError(ex))
        {
            _log.Warning($"Temporary data folder '{Root}' could not be deleted: {ex.Message}");
        }
    }

    private static string? Refusal(string? relativePath)
    {
        if (relativePath == null)
        {
            return "it is null";
        }

        if (relativePath.Contains('\0', StringComparison.Ordinal))
        {
            return "it contains a NUL character";
        }

        if (Path.IsPathRooted(relativePath) || relativePath.StartsWith('/') || relativePath.StartsWith('\\'))
        {
            return "it is an absolute path";
        }

        foreach (var segment in relativePath.Split('/', '\\'))
        {
            if (segment == "..")
            {
                return "it contains a '..' segment";
            }

            if (segment.Contains(':', StringComparison.Ordinal))
            {
                return "it names a drive or stream (':')";
            }
        }

        return null;
    }

    private static string Normalize(string relativePath) =>
        relativePath.Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);

    private static bool IsFileSystemError(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private bool Try(string action, string relativePath, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception ex) when (IsFileSystemError(ex))
        {
            LogFailure(action, relativePath, ex);
            return false;
        }
    }

    private void LogFailure(string action, string relativePath, Exception ex) =>
        _log.Error($"Data folder: could not {action} '{relativePath}': {ex.Message}");
}
