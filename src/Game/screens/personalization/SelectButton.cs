using System.Numerics;
using Engine.Core;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>One category button of a row: its icon grows and its background shows while it is the active one.</summary>
public sealed class SelectButton : Behaviour
{
    public ItemType _itemType = ItemType.None;
    public Image? _icon;
    public Image? _background;
    public Vector2 _activeIconSize = new(150f, 150f);
    public Vector2 _nonActiveIconSize = new(110f, 110f);

    private ButtonState currentState;

    public event Action<SelectButton>? OnClick;

    public ItemType ItemType => _itemType;

    public ButtonState CurrentState => currentState;

    public void Init(ItemType type, Sprite? icon)
    {
        _itemType = type;
        if (_icon.IsAlive())
        {
            _icon.Sprite = icon;
        }
    }

    /// <summary>Bound to the button.</summary>
    public void Click() => OnClick?.Invoke(this);

    public void SetState(ButtonState state)
    {
        if (state == currentState)
        {
            return;
        }

        switch (state)
        {
            case ButtonState.None:
                break;
            case ButtonState.Active:
                ShowLook(true, _activeIconSize);
                break;
            case ButtonState.NonActive:
            case ButtonState.Passed:
                ShowLook(false, _nonActiveIconSize);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        currentState = state;
    }

    private void ShowLook(bool background, Vector2 iconSize)
    {
        if (_background.IsAlive())
        {
            _background.GameObject.SetActive(background);
        }

        if (_icon.IsAlive())
        {
            _icon.RectTransform.SizeDelta = iconSize;
        }
    }
}
