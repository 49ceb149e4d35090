namespace LacePress.Game;

/// <summary>
/// The game controller's signals to the rest of the game, one per world: the start of a level and the way home.
/// </summary>
public sealed class GameSignals
{
    /// <summary>Raised when a level is generated (new or replayed), before its content is chosen.</summary>
    public event Action? OnStartLevel;

    /// <summary>Raised when the game returns home, and after a newly opened girl is saved.</summary>
    public event Action? OnGoHome;

    public void RaiseStartLevel() => OnStartLevel?.Invoke();

    public void RaiseGoHome() => OnGoHome?.Invoke();
}
