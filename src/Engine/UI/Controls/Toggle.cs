/*
 * Keeps an on/off flag and copies it to the Enabled state of an optional graphic. Clicks and IsOn
 * assignments meet in SetIsOn, which ignores an unchanged value, then stores, updates the graphic
 * and notifies, so listeners already see the new state.
 */
using Engine.Core;
namespace Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; its check graphic is shown while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Action<bool>? _onValueChanged;

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged =>
        new(this, static c => ((Toggle)c)._onValueChanged, static (c, v) => ((Toggle)c)._onValueChanged = v);

    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Applies the flag to the graphic without a change of value, since SetIsOn would return
        // early for an equal one.
        ShowCheck();
    }

    private void SetIsOn(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowCheck();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheck()
    {
        if (Graphic.IsAlive())
        {
            Graphic.Enabled = _isOn;
        }
    }
}
