using Engine.Core;
using Engine.Injection;
using LacePress.UiFramework.Panels;

namespace LacePress.App;

/// <summary>Binds the one panel manager, created at install time.</summary>
public sealed class UiInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) =>
        container.BindInstance(new UiManager(container.Resolve<World>()));
}
