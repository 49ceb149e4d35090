using System.Diagnostics;
using Engine.Core;
using Engine.Raylib.Gpu;
using Engine.Rendering;
using Engine.Scenes;
using EngineTexture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib.Passes;

/// <summary>
/// Uploads a scene's GPU resources while it is built in the background (a loading screen's idle frames), so that
/// its first drawn frame does not pay for them all at once: first a small mipmapped texture (the driver prepares its
/// mipmap building at the first such upload, tens of milliseconds under a software driver), then the meshes and
/// textures of the renderers in the scenes waiting for their activation, for at most <see cref="FrameBudget"/> a frame,
/// once the first <see cref="QuietFrames"/> frames of the wait have passed.
/// What it uploads stays in the GPU caches as the scene's first draw would have left it (and is freed the same way
/// when it goes unused).
/// </summary>
internal sealed class UploadAhead
{
    /// <summary>Time a frame may spend uploading before the rest waits for the next frame.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>Frames of a wait left alone first: they carry the build's own heavier steps.</summary>
    public const int QuietFrames = 10;

    private readonly GpuResources _gpu;
    private readonly HashSet<object> _done = new(ReferenceEqualityComparer.Instance);
    private EngineTexture2D? _mipmapped;
    private int _waitingFrames;

    public UploadAhead(GpuResources gpu) => _gpu = gpu;

    /// <summary>
    /// Uploads what the waiting scenes of <paramref name="scenes"/> will draw, within the frame's budget; with none
    /// waiting, lets go of what it has seen.
    /// </summary>
    public void Run(SceneManager scenes)
    {
        var loaded = scenes.LoadedScenes;
        if (!AnyWaiting(loaded))
        {
            _done.Clear();
            _waitingFrames = 0;
            return;
        }

        if (++_waitingFrames <= QuietFrames)
        {
            return;
        }

        var started = Stopwatch.GetTimestamp();
        if (_mipmapped is null)
        {
            _mipmapped = new EngineTexture2D(4, 4) { Name = "Mipmapped upload", Repeat = true };
            _gpu.TextureId(_mipmapped);
        }

        foreach (var scene in loaded)
        {
            if (!scene.AwaitsActivation)
            {
                continue;
            }

            foreach (var root in scene.Roots)
            {
                foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
                {
                    if (Stopwatch.GetElapsedTime(started) >= FrameBudget)
                    {
                        return;
                    }

                    Upload(renderer);
                }
            }
        }
    }

    // Every frame of the game: no allocation.
    private static bool AnyWaiting(IReadOnlyList<Scene> scenes)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].AwaitsActivation)
            {
                return true;
            }
        }

        return false;
    }

    private void Upload(Renderer renderer)
    {
        if (!_done.Add(renderer) || renderer.IsDestroyed)
        {
            return;
        }

        var mesh = renderer switch
        {
            MeshRenderer m => m.SharedMesh,
            SkinnedMeshRenderer s => s.SharedMesh,
            _ => null,
        };
        if (mesh is { VertexCount: > 0 } && _done.Add(mesh))
        {
            _gpu.Meshes.Get(mesh);
        }

        foreach (var material in renderer.MaterialSlots)
        {
            if (material is null || !_done.Add(material))
            {
                continue;
            }

            foreach (var texture in material.TextureProperties.Values)
            {
                if (texture is EngineTexture2D t && _done.Add(t))
                {
                    _gpu.TextureId(t);
                }
            }
        }
    }
}
