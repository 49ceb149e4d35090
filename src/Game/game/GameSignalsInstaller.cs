using Engine.Injection;
using LacePress.Social;

namespace LacePress.Game;

/// <summary>Binds the world's signal objects of the game controller and of the social screens.</summary>
public sealed class GameSignalsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindInstance(new GameSignals());
        container.BindInstance(new SocialSignals());
    }
}
