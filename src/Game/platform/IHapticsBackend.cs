using LacePress.Device;

namespace LacePress.Platform;

/// <summary>The device's haptic feedback.</summary>
public interface IHapticsBackend
{
    /// <summary>False on a device without haptics; the switch of <see cref="VibroManager"/> then stays off.</summary>
    bool IsSupported { get; }

    void Selection();

    void Impact(ImpactFeedback feedback);

    void Notification(NotificationFeedback feedback);
}
