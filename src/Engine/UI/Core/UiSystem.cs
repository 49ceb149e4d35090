using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The UI of one world: its canvases, the font metrics, the event system, and the frame's draw list. After the
/// late updates of every frame it fits the canvases to the screen, lays out what changed and rebuilds
/// <see cref="DrawList"/>, which the backend then draws. Where nothing draws every frame (the headless host,
/// <see cref="DrawsEveryFrame"/> off) the layout still runs every frame and the draw list is built when read.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private bool _orderDirty;
    private long _registrations;
    private EventSystem? _eventSystem;

    /// <summary>Glyph measurements for laying out text; the window backend replaces the headless default.</summary>
    public IFontMetrics FontMetrics { get; set; } = new HeadlessFontMetrics();

    private readonly UiDrawList _drawList = new();
    private long _drawnFrame = -1;

    /// <summary>
    /// True (the default) to rebuild <see cref="DrawList"/> after the late updates of every frame, for a backend
    /// that draws it; false to build it only when it is read, once per frame.
    /// </summary>
    public bool DrawsEveryFrame { get; set; } = true;

    /// <summary>What the UI draws this frame, in order.</summary>
    public UiDrawList DrawList
    {
        get
        {
            if (!DrawsEveryFrame && _drawnFrame != World.Time.FrameCount)
            {
                BuildDrawList();
            }

            return _drawList;
        }
    }

    /// <summary>The enabled canvases in draw order (ascending sorting order, then creation order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_orderDirty)
            {
                _sorted.Clear();
                _sorted.AddRange(_canvases.Where(static c => !c.IsDestroyed));
                _sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder
                    ? a.SortingOrder.CompareTo(b.SortingOrder)
                    : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
                _orderDirty = false;
            }

            return _sorted;
        }
    }

    /// <summary>The world's event system, created (on an object that survives scene changes) when missing.</summary>
    public EventSystem EventSystem
    {
        get
        {
            if (!_eventSystem.IsAlive())
            {
                var go = World.CreateObject("EventSystem");
                World.Scenes.DontDestroyOnLoad(go);
                _eventSystem = go.AddComponent<EventSystem>();
            }

            return _eventSystem;
        }
    }

    /// <summary>The event system if one exists, without creating it.</summary>
    public EventSystem? ExistingEventSystem => _eventSystem.IsAlive() ? _eventSystem : null;

    /// <summary>Fits the canvases to the screen, writes UI positions to their Transforms and runs pending layouts.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in Canvases.ToArray())
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                canvas.Refresh();
                canvas.RectTransform.SyncTree(default);
                LayoutRebuilder.RebuildDirty(canvas.GameObject);
            }
        }
    }

    /// <summary>Lays out and rebuilds <see cref="DrawList"/> now.</summary>
    public UiDrawList BuildDrawList()
    {
        UpdateLayout();
        DrawListBuilder.Build(_drawList, Canvases, World.Screen);
        _drawnFrame = World.Time.FrameCount;
        return _drawList;
    }

    /// <summary>Every UI hit at the screen point, topmost first: canvases from the top sorting order down, each through its <see cref="HitTester"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var canvases = Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                canvas.GetComponent<HitTester>()?.Raycast(screenPoint, results);
            }
        }
    }

    /// <summary>True when a UI element takes hits at the screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint)
    {
        var results = new List<UiRaycastResult>();
        RaycastAll(screenPoint, results);
        return results.Count > 0;
    }

    internal void RegisterCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.RegistrationOrder = ++_registrations;
            _canvases.Add(canvas);
            _orderDirty = true;
        }

        if (!World.IsTornDown)
        {
            _ = EventSystem;
        }
    }

    internal void UnregisterCanvas(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            _orderDirty = true;
        }
    }

    internal void CanvasOrderChanged() => _orderDirty = true;

    internal void RegisterEventSystem(EventSystem eventSystem)
    {
        if (!_eventSystem.IsAlive() || !_eventSystem.IsActiveAndEnabled)
        {
            _eventSystem = eventSystem;
        }
    }

    protected override void OnAttached() => World.Screen.Resized += OnScreenResized;

    protected internal override void OnLateUpdate()
    {
        if (DrawsEveryFrame)
        {
            BuildDrawList();
        }
        else
        {
            UpdateLayout();
        }
    }

    protected internal override void OnTeardown()
    {
        World.Screen.Resized -= OnScreenResized;
        _canvases.Clear();
        _sorted.Clear();
    }

    private void OnScreenResized()
    {
        foreach (var canvas in Canvases)
        {
            canvas.Refresh();
        }
    }
}
