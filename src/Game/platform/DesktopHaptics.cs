/*
 * Stands in for a vibration device by bookkeeping alone. Each feedback call updates its own
 * counter and then goes through Record, which keeps the grand total and the latest effect. No
 * counter is ever reset, so the numbers cover the whole life of the instance.
 */
using LacePress.Device;

namespace LacePress.Platform;

/// <summary>Desktop haptics: silent. Counts every feedback and keeps the last effect, so tests can see them.</summary>
public sealed class DesktopHaptics : IHapticsBackend
{
    private readonly Dictionary<ImpactFeedback, int> _impacts = [];
    private readonly Dictionary<NotificationFeedback, int> _notifications = [];

    public bool IsSupported => true;

    public int SelectionCount { get; private set; }

    public int TotalCount { get; private set; }

    public HapticEffect? LastEffect { get; private set; }

    public int ImpactCount(ImpactFeedback feedback) => _impacts.GetValueOrDefault(feedback);

    public int NotificationCount(NotificationFeedback feedback) => _notifications.GetValueOrDefault(feedback);

    public void Selection()
    {
        SelectionCount++;
        Record(HapticEffect.Selection);
    }

    public void Impact(ImpactFeedback feedback)
    {
        // Looked up before counting, because HapticEffect.For throws on an undefined feedback
        // value; a rejected call therefore leaves the counters and LastEffect as they were.
        var effect = HapticEffect.For(feedback);
        _impacts[feedback] = ImpactCount(feedback) + 1;
        Record(effect);
    }

    public void Notification(NotificationFeedback feedback)
    {
        var effect = HapticEffect.For(feedback);
        _notifications[feedback] = NotificationCount(feedback) + 1;
        Record(effect);
    }

    private void Record(HapticEffect effect)
    {
        TotalCount++;
        LastEffect = effect;
    }
}
