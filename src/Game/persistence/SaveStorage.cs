using Engine.Diagnostics;
using Engine.Storage;

namespace LacePress.Persistence;

/// <summary>
/// The settings store, log and data folder of one world, behind the save helpers (<see cref="SaveService"/>,
/// <see cref="Data"/>, <see cref="SaveSystem"/>), <see cref="SaveData"/> and the
/// <see cref="PhotoAlbum"/>. Bound in the world's container by <see cref="SaveInstaller"/>.
/// </summary>
public sealed class SaveStorage
{
    public SaveStorage(IKeyValueStore store, Log log, DataFolder? folder = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        Store = store;
        Log = log;
        Folder = folder;
    }

    public IKeyValueStore Store { get; }

    public Log Log { get; }

    /// <summary>The persistent data folder, or null when the host has none.</summary>
    public DataFolder? Folder { get; }

    /// <summary>
    /// The day being replayed from the feed, or null outside a replay. Held in memory only, so the saved level on
    /// disk is never the replayed day: a game that dies during a replay starts again at its real level.
    /// </summary>
    public int? ReplayLevel { get; set; }
}
