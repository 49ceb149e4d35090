using System.Diagnostics;
using Engine.Core;
using Engine.Raylib.Gpu;
using Engine.Raylib.Passes;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib;

/// <summary>
/// Draws one frame of a world into the window: the backdrop beside the game's frame, every enabled camera in
/// depth order (into its target texture or the frame), then the UI draw list, then the UI-overlay particles.
/// Everything is drawn in real pixels.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly GpuResources _gpu;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly ParticleDrawer _overlayParticles;
    private readonly WindowFrame _window;
    private readonly BackdropPainter _backdrop;
    private readonly UploadAhead _uploadAhead;

    public FrameRenderer(GpuResources gpu, SceneRenderer scene, RaylibFonts fonts, WindowFrame window, FrameBackdrop backdrop)
    {
        _gpu = gpu;
        _scene = scene;
        _window = window;
        _ui = new UiRenderer(gpu, fonts);
        _overlayParticles = new ParticleDrawer(gpu);
        _backdrop = new BackdropPainter(backdrop);
        _uploadAhead = new UploadAhead(gpu);
    }

    public int LastCameras { get; private set; }

    public int LastMeshDrawCalls { get; private set; }

    public int LastUiCommands => _ui.LastCommands;

    public double LastDrawMilliseconds { get; private set; }

    public void Render(World world)
    {
        var started = Stopwatch.GetTimestamp();
        var width = _window.Width;
        var height = _window.Height;
        _window.UseWindow();
        if (_window.HasBands)
        {
            _backdrop.Paint(_window);
        }

        // Where no camera draws, the frame is black.
        _window.UseFrame();
        ClearFrame();

        var registry = world.GetSystem<RenderRegistry>();
        LastCameras = 0;
        LastMeshDrawCalls = 0;
        foreach (var camera in registry.CamerasInDrawOrder())
        {
            _scene.Render(world, camera);
            LastCameras++;
            LastMeshDrawCalls += _scene.LastDrawCalls;
        }

        _window.UseFrame();
        _ui.Draw(world.GetSystem<UiSystem>().DrawList, width, height, _window.Frame.X, _window.GlY);
        _overlayParticles.DrawOverlay(registry.ParticleSystems, width, height);
        _window.UseWindow();

        // A scene built behind the loading screen has its meshes and textures uploaded ahead of its first draw.
        _uploadAhead.Run(world.Scenes);

        _gpu.EndFrame();
        _scene.EndFrame();
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private void ClearFrame()
    {
        if (!_window.HasBands)
        {
            Rl.ClearBackground(Color.Black);
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_window.Frame.X, _window.GlY, _window.Width, _window.Height);
        Rl.ClearBackground(Color.Black);
        Rlgl.DisableScissorTest();
    }
}
