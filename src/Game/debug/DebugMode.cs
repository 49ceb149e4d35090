using Engine.Core;

namespace CreativeDebug;

/// <summary>
/// The --debug switch. Off (a normal run), the command registry listens to nothing and the overlay removes itself,
/// so debug commands are inert. On, the registry is connected and the overlay stays.
/// </summary>
public static class DebugMode
{
    private static World? _world;

    public static bool IsEnabled { get; private set; }

    /// <summary>
    /// Creates the registry for <paramref name="world"/>, connected when <paramref name="enabled"/>, and the debug
    /// overlay, which stays only when enabled.
    /// </summary>
    public static CreativeDebugManager Install(World world, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        IsEnabled = enabled;
        var host = world.CreateObject(nameof(CreativeDebugManager));
        world.Scenes.DontDestroyOnLoad(host);
        var manager = host.AddComponent<CreativeDebugManager>();
        if (enabled)
        {
            manager.Connect();
        }

        world.TearingDown += () => Reset(world);
        DebugCanvasBuilder.Create(world);
        return manager;
    }

    private static void Reset(World world)
    {
        if (_world != world)
        {
            return;
        }

        _world = null;
        IsEnabled = false;
        CreativeMonoDebug.ClearSubscribers();
        DebugCanvas.ResetModes();
    }
}
