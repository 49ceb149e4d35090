namespace Engine.UI;

/// <summary>Marks a component that receives UI pointer or selection events.</summary>
public interface IUiEventHandler
{
}

public interface IPointerEnterHandler : IUiEventHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IUiEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}

public interface IPointerDownHandler : IUiEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler : IUiEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A press and release on the same object without a drag in between.</summary>
public interface IPointerClickHandler : IUiEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Called on press for the object that would be dragged; it may switch the drag threshold off.</summary>
public interface IInitializePotentialDragHandler : IUiEventHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler : IUiEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IUiEventHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IUiEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>The mouse wheel over the object.</summary>
public interface IScrollHandler : IUiEventHandler
{
    void OnScroll(PointerEventData eventData);
}

public interface ISelectHandler : IUiEventHandler
{
    void OnSelect(BaseEventData eventData);
}

public interface IDeselectHandler : IUiEventHandler
{
    void OnDeselect(BaseEventData eventData);
}
