namespace Engine.Input;

/// <summary>The keys the game and its text fields react to.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    F1,
    F2,
    F3,
    F4,
    F12,
    M,
}
