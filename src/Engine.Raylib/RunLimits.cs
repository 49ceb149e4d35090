namespace Engine.Raylib;

/// <summary>When a window run ends on its own: a screenshot after some game time, or a plain time limit.</summary>
public sealed record RunLimits
{
    /// <summary>Where to write a PNG of the window; the run ends once it is written.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds (unscaled) before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; } = 1f;

    /// <summary>Game seconds (unscaled) after which the run ends; null runs until the window is closed.</summary>
    public float? QuitAfter { get; init; }
}
