using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs a <see cref="Core.World"/> without a window for tests, benchmarks and autoplay: every frame advances the
/// clock by the same fixed step, input is injected, and the data folder is a temporary one unless a folder is
/// given. Everything belongs to the instance, so any number of hosts can live side by side.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>Frame step used when none is given: 60 frames per second.</summary>
    public const float DefaultFrameDelta = 1f / 60f;

    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string StoreFileName = "settings.json";

    private float _frameDelta;
    private bool _disposed;

    /// <param name="seed">Seed of the world's random source.</param>
    /// <param name="frameDelta">Seconds each frame advances the clock.</param>
    /// <param name="dataFolder">A folder to keep (e.g. to reopen a store); null for a temporary folder deleted by <see cref="Dispose"/>.</param>
    /// <param name="screenWidth">Virtual screen width in pixels; the default equals the UI reference width, so the canvas scale is 1.</param>
    /// <param name="screenHeight">Virtual screen height in pixels.</param>
    public HeadlessHost(int seed = 0, float frameDelta = DefaultFrameDelta, string? dataFolder = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        FrameDelta = frameDelta;
        World = new World(seed);
        World.Screen.SetSize(screenWidth, screenHeight);

        // Nothing draws the UI here: its draw list is built when something reads it.
        World.GetSystem<UI.UiSystem>().DrawsEveryFrame = false;
        DataFolder = dataFolder is null ? DataFolder.CreateTemporary(Log) : new DataFolder(dataFolder, Log);
        Store = new FileKeyValueStore(Path.Combine(DataFolder.Root, StoreFileName), Log, flushToDisk: !DataFolder.IsTemporary);
        World.Container.BindInstance<IKeyValueStore>(Store);
        World.Container.BindInstance(DataFolder);
    }

    public World World { get; }

    public Log Log => World.Log;

    public Clock Time => World.Time;

    public Screen Screen => World.Screen;

    /// <summary>The data folder: temporary (deleted at dispose) unless one was given to the constructor.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>The settings store in the data folder, also bound in the world's container as <see cref="IKeyValueStore"/>.</summary>
    public FileKeyValueStore Store { get; }

    /// <summary>Seconds of game time each frame advances (before the time scale); must be positive.</summary>
    public float FrameDelta
    {
        get => _frameDelta;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The frame step must be a positive number of seconds.");
            }

            _frameDelta = value;
        }
    }

    /// <summary>Raised once per frame after the world's frame logic, where a renderer draws the frame.</summary>
    public event Action? Rendering;

    public void SetScreenSize(int width, int height) => World.Screen.SetSize(width, height);

    /// <summary>Runs one frame, then writes the settings store if it changed.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        World.Frame(_frameDelta, Rendering);
        Store.Flush();
    }

    public void Step(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = FramesFor(seconds);
        Step(frames);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before the first frame and after each one) or
    /// <paramref name="timeoutSeconds"/> of unscaled time have passed. False on timeout.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (condition())
        {
            return true;
        }

        var frames = FramesFor(timeoutSeconds);
        for (var i = 0; i < frames; i++)
        {
            Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Tears the world down (quit callbacks, every object destroyed), writes the store and deletes a temporary data folder.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        World.Dispose();
        Store.Flush();
        DataFolder.Dispose();
    }

    // The clock clamps long frames, so a step longer than the clamp advances time by the clamp only.
    private int FramesFor(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            return 0;
        }

        var perFrame = Math.Min(_frameDelta, Time.MaximumDeltaTime);
        if (perFrame <= 0f)
        {
            return 0;
        }

        // A small tolerance keeps 1 s at 1/60 s per frame from becoming 61 frames through rounding.
        return (int)Math.Ceiling((seconds / perFrame) - 1e-4);
    }
}
