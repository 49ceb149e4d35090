using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Settings store persisted to one file. Loads at construction; <see cref="Flush"/> (called by the owner at the end
/// of every frame and on quit) writes atomically when something changed, keeping the previous file as
/// "<c>name.bak</c>". A damaged main file falls back to the backup; damaged files are renamed "<c>*.corrupt</c>"
/// rather than overwritten. Errors are logged, never thrown.
/// </summary>
public sealed class FileKeyValueStore : KeyValueStoreBase
{
    private readonly Log _log;

    // True while the main file on disk is one this store loaded or wrote; only such a file becomes the backup.
    private bool _mainIsGood;

    // Set after a failed write so a persistent failure is reported once, not every frame.
    private bool _writeFailing;

    public FileKeyValueStore(string filePath, Log log)
    {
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
            AtomicFile.Write(FilePath, StoreFileFormat.Serialize(Entries), _mainIsGood ? BackupPath : null);
        }
        catch (Exception ex)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"Settings file '{FilePath}' could not be written ({ex.GetType().Name}: {ex.Message}); " +
                    "the changes stay in memory and the write is retried.");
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
        var main = ReadFile(FilePath);
        if (main.State == FileState.Valid)
        {
            _mainIsGood = true;
            return;
        }

        var backup = ReadFile(BackupPath);
        if (backup.State == FileState.Valid)
        {
            var problem = main.State == FileState.Missing ? "is missing" : $"is damaged ({main.Problem})";
            _log.Warning($"Settings file '{FilePath}' {problem}; using the last good backup '{BackupPath}'.");
            if (main.State == FileState.Damaged)
            {
                SetAside(FilePath);
            }

            // Rewrite the main file from the backup at the next flush; the backup itself stays as it is.
            IsDirty = true;
            return;
        }

        if (main.State == FileState.Missing && backup.State == FileState.Missing)
        {
            return;
        }

        var reasons = new List<string>();
        if (main.State == FileState.Damaged)
        {
            reasons.Add($"'{FilePath}': {main.Problem}");
            SetAside(FilePath);
        }

        if (backup.State == FileState.Damaged)
        {
            reasons.Add($"'{BackupPath}': {backup.Problem}");
            SetAside(BackupPath);
        }

        _log.Error($"Settings file '{FilePath}' and its backup are unusable ({string.Join("; ", reasons)}); " +
            "starting with empty settings. Damaged files were kept as *.corrupt.");
    }

    private (FileState State, string Problem) ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return (FileState.Missing, "");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > StoreFileFormat.MaxFileBytes)
            {
                return (FileState.Damaged, $"{stream.Length} bytes is too large for a settings file");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (FileState.Damaged, $"unreadable: {ex.Message}");
        }

        return StoreFileFormat.TryParse(bytes, Entries, out var error)
            ? (FileState.Valid, "")
            : (FileState.Damaged, error);
    }

    /// <summary>Renames a damaged file to a free "*.corrupt" name so it is kept for inspection.</summary>
    private void SetAside(string path)
    {
        try
        {
            var target = path + ".corrupt";
            for (var n = 2; File.Exists(target); n++)
            {
                target = $"{path}.{n}.corrupt";
            }

            File.Move(path, target);
            _log.Warning($"Damaged settings file '{path}' kept as '{target}'.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Damaged settings file '{path}' could not be set aside: {ex.Message}");
        }
    }

    private enum FileState
    {
        Missing,
        Valid,
        Damaged,
    }
}
