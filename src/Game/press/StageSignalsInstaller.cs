using Engine.Injection;
using LacePress.Characters;
using LacePress.Game;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;

namespace LacePress.Press;

/// <summary>
/// Binds the world's one set of stage signals: the press's, the personalization and show screens', the remembered
/// personalization picks and the bra builder's. Installing it again keeps the objects already bound, so whatever
/// was created earlier still hears the same events.
/// </summary>
public sealed class StageSignalsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        BindOnce(container, static () => new PressSignals());
        BindOnce(container, static () => new PersonalizationSignals());
        BindOnce(container, () => new PersonalizationPicks(container.Resolve<GameSignals>()));
        BindOnce(container, static () => new ShowSignals());
        BindOnce(container, static () => new BrassierePersonalizationSignals());
    }

    private static void BindOnce<T>(DiContainer container, Func<T> create)
        where T : class
    {
        if (!container.HasBinding<T>())
        {
            container.BindInstance(create());
        }
    }
}
