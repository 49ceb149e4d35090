using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Feed;

/// <summary>
/// The decoration of the girl's name field, on the field's object: while the name is edited the pen and the check
/// badge give way to the editing background; when the edit ends they come back.
/// </summary>
public sealed class CharacterNameInputFieldAdditional : Behaviour, ISelectHandler, IDeselectHandler, IPointerClickHandler
{
    public InputField? _inputField;
    public Image? _iconPen;
    public Image? _iconCheck;
    public Image? _background;

    private Action<string>? selected;
    private Action<string>? deselected;

    private bool IsEditable => _inputField.IsAlive() && _inputField.IsInteractable() && !_inputField.ReadOnly;

    /// <summary>Starts following the field's selection, deselection and submission.</summary>
    public void Init()
    {
        selected = OnSelect;
        deselected = OnDeSelect;
        if (_inputField.IsAlive())
        {
            _inputField.OnSubmit.RemoveListener(OnDeSelect);
            _inputField.OnSubmit.AddListener(OnDeSelect);
        }
    }

    public void DisablePen() => SetEnabled(_iconPen, false);

    /// <summary>Editing: the icons hide and the background shows.</summary>
    public void OnSelect(string text)
    {
        SetEnabled(_iconPen, false);
        SetEnabled(_iconCheck, false);
        SetEnabled(_background, true);
    }

    /// <summary>Not editing: the icons show and the background hides.</summary>
    public void OnDeSelect(string text)
    {
        SetEnabled(_iconPen, true);
        SetEnabled(_iconCheck, true);
        SetEnabled(_background, false);
    }

    void ISelectHandler.OnSelect(BaseEventData eventData)
    {
        if (IsEditable)
        {
            selected?.Invoke(_inputField!.Text);
        }
    }

    void IDeselectHandler.OnDeselect(BaseEventData eventData)
    {
        if (_inputField.IsAlive())
        {
            deselected?.Invoke(_inputField.Text);
        }
    }

    // A field still selected after a submitted edit is not selected again by a tap, only focused.
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsEditable && _inputField!.IsFocused)
        {
            selected?.Invoke(_inputField.Text);
        }
    }

    private static void SetEnabled(Image? image, bool enabled)
    {
        if (image.IsAlive())
        {
            image.Enabled = enabled;
        }
    }
}
