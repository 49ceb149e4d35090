/*
 * Gives scene buttons parameterless methods that forward to VibroManager, which drops the call
 * while its switch is off.
 */
using Engine.Core;

namespace DarkVibro;

/// <summary>Haptics for scene buttons. Creating one switches haptics on, whatever the saved setting says.</summary>
public sealed class Vibrator : Behaviour
{
    public void Selection() => VibroManager.Selection();

    public void ImpactLight() => VibroManager.Impact(ImpactFeedback.Light);

    public void ImpactMedium() => VibroManager.Impact(ImpactFeedback.Medium);

    public void ImpactHeavy() => VibroManager.Impact(ImpactFeedback.Heavy);

    public void NotificationSuccess() => VibroManager.Notification(NotificationFeedback.Success);

    public void NotificationWarning() => VibroManager.Notification(NotificationFeedback.Warning);

    public void NotificationError() => VibroManager.Notification(NotificationFeedback.Error);

    /// <summary>
    /// ChangeState also asks IsSupport, so the switch stays off without haptics or before a backend
    /// is installed.
    /// </summary>
    protected override void Awake() => VibroManager.ChangeState(true);
}
