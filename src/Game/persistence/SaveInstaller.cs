using Engine.Injection;
using Engine.Storage;
using LacePress.Content.Catalogues;

namespace LacePress.Persistence;

/// <summary>
/// Binds the world's save storage over its settings store (and data folder, when bound), the save helpers built on
/// it and the photo album. The saved progress itself (<see cref="SaveData"/>) binds itself when it is created.
/// </summary>
public sealed class SaveInstaller : IInstaller
{
    /// <summary>Installs the bindings unless the container already has a save storage.</summary>
    public static SaveStorage EnsureInstalled(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (!container.TryResolve<SaveStorage>(out var storage))
        {
            container.Install(new SaveInstaller());
            storage = container.Resolve<SaveStorage>();
        }

        return storage;
    }

    public void InstallBindings(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.TryResolve<DataFolder>(out var folder);
        var storage = new SaveStorage(container.Resolve<IKeyValueStore>(), container.Log, folder);
        container.BindInstance(storage);
        var saves = new SaveService(storage);
        container.BindInstance(saves);
        container.BindInstance<ISavedValues>(saves);
        container.BindInstance(new Data(storage));
        container.BindInstance(new SaveSystem(storage));
        container.BindInstance(new PhotoAlbum(storage, () => container.TryResolve<SaveData>(out var save) ? save.Level : LevelNumber.First));
    }
}
