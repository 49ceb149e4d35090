using Engine.Injection;

namespace LacePress.App;

/// <summary>Binds the loading scene's signals, created at install time.</summary>
public sealed class PreloadInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindInstance(new PreloadSignals());
        container.BindInstance(new TaskProgressSignals());
    }
}
