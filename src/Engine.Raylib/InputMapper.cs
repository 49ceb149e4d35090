using System.Text;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Feeds the window's mouse, wheel, keys and typed characters into the engine's <see cref="InputState"/> once per
/// frame, before the world's frame reads them. The left mouse button is pointer button 0; touch arrives as the
/// mouse on desktop platforms. The mouse is mapped into the game's frame. A press is let go when the pointer
/// leaves the window (or the button is found up without its release), so nothing dragged stays stuck to a
/// pointer the game no longer sees. The window's own keys (F11, Alt+Enter: fullscreen) are kept from the game.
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
        (Key.M, KeyboardKey.M),
    ];

    private readonly StringBuilder _typed = new();
    private bool _seenPointer;
    private bool _pressed;

    /// <summary>True when this frame asked for the window to go to or leave fullscreen (F11 or Alt+Enter).</summary>
    public bool FullscreenAsked { get; private set; }

    /// <summary>Feeds this frame's mouse and keys; without <paramref name="pointer"/> the mouse is left out (another driver moves the pointer).</summary>
    public void Feed(InputState input, WindowFrame window, bool pointer = true)
    {
        if (pointer)
        {
            FeedPointer(input, window);
        }

        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenAsked = Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter));
        FeedKeys(input, alt);
        FeedText(input);
    }

    private void FeedPointer(InputState input, WindowFrame window)
    {
        var mouse = Rl.GetMousePosition();
        var position = window.ToFramePointer(mouse);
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
            _pressed = true;
        }

        if (_pressed && (Rl.IsMouseButtonReleased(MouseButton.Left) || !Rl.IsMouseButtonDown(MouseButton.Left) || Left(mouse)))
        {
            input.FeedPointerButton(false);
            _pressed = false;
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.FeedScroll(wheel);
        }
    }

    // The pointer has gone where the window no longer hears it. (A window losing the focus gets its buttons
    // released by the window library itself.)
    private static bool Left(System.Numerics.Vector2 mouse) =>
        !Rl.IsCursorOnScreen() || mouse.X < 0 || mouse.Y < 0 || mouse.X >= Rl.GetScreenWidth() || mouse.Y >= Rl.GetScreenHeight();

    private static void FeedKeys(InputState input, bool alt)
    {
        foreach (var (key, raylibKey) in Keys)
        {
            if (alt && key == Key.Enter)
            {
                // Alt+Enter is the window's.
                input.FeedKey(key, false);
                continue;
            }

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
