using Engine.Core;

namespace LacePress.Debug;

/// <summary>
/// The --debug switch of one world. Off (a normal run), the command registry listens to nothing and the overlay
/// removes itself, so debug commands are inert. On, the registry is connected and the overlay stays.
/// </summary>
public sealed class DebugMode(bool enabled)
{
    public bool IsEnabled { get; } = enabled;

    /// <summary>
    /// Binds the switch and the debug signals of <paramref name="world"/>, creates the registry, connected when
    /// <paramref name="enabled"/>, and the debug overlay, which stays only when enabled.
    /// </summary>
    public static CreativeDebugManager Install(World world, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Container.BindInstance(new DebugMode(enabled));
        world.Container.BindInstance(new CreativeDebugSignals());
        var host = world.CreateObject(nameof(CreativeDebugManager));
        world.Scenes.DontDestroyOnLoad(host);
        var manager = host.AddComponent<CreativeDebugManager>();
        if (enabled)
        {
            manager.Connect();
        }

        DebugCanvasBuilder.Create(world);
        return manager;
    }

    /// <summary>Whether <paramref name="world"/> is a debug run (false when no switch was installed).</summary>
    public static bool IsEnabledIn(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<DebugMode>(out var mode) && mode.IsEnabled;
    }
}
