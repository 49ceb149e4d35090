using LacePress.Desktop.Gallery;

namespace LacePress.Desktop.Launch;

/// <summary>What the command line asked for, validated.</summary>
internal sealed record LaunchOptions
{
    public required string DataDirectory { get; init; }

    public int WindowWidth { get; init; } = WindowSize.DefaultWidth;

    public int WindowHeight { get; init; } = WindowSize.DefaultHeight;

    /// <summary>True when --window gave the size; the window then opens at it, not where it was left.</summary>
    public bool WindowGiven { get; init; }

    /// <summary>Seed of the world's random source; null picks one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    /// <summary>Remote-flag overrides from --flags, in the order given.</summary>
    public IReadOnlyDictionary<string, string> Flags { get; init; } = new Dictionary<string, string>();

    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; init; } = 1f;

    /// <summary>Game seconds before the app quits on its own; null runs until the window is closed.</summary>
    public float? QuitAfter { get; init; }

    public bool Headless { get; init; }

    /// <summary>No sound this session: the sound device is not opened and the game plays nothing.</summary>
    public bool Mute { get; init; }

    public bool Gallery { get; init; }

    /// <summary>The gallery page given after --gallery; the widgets when none was.</summary>
    public GalleryPage GalleryPage { get; init; } = GalleryPage.Default;

    public bool Debug { get; init; }

    /// <summary>A panel to open over the menu once the game reaches it; null opens none.</summary>
    public string? Panel { get; init; }

    /// <summary>A finished day to replay once the menu is shown; null replays none.</summary>
    public int? ReplayDay { get; init; }

    /// <summary>Print the version instead of playing.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Folder to write the icon files into instead of playing (used by the publish script).</summary>
    public string? WriteIconDirectory { get; init; }

    /// <summary>Levels to play automatically before exiting; null plays by hand.</summary>
    public int? Autoplay { get; init; }
}
