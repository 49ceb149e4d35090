using Engine.Core;
using Engine.UI;
using LacePress.Device;

namespace LacePress.Screens.Settings;

/// <summary>Adds a medium haptic tap to the click of the button on its object.</summary>
public sealed class UIVibrationActivator : Behaviour
{
    public Button? Button;

    protected override void Awake() => Button = GetComponent<Button>();

    protected override void Start() => Button?.OnClick.AddListener(Tap);

    // Only this component's own listener goes: the button's other click listeners belong to other components.
    protected override void OnDestroy() => Button?.OnClick.RemoveListener(Tap);

    private void Tap() => VibroManager.Of(World).Impact(ImpactFeedback.Medium);
}
