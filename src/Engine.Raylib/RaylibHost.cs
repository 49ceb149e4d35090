using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Imaging;
using Engine.Raylib.Audio;
using Engine.Raylib.Gpu;
using Engine.Raylib.Passes;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a <see cref="Core.World"/> in a native window in real time: the same frame as the headless host, with
/// the frame delta measured by the window (and clamped by the clock), the mouse and keyboard fed into the
/// world's input, the world drawn on the GPU, the UI font measured from the TrueType font in use and sound on
/// the machine's device (silent without one). Everything GPU-side is made after the window exists and used on
/// this thread only.
/// </summary>
public sealed class RaylibHost : IDisposable, IApplicationControl
{
    private readonly FileKeyValueStore _store;
    private readonly InputMapper _input = new();
    private readonly WindowFrame _window = new();
    private WindowPlacement _windowed;
    private bool _handCursor;
    private readonly GpuResources _gpu;
    private readonly SceneRenderer _scene;
    private readonly FrameRenderer _frame;
    private readonly AudioDevice _audioDevice;
    private readonly RaylibAudioBackend? _audio;
    private readonly Action _render;
    private bool _quitRequested;
    private bool _minimized;
    private int _targetFps;
    private bool _disposed;

    private RaylibHost(RaylibHostOptions options)
    {
        Options = options;
        _targetFps = Math.Max(0, options.TargetFps);
        World = new World(options.Seed);
        DataFolder = options.DataDirectory is null ? DataFolder.CreateTemporary(Log) : new DataFolder(options.DataDirectory, Log);
        _store = new FileKeyValueStore(Path.Combine(DataFolder.Root, HeadlessHost.StoreFileName), Log);
        World.Container.BindInstance<IKeyValueStore>(_store);
        World.Container.BindInstance(DataFolder);
        World.Container.BindInstance<IApplicationControl>(this);
        _windowed = new WindowPlacement(options.Width, options.Height);
        UpdateWindow();

        _gpu = new GpuResources();
        Fonts = RaylibFonts.Load(Log);
        _scene = new SceneRenderer(_gpu, _window, Log);
        _frame = new FrameRenderer(_gpu, _scene, Fonts, _window, options.Backdrop);
        World.GetSystem<GraphicsDevice>().UseBackend(new GpuGraphicsBackend(World, _gpu, _scene, _window));
        World.GetSystem<UiSystem>().FontMetrics = Fonts;
        World.Container.BindInstance<IFontMetrics>(Fonts);

        _audioDevice = options.Audio ? AudioDevice.Open(Log) : AudioDeviceClosed(Log);
        if (_audioDevice.IsReady)
        {
            _audio = new RaylibAudioBackend(Log);
            World.GetSystem<AudioSystem>().UseBackend(_audio);
        }

        _render = () => _frame.Render(World);
    }

    public RaylibHostOptions Options { get; }

    public World World { get; }

    public Log Log => World.Log;

    public DataFolder DataFolder { get; }

    /// <summary>The settings store in the data folder, also bound in the world's container as <see cref="IKeyValueStore"/>.</summary>
    public IKeyValueStore Store => _store;

    /// <summary>The UI font (also the UI system's <see cref="IFontMetrics"/> and bound in the container).</summary>
    public RaylibFonts Fonts { get; }

    /// <summary>True when sound plays on a device; false when the machine has none and the game runs silent.</summary>
    public bool HasAudio => _audioDevice.IsReady;

    public FrameStats LastFrame { get; private set; }

    /// <summary>True while the window fills its screen.</summary>
    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window as it stands now, to be restored at the next start: its last size and position as a
    /// window (also while it fills the screen) and whether it fills the screen.</summary>
    public WindowPlacement Placement => _windowed with { Fullscreen = IsFullscreen };

