namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private Action? _onClick;

    /// <summary>The click listeners; Instantiate carries listeners on components of the copied hierarchy over to the copies.</summary>
    public UiEvent OnClick => new(this, static c => ((Button)c)._onClick, static (c, v) => ((Button)c)._onClick = v);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
