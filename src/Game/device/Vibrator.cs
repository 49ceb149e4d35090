/*
 * Forwards parameterless calls, a form scene events can bind to, to the VibroManager looked up in
 * this object's world on each call, which drops them while its switch is off.
 */
using Engine.Core;

namespace LacePress.Device;

/// <summary>Haptics for scene buttons. Creating one switches haptics on, whatever the saved setting says.</summary>
public sealed class Vibrator : Behaviour
{
    public void Selection() => VibroManager.Of(World).Selection();

    public void ImpactLight() => VibroManager.Of(World).Impact(ImpactFeedback.Light);

    public void ImpactMedium() => VibroManager.Of(World).Impact(ImpactFeedback.Medium);

    public void ImpactHeavy() => VibroManager.Of(World).Impact(ImpactFeedback.Heavy);

    public void NotificationSuccess() => VibroManager.Of(World).Notification(NotificationFeedback.Success);

    public void NotificationWarning() => VibroManager.Of(World).Notification(NotificationFeedback.Warning);

    public void NotificationError() => VibroManager.Of(World).Notification(NotificationFeedback.Error);

    /// <summary>
    /// The switch turns on only if the backend reports support; with no manager bound, this sets a
    /// throwaway one and later calls do nothing.
    /// </summary>
    protected override void Awake() => VibroManager.Of(World).ChangeState(true);
}
