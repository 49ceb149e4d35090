using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace LacePress.Persistence;

/// <summary>
/// The settings store, log and data folder behind the static save helpers (<see cref="SaveService"/>,
/// <see cref="Data"/>, <see cref="SaveSystem"/>) and <see cref="SaveData"/>. Boot attaches the world's services;
/// the binding is dropped when that world is torn down, so every host starts clean.
/// </summary>
public static class SaveStorage
{
    private static IKeyValueStore? _store;
    private static Log? _log;
    private static DataFolder? _folder;
    private static World? _world;

    public static bool IsAttached => _store is not null;

    public static IKeyValueStore Store =>
        _store ?? throw new InvalidOperationException("No settings store is attached; attach the world's store before reading saved progress.");

    public static Log Log =>
        _log ?? throw new InvalidOperationException("No settings store is attached; attach the world's store before reading saved progress.");

    /// <summary>The persistent data folder, or null when the host has none.</summary>
    public static DataFolder? Folder => _folder;

    /// <summary>Attaches the store (and data folder, when bound) of <paramref name="world"/>'s container; no-op when already attached to it.</summary>
    public static void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (ReferenceEquals(_world, world) && _store is not null)
        {
            return;
        }

        var store = world.Container.Resolve<IKeyValueStore>();
        world.Container.TryResolve<DataFolder>(out var folder);
        Attach(store, world.Log, folder);
        _world = world;
        world.TearingDown += () => DetachWorld(world);
    }

    /// <summary>Attaches explicit services (tools and tests without a world).</summary>
    public static void Attach(IKeyValueStore store, Log log, DataFolder? folder = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _log = log;
        _folder = folder;
        _world = null;
    }

    public static void Detach()
    {
        _store = null;
        _log = null;
        _folder = null;
        _world = null;
    }

    private static void DetachWorld(World world)
    {
        if (ReferenceEquals(_world, world))
        {
            Detach();
        }
    }
}
