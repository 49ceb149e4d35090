using System.Diagnostics;
using Engine.Core;
using Engine.Raylib.Gpu;
using Engine.Raylib.Passes;
using Engine.Raylib.Text;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one frame of a world into the window: every enabled camera in depth order (into its target texture or
/// the screen), then the UI draw list, then the UI-overlay particles.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly GpuResources _gpu;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly ParticleDrawer _overlayParticles;

    public FrameRenderer(GpuResources gpu, SceneRenderer scene, RaylibFonts fonts)
    {
        _gpu = gpu;
        _scene = scene;
        _ui = new UiRenderer(gpu, fonts);
        _overlayParticles = new ParticleDrawer(gpu);
    }

    public int LastCameras { get; private set; }

    public int LastMeshDrawCalls { get; private set; }

    public int LastUiCommands => _ui.LastCommands;

    public double LastDrawMilliseconds { get; private set; }

    public void Render(World world)
    {
        var started = Stopwatch.GetTimestamp();
        var width = world.Screen.Width;
        var height = world.Screen.Height;
        // Where no camera draws, the window is black.
        Rl.ClearBackground(Color.Black);

        var registry = world.GetSystem<RenderRegistry>();
        LastCameras = 0;
        LastMeshDrawCalls = 0;
        foreach (var camera in registry.CamerasInDrawOrder())
        {
            _scene.Render(world, camera);
            LastCameras++;
            LastMeshDrawCalls += _scene.LastDrawCalls;
        }

        _ui.Draw(world.GetSystem<UiSystem>().DrawList, width, height);
        _overlayParticles.DrawOverlay(registry.ParticleSystems, width, height);

        _gpu.EndFrame();
        _scene.EndFrame();
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
