namespace Engine.Raylib;

/// <summary>How the window host opens its window and world.</summary>
public sealed record RaylibHostOptions
{
    public const string DefaultTitle = "LacePress";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = DefaultTitle;

    public bool Resizable { get; init; } = true;

    /// <summary>Where the window opens: null centres it; a position off every screen is centred too.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    /// <summary>Opens the window filling its screen (a borderless window the size of the screen).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Renders at the display's real pixel size on a scaled (high-DPI) display.</summary>
    public bool HighDpi { get; init; } = true;

    /// <summary>Keeps the game in a portrait frame centred in the window, whatever the window's shape.</summary>
    public bool PortraitFrame { get; init; } = true;

    /// <summary>The look of the bands beside the portrait frame.</summary>
    public FrameBackdrop Backdrop { get; init; } = new();

    /// <summary>Frames per second the loop waits for; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Frames per second while a scene's build waits for work on other threads (<see cref="Engine.Scenes.SceneManager.WaitingOnWorkers"/>),
    /// on a machine of one or two cores: there the frames would take half of the time that work needs, and at this
    /// rate the loading screen still moves every 1/15 s. 0 (the default on more cores) keeps <see cref="TargetFps"/>.
    /// </summary>
    public int WaitingFps { get; init; } = Environment.ProcessorCount <= 2 ? 15 : 0;

    /// <summary>Smooth edges with 4× multisampling.</summary>
    public bool Multisample { get; init; } = true;

    /// <summary>Seed of the world's random source.</summary>
    public int Seed { get; init; }

    /// <summary>The data folder for the settings store and photos; null makes a temporary one, deleted on dispose.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Opens the sound device (when the machine has one).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Draws the frame time and counts in a corner.</summary>
    public bool ShowStats { get; init; }

    /// <summary>The window icon as RGBA8 pixels, rows top to bottom, <see cref="IconSize"/> square; null keeps the default.</summary>
    public IReadOnlyList<byte>? IconRgba { get; init; }

    /// <summary>Side of <see cref="IconRgba"/> in pixels.</summary>
    public int IconSize { get; init; }
}
