using Engine.Core;
using LacePress.Platform;

namespace DarkVibro;

/// <summary>
/// Haptic feedback with an on/off switch that follows the saved vibration setting. Feedbacks are dropped while the
/// switch is off; the switch stays off on a device without haptics.
/// </summary>
public static class VibroManager
{
    private static bool isActive;
    private static IHapticsBackend? _backend;
    private static World? _world;

    public static bool IsActive => isActive;

    /// <summary>The device's haptics, or null before the platform is installed.</summary>
    public static IHapticsBackend? Backend => _backend;

    /// <summary>Uses <paramref name="backend"/> for the life of <paramref name="world"/>; the switch starts off.</summary>
    public static void Install(World world, IHapticsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(backend);
        _world = world;
        _backend = backend;
        isActive = false;
        world.TearingDown += () => Reset(world);
    }

    public static void ChangeState(bool state) => isActive = state && IsSupport();

    public static bool IsSupport() => _backend?.IsSupported ?? false;

    public static void Selection()
    {
        if (isActive)
        {
            _backend?.Selection();
        }
    }

    public static void Impact(ImpactFeedback feedback)
    {
        if (isActive)
        {
            _backend?.Impact(feedback);
        }
    }

    public static void Notification(NotificationFeedback feedback)
    {
        if (isActive)
        {
            _backend?.Notification(feedback);
        }
    }

    private static void Reset(World world)
    {
        if (_world != world)
        {
            return;
        }

        _world = null;
        _backend = null;
        isActive = false;
    }
}
