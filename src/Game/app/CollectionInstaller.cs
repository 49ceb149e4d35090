using Engine.Injection;
using LacePress.Content.Catalogues;
using LacePress.Levels;

namespace LacePress.App;

/// <summary>Binds the one collections service over the loaded catalogues, created at install time.</summary>
public sealed class CollectionInstaller(GameCatalogues catalogues) : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInstance(new CollectionsController(catalogues));
}
