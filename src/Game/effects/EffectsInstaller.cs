using Engine.Core;
using Engine.Injection;

namespace LacePress.Effects;

/// <summary>
/// Registers the game's effect templates under "Prefabs/Effects/" and binds the one effect pool and its
/// manager; the pool object is made on first use and lives across scene changes.
/// </summary>
public sealed class EffectsInstaller : IInstaller
{
    /// <summary>The effects the game plays by name, with their pool caps.</summary>
    public static IReadOnlyList<EffectProperty> GameEffects() => [new EffectProperty(LikesEffect.Name, 2)];

    public void InstallBindings(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var world = container.Resolve<World>();
        world.Assets.Register<GameObject>(Effects.DefaultEffectsPath + LikesEffect.Name, () => LikesEffect.Build(world));
        container.BindSingle(_ => CreatePool(world, GameEffects()));
        container.BindSingle(c =>
        {
            var manager = new EffectManager(c.Resolve<Effects>());
            manager.Init();
            return manager;
        });
    }

    /// <summary>The pool object for <paramref name="properties"/>, kept across scene changes.</summary>
    public static Effects CreatePool(World world, IEnumerable<EffectProperty> properties)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(nameof(Effects));
        world.Scenes.DontDestroyOnLoad(go);
        var effects = go.AddComponent<Effects>();
        effects.EffectsPropertyList = [.. properties];
        return effects;
    }
}
