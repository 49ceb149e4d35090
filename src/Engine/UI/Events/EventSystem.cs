using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Turns the world's pointer input into UI events, first thing every frame (before other updates): hover enter and
/// exit, down, up, click (press and release on the same object without a drag), drag begin / drag / end after the
/// pointer moved <see cref="DragThreshold"/> pixels, and the wheel. Events go to the first object up from the hit
/// that handles them. It sets <see cref="Input.InputState.PointerOverUi"/> while the pointer is over a UI hit or a
/// press that started on the UI is held, so 3D input can ignore it. Mouse and injected input take the same path.
/// One per world, made by the <see cref="UiSystem"/> when the first canvas appears; it survives scene changes.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class EventSystem : Behaviour
{
    private readonly List<GameObject> _hovered = [];
    private readonly List<GameObject> _chain = [];
    private readonly List<UiRaycastResult> _hits = [];
    private PointerEventData? _pointer;
    private GameObject? _selected;
    private bool _pressing;
    private bool _pressOnUi;
    private bool _selecting;

    /// <summary>Pixels the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? CurrentSelectedGameObject => _selected.IsAlive() ? _selected : null;

    /// <summary>True when the last processed pointer was over the UI (or in a press that started on it).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The pointer's state as of the last processed frame.</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    /// <summary>Selects an object (null: none), sending deselect to the previous one and select to the new one.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting || go == CurrentSelectedGameObject)
        {
            return;
        }

        _selecting = true;
        try
        {
            var data = new BaseEventData(this);
            var previous = CurrentSelectedGameObject;
            _selected = go;
            UiEvents.Execute<IDeselectHandler>(previous, h => h.OnDeselect(data));
            UiEvents.Execute<ISelectHandler>(go, h => h.OnSelect(data));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Processes this frame's pointer; runs by itself every frame.</summary>
    public void Process()
    {
        var ui = World.GetSystem<UiSystem>();
        ui.UpdateLayout();
        var input = World.Input;
        var p = Pointer;
        p.Reset();
        p.Position = input.PointerPosition;
        p.Delta = input.PointerDelta;
        p.ScrollDelta = input.ScrollDelta;
        ui.RaycastAll(p.Position, _hits);
        var top = _hits.Count > 0 ? _hits[0] : null;
        p.CurrentRaycast = top;
        var current = top?.GameObject;

        IsPointerOverUi = top is not null || (_pressing && _pressOnUi);
        input.PointerOverUi = IsPointerOverUi;
        input.PointerOverClickable = IsClickable(current);

        UpdateHover(current);
        if (input.PointerDown)
        {
            Press(current, top);
        }
        else if (input.PointerHeld)
        {
            Drag();
        }

        if (input.PointerUp)
        {
            Release(current);
        }

        if (p.ScrollDelta != 0f)
        {
            UiEvents.ExecuteHierarchy<IScrollHandler>(current, h => h.OnScroll(p));
        }
    }

    protected internal override void OnEnable() => World.GetSystem<UiSystem>().RegisterEventSystem(this);

    protected internal override void Update() => Process();

    protected internal override void OnDisable()
    {
        World.Input.PointerOverUi = false;
        World.Input.PointerOverClickable = false;
        _pressing = false;
    }

    // Something up from the hit takes clicks, and is not a control switched off.
    private static bool IsClickable(GameObject? current) =>
        UiEvents.FindHandler<IPointerClickHandler>(current) is { } target
        && (target.GetComponent<Selectable>() is not { } control || control.IsInteractable());

    private void UpdateHover(GameObject? current)
    {
        _chain.Clear();
        for (var t = current?.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t.GameObject);
        }

        var p = Pointer;
        foreach (var old in _hovered)
        {
            if (!_chain.Contains(old))
            {
                UiEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(p));
            }
        }

        foreach (var go in _chain)
        {
            if (!_hovered.Contains(go))
            {
                UiEvents.Execute<IPointerEnterHandler>(go, h => h.OnPointerEnter(p));
            }
        }

        _hovered.Clear();
        _hovered.AddRange(_chain);
        p.PointerEnter = current;
    }

    private void Press(GameObject? current, UiRaycastResult? hit)
    {
        var p = Pointer;
        p.PressPosition = p.Position;
        p.PressRaycast = hit;
        _pressOnUi = hit is not null;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;

        // Pressing anything but the selected object deselects it; a selectable control selects itself on down.
        if (UiEvents.FindHandler<ISelectHandler>(current) != CurrentSelectedGameObject)
        {
            SetSelectedGameObject(null);
        }

        var press = UiEvents.ExecuteHierarchy<IPointerDownHandler>(current, h => h.OnPointerDown(p));
        p.PointerPress = press ?? UiEvents.FindHandler<IPointerClickHandler>(current);
        p.PointerDrag = UiEvents.FindHandler<IDragHandler>(current);
        UiEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, h => h.OnInitializePotentialDrag(p));
        _pressing = true;
    }

    private void Drag()
    {
        var p = Pointer;
        if (!_pressing || p.PointerDrag is null)
        {
            return;
        }

        if (!p.Dragging)
        {
            var moved = Vector2.Distance(p.Position, p.PressPosition);
            if (p.UseDragThreshold && moved < DragThreshold)
            {
                return;
            }

            p.Dragging = true;
            UiEvents.Execute<IBeginDragHandler>(p.PointerDrag, h => h.OnBeginDrag(p));
            if (p.PointerPress != p.PointerDrag)
            {
                // The press turned into a drag of something else (a scroll view under a button): no click.
                UiEvents.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
                p.EligibleForClick = false;
                p.PointerPress = null;
            }
        }

        if (p.Delta != Vector2.Zero)
        {
            UiEvents.Execute<IDragHandler>(p.PointerDrag, h => h.OnDrag(p));
        }
    }

    private void Release(GameObject? current)
    {
        var p = Pointer;
        if (!_pressing)
        {
            return;
        }

        UiEvents.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
        var clickHandler = UiEvents.FindHandler<IPointerClickHandler>(current);
        if (p.PointerPress is not null && p.PointerPress == clickHandler && p.EligibleForClick)
        {
            UiEvents.Execute<IPointerClickHandler>(p.PointerPress, h => h.OnPointerClick(p));
        }

        if (p.Dragging)
        {
            UiEvents.Execute<IEndDragHandler>(p.PointerDrag, h => h.OnEndDrag(p));
        }

        p.PointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
        _pressing = false;
    }
}
