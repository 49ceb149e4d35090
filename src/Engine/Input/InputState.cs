using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer, wheel, keys and typed text as the game reads them this frame. Screen positions are in pixels with
/// the origin at the bottom-left corner of the window. A host (window or test) feeds the raw state; edges
/// (down this frame, up this frame) are derived once per frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _heldNext = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _pressedNext = [];
    private readonly System.Text.StringBuilder _textNext = new();
    private readonly Queue<bool> _buttonChanges = new();
    private Vector2 _pointerNext;
    private bool _buttonNext;
    private float _wheelNext;
    private Vector2 _lastPointer;

    /// <summary>Horizontal pointer axis "Mouse X": pointer movement in pixels this frame times this factor.</summary>
    public float MouseAxisSensitivity { get; set; } = 0.1f;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public float ScrollDelta { get; private set; }

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Set by the UI event system when the pointer is over an element that takes pointer input.</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>Set by the UI event system when the pointer is over something that can be clicked now (the window
    /// shows a hand there).</summary>
    public bool PointerOverClickable { get; set; }

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X * MouseAxisSensitivity,
        "Mouse Y" => PointerDelta.Y * MouseAxisSensitivity,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    // ---- feeding (hosts and tests) ----

    /// <summary>Moves the pointer; takes effect next frame.</summary>
    public void FeedPointerPosition(Vector2 position) => _pointerNext = position;

    /// <summary>Presses or releases pointer button 0. Changes fed for the same frame are kept apart and in order:
    /// each one lands in its own frame (a press and release become a down frame, then an up frame).</summary>
    public void FeedPointerButton(bool held)
    {
        if (held == _buttonNext)
        {
            return;
        }

        _buttonNext = held;
        _buttonChanges.Enqueue(held);
    }

    public void FeedScroll(float delta) => _wheelNext += delta;

    public void FeedText(string text) => _textNext.Append(text);

    public void FeedKey(Key key, bool held)
    {
        if (held)
        {
            if (_heldNext.Add(key))
            {
                _pressedNext.Add(key);
            }
        }
        else
        {
            _heldNext.Remove(key);
        }
    }

    /// <summary>Sets the position without a delta, e.g. when the pointer enters the window.</summary>
    public void WarpPointer(Vector2 position)
    {
        _pointerNext = position;
        _lastPointer = position;
    }

    internal void BeginFrame()
    {
        PointerPosition = _pointerNext;
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;

        PointerDown = false;
        PointerUp = false;
        if (_buttonChanges.TryDequeue(out var pressed))
        {
            PointerDown = pressed;
            PointerUp = !pressed;
            PointerHeld = pressed;
        }

        ScrollDelta = _wheelNext;
        _wheelNext = 0f;
        TypedText = _textNext.ToString();
        _textNext.Clear();

        _held.Clear();
        _held.UnionWith(_heldNext);
        _pressed.Clear();
        _pressed.UnionWith(_pressedNext);
        _pressedNext.Clear();
    }
}
