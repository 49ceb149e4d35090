using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Data of a UI event.</summary>
public class BaseEventData
{
    internal BaseEventData(EventSystem eventSystem)
    {
        EventSystem = eventSystem;
    }

    public EventSystem EventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

/// <summary>The pointer as the UI sees it: positions in screen pixels (bottom-left origin) and the objects it involves.</summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost hit under the pointer this frame.</summary>
    public UiRaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The hit when the press started.</summary>
    public UiRaycastResult? PressRaycast { get; internal set; }

    /// <summary>The object that received the press (its down handler, else its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that is being (or would be) dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (the topmost hit).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False to start a drag on the first movement instead of after the drag threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>False once the press moved into a drag: releasing then is no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
