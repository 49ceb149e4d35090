using Engine.Core;
using LacePress.Platform;

namespace LacePress.Device;

/// <summary>
/// Haptic feedback of one world, with an on/off switch that follows the saved vibration setting. Feedbacks are
/// dropped while the switch is off; the switch stays off on a device without haptics.
/// </summary>
public sealed class VibroManager(IHapticsBackend? backend)
{
    private readonly IHapticsBackend? _backend = backend;
    private bool _isActive;

    public bool IsActive => _isActive;

    /// <summary>The device's haptics, or null in a world the platform was not installed into.</summary>
    public IHapticsBackend? Backend => _backend;

    /// <summary>Binds the haptics of <paramref name="world"/> over <paramref name="backend"/>; the switch starts off.</summary>
    public static VibroManager Install(World world, IHapticsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(backend);
        var vibro = new VibroManager(backend);
        world.Container.BindInstance(vibro);
        return vibro;
    }

    /// <summary>The haptics of <paramref name="world"/>; without installed haptics, a switch that stays off.</summary>
    public static VibroManager Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<VibroManager>(out var vibro) ? vibro : new VibroManager(null);
    }

    public void ChangeState(bool state) => _isActive = state && IsSupport();

    public bool IsSupport() => _backend?.IsSupported ?? false;

    public void Selection()
    {
        if (_isActive)
        {
            _backend?.Selection();
        }
    }

    public void Impact(ImpactFeedback feedback)
    {
        if (_isActive)
        {
            _backend?.Impact(feedback);
        }
    }

    public void Notification(NotificationFeedback feedback)
    {
        if (_isActive)
        {
            _backend?.Notification(feedback);
        }
    }
}
