using System.Text;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, wheel, keys and typed characters into the engine's <see cref="InputState"/> once per
/// frame, before the world's frame reads them. The left mouse button is pointer button 0; touch arrives as the
/// mouse on desktop platforms.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Space, KeyboardKey.Space),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F4, KeyboardKey.F4),
        (Key.F12, KeyboardKey.F12),
    ];

    private readonly StringBuilder _typed = new();
    private bool _seenPointer;

    /// <summary>Feeds this frame's mouse and keys; without <paramref name="pointer"/> the mouse is left out (another driver moves the pointer).</summary>
    public void Feed(InputState input, int screenHeight, bool pointer = true)
    {
        if (pointer)
        {
            FeedPointer(input, screenHeight);
        }

        FeedKeys(input);
        FeedText(input);
    }

    private void FeedPointer(InputState input, int screenHeight)
    {
        var position = RaylibConvert.ToEngineScreen(Rl.GetMousePosition(), screenHeight);
        if (!_seenPointer)
        {
            // The first position is where the pointer already was, not a movement.
            input.WarpPointer(position);
            _seenPointer = true;
        }
        else
        {
            input.FeedPointerPosition(position);
        }

        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            input.FeedPointerButton(true);
        }

        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            input.FeedPointerButton(false);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.FeedScroll(wheel);
        }
    }

    private static void FeedKeys(InputState input)
    {
        foreach (var (key, raylibKey) in Keys)
        {
            if (Rl.IsKeyPressedRepeat(raylibKey))
            {
                // A held key repeating counts as a new press (caret moves, characters deleted).
                input.FeedKey(key, false);
                input.FeedKey(key, true);
            }
            else
            {
                input.FeedKey(key, Rl.IsKeyDown(raylibKey));
            }
        }
    }

    private void FeedText(InputState input)
    {
        _typed.Clear();
        for (var codepoint = Rl.GetCharPressed(); codepoint > 0; codepoint = Rl.GetCharPressed())
        {
            if (codepoint >= 32 && codepoint != 127 && Rune.IsValid(codepoint))
            {
                _typed.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        if (_typed.Length > 0)
        {
            input.FeedText(_typed.ToString());
        }
    }
}
