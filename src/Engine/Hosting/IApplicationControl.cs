namespace Engine.Hosting;

/// <summary>What the game may ask of the application around it: to end, or to switch the window between
/// fullscreen and a window. Bound in the world's container by the window host.</summary>
public interface IApplicationControl
{
    bool IsFullscreen { get; }

    /// <summary>Ends the application after the current frame (the settings are saved on the way out).</summary>
    void Quit();

    void ToggleFullscreen();
}