    /// <summary>
    /// Opens the window and makes the host, or says why not. Without a display nothing is opened (Raylib would
    /// crash the process), and <paramref name="reason"/> says so.
    /// </summary>
    public static bool TryOpen(RaylibHostOptions options, [NotNullWhen(true)] out RaylibHost? host, out string reason)
    {
        ArgumentNullException.ThrowIfNull(options);
        host = null;
        if (!DisplayCheck.TryHoldDisplay(out var displayConnection, out var why))
        {
            reason = $"{DisplayCheck.NoDisplayMessage} ({why}).";
            return false;
        }

        // Held until the window library has its own connection (see DisplayCheck).
        using var heldDisplay = displayConnection;

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (options.Resizable ? ConfigFlags.ResizableWindow : 0) | (options.Multisample ? ConfigFlags.Msaa4xHint : 0)
            | (options.HighDpi ? ConfigFlags.HighDpiWindow : 0);
        Rl.SetConfigFlags(flags);
        WindowStartGuard.Run(() => Rl.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title));
        if (!Rl.IsWindowReady())
        {
            reason = "The window could not be created (no OpenGL 3.3 context).";
            return false;
        }

        SetIcon(options);
        Place(options);

        // Escape belongs to the game (back buttons), not to closing the window.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(Math.Max(0, options.TargetFps));
        host = new RaylibHost(options);
        reason = string.Empty;
        return true;
    }

    private static unsafe void SetIcon(RaylibHostOptions options)
    {
        if (options.IconRgba is not { } pixels || options.IconSize <= 0 || pixels.Count != options.IconSize * options.IconSize * 4)
        {
            return;
        }

        var bytes = pixels.ToArray();
        fixed (byte* data = bytes)
        {
            // The window library copies the pixels, so the array may go once the call returns.
            Rl.SetWindowIcon(new Raylib_cs.Image { Data = data, Width = options.IconSize, Height = options.IconSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    // Puts the window where it was asked for, when that is on a screen (otherwise it stays centred), and fills
    // the screen when asked. The smallest window the game is laid out for is 480 × 480.
    private static void Place(RaylibHostOptions options)
    {
        if (options.Resizable)
        {
            Rl.SetWindowMinSize(MinimumSide, MinimumSide);
        }

        if (options.X is { } x && options.Y is { } y && WindowPlacement.IsReachable(x, y, options.Width, Screens()))
        {
            Rl.SetWindowPosition(x, y);
        }

        if (options.Fullscreen)
        {
            Rl.ToggleBorderlessWindowed();
        }
    }

    private static List<PixelRect> Screens()
    {
        var screens = new List<PixelRect>();
        for (var i = 0; i < Rl.GetMonitorCount(); i++)
        {
            var at = Rl.GetMonitorPosition(i);
            screens.Add(new PixelRect((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
        }

        return screens;
    }

    /// <summary>Smallest width and height of a resizable window.</summary>
    public const int MinimumSide = 480;

    /// <summary>Adds a GPU program for blits with a shader name (GLSL 330 fragment stage reading v_uv and _MainTex);
    /// blits of names without one run their CPU reference.</summary>
    public void RegisterBlitShader(string shaderName, string fragmentSource) => _gpu.Shaders.RegisterBlit(shaderName, fragmentSource);

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    void IApplicationControl.Quit() => RequestQuit();

    /// <summary>Switches between a window and a borderless window filling its screen.</summary>
    public void ToggleFullscreen()
    {
        Rl.ToggleBorderlessWindowed();
        Log.Info(IsFullscreen ? "Fullscreen on." : "Fullscreen off.");
    }

    /// <summary>Whether the real mouse drives the pointer; off while an automatic player drives it.</summary>
    public bool FeedsPointer { get; set; } = true;

    /// <summary>
    /// Runs frames until the window is closed, <see cref="RequestQuit"/> is called or a limit is reached. Returns
    /// the exit code: 0, or 1 when a screenshot was asked for and could not be written.
    /// </summary>
    public int Run(RunLimits? limits = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        limits ??= new RunLimits();
        var exitCode = 0;
        _quitRequested = false;
        while (!_quitRequested && !Rl.WindowShouldClose())
        {
            exitCode = RunFrame(limits);
        }

        return exitCode;
    }

    /// <summary>Runs one frame of the world and shows it.</summary>
    public void Step() => RunFrame(new RunLimits());

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        World.Dispose();
        _store.Flush();
        DataFolder.Dispose();
        World.GetSystem<AudioSystem>().UseBackend(null);
        _audio?.Dispose();
        _audioDevice.Dispose();
        _gpu.Dispose();
        Fonts.Dispose();
        Rl.CloseWindow();
    }

    private int RunFrame(RunLimits limits)
    {
        var started = Stopwatch.GetTimestamp();
        UpdateWindow();

        // A minimised window is the desktop's "app in the background": the game hears about it as a pause.
        var minimized = Rl.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            World.SetApplicationPaused(minimized);
        }

        _input.Feed(World.Input, _window, FeedsPointer);
        if (_input.FullscreenAsked)
        {
            ToggleFullscreen();
        }

        Rl.BeginDrawing();
        World.Frame(Rl.GetFrameTime(), _render);
        PaceFrames();
        ShowPointerCursor();
        var updateAndDraw = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (Options.ShowStats)
        {
            _window.UseWindow();
            DrawStats();
        }

        var exitCode = 0;
        if (limits.ScreenshotPath is { } path && World.Time.UnscaledTime >= limits.ScreenshotAfter)
        {
            exitCode = SaveScreenshot(path) ? 0 : 1;
            _quitRequested = true;
        }

        Rl.EndDrawing();
        _store.Flush();
        if (limits.QuitAfter is { } quitAfter && World.Time.UnscaledTime >= quitAfter)
        {
            _quitRequested = true;
        }

        LastFrame = new FrameStats(
            Stopwatch.GetElapsedTime(started).TotalMilliseconds,
            updateAndDraw - _frame.LastDrawMilliseconds,
            _frame.LastDrawMilliseconds,
            _frame.LastCameras,
            _frame.LastMeshDrawCalls,
            _frame.LastUiCommands);
        return exitCode;
    }

    // Fewer frames while a scene's build only waits for workers; the usual rate again once it goes on.
    private void PaceFrames()
    {
        var fps = World.Scenes.WaitingOnWorkers && Options.WaitingFps > 0 ? Options.WaitingFps : Math.Max(0, Options.TargetFps);
        if (fps != _targetFps)
        {
            _targetFps = fps;
            Rl.SetTargetFPS(fps);
        }
    }

    // The game's screen is the portrait frame of the window in real pixels; the window's size and position as
    // a window are kept for the next start.
    private void UpdateWindow()
    {
        _window.Update(Options.PortraitFrame);
        World.Screen.SetSize(_window.Width, _window.Height);
        if (!IsFullscreen && !Rl.IsWindowMinimized() && !Rl.IsWindowMaximized())
        {
            var at = Rl.GetWindowPosition();
            _windowed = new WindowPlacement(Rl.GetScreenWidth(), Rl.GetScreenHeight(), (int)at.X, (int)at.Y);
        }
    }

    // A hand over what can be clicked, the arrow elsewhere.
    private void ShowPointerCursor()
    {
        var hand = FeedsPointer && World.Input.PointerOverClickable;
        if (hand != _handCursor)
        {
            _handCursor = hand;
            Rl.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    /// <summary>Writes the back buffer as it stands (the finished frame, before it is shown) to a PNG file.</summary>
    private bool SaveScreenshot(string path)
    {
        var width = _window.WindowWidth;
        var height = _window.WindowHeight;
        try
        {
            var pixels = PixelReadback.ToTopDown(PixelReadback.Screen(width, height), width, height);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            File.WriteAllBytes(path, PngCodec.Encode(width, height, pixels, includeAlpha: false));
            Log.Info($"Screenshot written: {path} ({width}x{height}).");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot '{path}' could not be written: {ex.Message}");
            return false;
        }
    }

    private void DrawStats()
    {
        var f = LastFrame;
        var text = $"{f.FrameMilliseconds:0.0} ms  cams {f.Cameras}  draws {f.MeshDrawCalls}  ui {f.UiCommands}";
        Rl.DrawRectangle(4, 4, Rl.MeasureText(text, 16) + 12, 24, new Color(0, 0, 0, 150));
        Rl.DrawText(text, 10, 8, 16, Color.White);
    }

    private static AudioDevice AudioDeviceClosed(Log log)
    {
        log.Info("Sound is off: running silent.");
        return AudioDevice.Closed;
    }
}
