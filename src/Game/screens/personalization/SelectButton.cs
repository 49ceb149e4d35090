/*
 * Turns one category button's state into its look and passes on its taps: SetState resizes the
 * icon and toggles the background, while Click only raises OnClick and leaves it to the listening
 * row to choose the active button.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>One category button of a row: its icon grows and its background shows while it is the active one.</summary>
public sealed class SelectButton : Behaviour
{
    private ItemType _itemType = ItemType.None;
    public Image? Icon;
    public Image? Background;
    public Vector2 ActiveIconSize = new(150f, 150f);
    public Vector2 NonActiveIconSize = new(110f, 110f);

    private ButtonState _currentState;

    public event Action<SelectButton>? OnClick;

    public ItemType ItemType => _itemType;

    public ButtonState CurrentState => _currentState;

    /// <summary>
    /// Sets the type and sprite only. State and icon size stay as they were, so the look still
    /// depends on SetState.
    /// </summary>
    public void Init(ItemType type, Sprite? icon)
    {
        _itemType = type;
        if (Icon.IsAlive())
        {
            Icon.Sprite = icon;
        }
    }

    /// <summary>Bound to the button.</summary>
    public void Click() => OnClick?.Invoke(this);

    public void SetState(ButtonState state)
    {
        if (state == _currentState)
        {
            return;
        }

        switch (state)
        {
            // None is recorded but draws nothing, so the previous icon size and background stay
            // visible.
            case ButtonState.None:
                break;
            case ButtonState.Active:
                ShowLook(true, ActiveIconSize);
                break;
            case ButtonState.NonActive:
            // TabsController gives NonActive to buttons before the active one and Passed to those
            // after it. Both look alike, so only CurrentState tells them apart.
            case ButtonState.Passed:
                ShowLook(false, NonActiveIconSize);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        // Stored last, so a value that throws above leaves the old state in place.
        _currentState = state;
    }

    private void ShowLook(bool background, Vector2 iconSize)
    {
        if (Background.IsAlive())
        {
            Background.GameObject.SetActive(background);
        }

        if (Icon.IsAlive())
        {
            Icon.RectTransform.SizeDelta = iconSize;
        }
    }
}
