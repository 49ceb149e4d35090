using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Settings store persisted to one file. Loads at construction; <see cref="Flush"/> (called by the owner at the end
/// of every frame and on quit) writes atomically when something changed, keeping the previous file as
/// "<c>name.bak</c>". A damaged main file falls back to the backup; damaged files, and directories, FIFOs or empty
/// files found where a store file belongs, are renamed to a free "<c>*.corrupt</c>" name rather than overwritten or
/// opened. Each recovery is one logged line saying what was damaged, where it went and what was restored. Errors
/// are logged, never thrown.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStoreBase
{
    private readonly Log _log;

    // True while the main file on disk is one this store loaded or wrote; only such a file becomes the backup.
    private bool _mainIsGood;

    // Set after a failed write so a persistent failure is reported once, not every frame.
    private bool _writeFailing;

    private readonly bool _flushToDisk;

    /// <param name="filePath">The store file.</param>
    /// <param name="log">Where failures and recoveries are reported.</param>
    /// <param name="flushToDisk">False for a file in a folder that does not outlive the process: writes stay atomic but skip the flush to disk.</param>
    public FileKeyValueStore(string filePath, Log log, bool flushToDisk = true)
    {
        _flushToDisk = flushToDisk;
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        FilePath = Path.GetFullPath(filePath);
        BackupPath = FilePath + ".bak";
        Load();
    }

    public string FilePath { get; }

    internal string BackupPath { get; }

    public override void Flush()
    {
        if (!IsDirty)
        {
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, StoreFileFormat.Serialize(Entries), _mainIsGood ? BackupPath : null, _flushToDisk);
        }
        catch (Exception ex)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"Settings file '{FilePath}' could not be written ({ex.GetType().Name}: {ex.Message}); " +
                    "progress is NOT being saved: the changes stay in memory and the write is retried.");
            }

            return;
        }

        _mainIsGood = true;
        IsDirty = false;
        if (_writeFailing)
        {
            _writeFailing = false;
            _log.Info($"Settings file '{FilePath}' written again.");
        }
    }

    private void Load()
    {
        // A directory or other non-file left at the temporary or backup name would make every later write fail
        // (or, for a FIFO, block); move it out of the way first.
        RemoveLeftoverTemp();
        var main = ReadFile(FilePath);
        if (main.State == FileState.Valid)
        {
            _mainIsGood = true;
            ClearWay(BackupPath);
            return;
        }

        var backup = ReadFile(BackupPath);
        if (main.State == FileState.Missing && backup.State == FileState.Missing)
        {
            return;
        }

        var mainText = Describe(FilePath, main);
        if (backup.State == FileState.Valid)
        {
            _log.Warning($"Settings file {mainText}; restored the settings from the backup '{BackupPath}'.");

            // Rewrite the main file from the backup at the next flush; the backup itself stays as it is.
            IsDirty = true;
            return;
        }

        var backupText = Describe(BackupPath, backup);
        _log.Error($"Settings file {mainText}, and its backup {backupText}; nothing could be restored, so the game " +
            "starts with empty settings: all saved progress is lost and play starts over from the beginning.");
    }

    /// <summary>"'path' is missing" or "'path' is damaged (why) and was set aside as 'x.corrupt'".</summary>
    private string Describe(string path, (FileState State, string Problem) file)
    {
        if (file.State == FileState.Missing)
        {
            return $"'{path}' is missing";
        }

        var target = SetAside(path, out var failure);
        return target is null
            ? $"'{path}' is damaged ({file.Problem}) and could not be set aside ({failure})"
            : $"'{path}' is damaged ({file.Problem}) and was set aside as '{target}'";
    }

    /// <summary>A temporary file is left behind when a write is interrupted and holds nothing worth keeping, so it
    /// is deleted (a FIFO included, which would block the next write); a directory there is set aside.</summary>
    private void RemoveLeftoverTemp()
    {
        var temp = AtomicFile.TempPathFor(FilePath);
        var kind = Inspect(temp);
        if (kind == EntryKind.Directory)
        {
            ClearWay(temp);
        }
        else if (kind != EntryKind.Missing)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Settings: the leftover '{temp}' could not be deleted ({ex.Message}); saving may fail.");
            }
        }
    }

    /// <summary>Moves anything but a non-empty regular file away from <paramref name="path"/>, with one warning.</summary>
    private void ClearWay(string path)
    {
        var kind = Inspect(path);
        if (kind is EntryKind.Missing or EntryKind.File)
        {
            return;
        }

        var what = kind == EntryKind.Directory ? "a directory" : "an empty file or not a regular file";
        var target = SetAside(path, out var failure);
        if (target is null)
        {
            _log.Error($"Settings: '{path}' is {what} and could not be moved away ({failure}); saving may fail.");
        }
        else
        {
            _log.Warning($"Settings: '{path}' was {what}; set aside as '{target}'.");
        }
    }

    private (FileState State, string Problem) ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            switch (Inspect(path))
            {
                case EntryKind.Missing:
                    return (FileState.Missing, "");
                case EntryKind.Directory:
                    return (FileState.Damaged, "it is a directory");
                case EntryKind.EmptyOrSpecial:
                    // Never opened: a FIFO (whose size reads as 0) would block the start until a writer came.
                    return (FileState.Damaged, "it is empty or not a regular file");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > StoreFileFormat.MaxFileBytes)
            {
                return (FileState.Damaged, $"{stream.Length} bytes is too large for a settings file");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (FileState.Damaged, $"unreadable: {ex.Message}");
        }

        return StoreFileFormat.TryParse(bytes, Entries, out var error)
            ? (FileState.Valid, "")
            : (FileState.Damaged, error);
    }

    /// <summary>What is at <paramref name="path"/>, found without opening it. A valid settings file is never
    /// empty, and FIFOs, sockets and devices report a size of 0, so "empty" covers every kind of non-file.</summary>
    private static EntryKind Inspect(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return EntryKind.Directory;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return info.LinkTarget is null ? EntryKind.Missing : EntryKind.EmptyOrSpecial;
            }

            return info.Length > 0 ? EntryKind.File : EntryKind.EmptyOrSpecial;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return EntryKind.EmptyOrSpecial;
        }
    }

    private static bool Taken(string path) =>
        Directory.Exists(path) || File.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Renames a damaged file (or whatever is in the way) to a free "*.corrupt" name so it is kept for
    /// inspection; returns that name, or null with the reason.</summary>
    private static string? SetAside(string path, out string failure)
    {
        failure = "";
        try
        {
            var target = path + ".corrupt";
            for (var n = 2; Taken(target); n++)
            {
                target = $"{path}.{n}.corrupt";
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = ex.Message;
            return null;
        }
    }

    private enum EntryKind
    {
        Missing,
        File,
        Directory,
        EmptyOrSpecial,
    }

    private enum FileState
    {
        Missing,
        Valid,
        Damaged,
    }
}
