using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Injected input. Positions are screen pixels with the origin at the top-left corner, as a caller reads a
/// screenshot; they are converted to the bottom-left origin of <see cref="InputState"/>. The plain calls
/// (<see cref="PointerDown"/>, <see cref="PointerMove"/>, <see cref="PointerUp"/>, keys, text) take effect on the
/// next frame; the gestures (<see cref="Click"/>, <see cref="Drag"/>, <see cref="PressKey"/>) run the frames they need.
/// </summary>
public sealed partial class HeadlessHost
{
    private bool _pointerPlaced;

    public InputState Input => World.Input;

    /// <summary>Converts a top-left-origin screen position to the bottom-left origin the game reads.</summary>
    public Vector2 ToInputPosition(float x, float y) => new(x, Screen.Height - y);

    public void PointerMove(float x, float y) => PlacePointer(x, y);

    public void PointerDown(float x, float y)
    {
        PlacePointer(x, y);
        Input.FeedPointerButton(true);
    }

    public void PointerUp(float x, float y)
    {
        PlacePointer(x, y);
        Input.FeedPointerButton(false);
    }

    /// <summary>Press in one frame, release in the next: two frames.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }

    /// <summary>
    /// Press at <paramref name="from"/> (one frame), move to <paramref name="to"/> in <paramref name="frames"/> even
    /// steps (one frame each), release there (one frame): <paramref name="frames"/> + 2 frames in all.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        PointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }

        PointerUp(to.X, to.Y);
        Step();
    }

    public void KeyDown(Key key) => Input.FeedKey(key, true);

    public void KeyUp(Key key) => Input.FeedKey(key, false);

    /// <summary>Key down in one frame, up in the next: two frames.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Text typed before the next frame, read there as <see cref="InputState.TypedText"/>.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Input.FeedText(text);
    }

    public void Scroll(float delta) => Input.FeedScroll(delta);

    // The first position places the pointer without a movement, as when a pointer enters a window.
    private void PlacePointer(float x, float y)
    {
        var position = ToInputPosition(x, y);
        if (_pointerPlaced)
        {
            Input.FeedPointerPosition(position);
        }
        else
        {
            Input.WarpPointer(position);
            _pointerPlaced = true;
        }
    }
}
