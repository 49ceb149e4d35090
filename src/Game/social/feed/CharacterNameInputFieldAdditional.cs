using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Feed;

/// <summary>
/// The decoration of the girl's name field, on the field's object: while the name is edited the pen and the check
/// badge give way to the editing background; when the edit ends they come back.
/// </summary>
public sealed class CharacterNameInputFieldAdditional : Behaviour, ISelectHandler, IDeselectHandler, IPointerClickHandler
{
    public InputField? InputField;
    public Image? IconPen;
    public Image? IconCheck;
    public Image? Background;

    private Action<string>? _selected;
    private Action<string>? _deselected;

    private bool IsEditable => InputField.IsAlive() && InputField.IsInteractable() && !InputField.ReadOnly;

    /// <summary>Starts following the field's selection, deselection and submission.</summary>
    public void Init()
    {
        _selected = OnSelect;
        _deselected = OnDeSelect;
        if (InputField.IsAlive())
        {
            InputField.OnSubmit.RemoveListener(OnDeSelect);
            InputField.OnSubmit.AddListener(OnDeSelect);
        }
    }

    public void DisablePen() => SetEnabled(IconPen, false);

    /// <summary>Editing: the icons hide and the background shows.</summary>
    public void OnSelect(string text)
    {
        SetEnabled(IconPen, false);
        SetEnabled(IconCheck, false);
        SetEnabled(Background, true);
    }

    /// <summary>Not editing: the icons show and the background hides.</summary>
    public void OnDeSelect(string text)
    {
        SetEnabled(IconPen, true);
        SetEnabled(IconCheck, true);
        SetEnabled(Background, false);
    }

    void ISelectHandler.OnSelect(BaseEventData eventData)
    {
        if (IsEditable)
        {
            _selected?.Invoke(InputField!.Text);
        }
    }

    void IDeselectHandler.OnDeselect(BaseEventData eventData)
    {
        if (InputField.IsAlive())
        {
            _deselected?.Invoke(InputField.Text);
        }
    }

    // A field still selected after a submitted edit is not selected again by a tap, only focused.
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsEditable && InputField!.IsFocused)
        {
            _selected?.Invoke(InputField.Text);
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
