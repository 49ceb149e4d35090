using Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineTexture2D = Engine.Rendering.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Gpu;

/// <summary>
/// The GPU side of the engine's assets: meshes cached by <see cref="Mesh.Version"/>, CPU textures by
/// <see cref="Texture.Version"/>, render targets until released, and the shader programs.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    private readonly GpuTexture _white;

    public GpuResources()
    {
        Shaders = new ShaderLibrary();
        _white = GpuTexture.Solid(Color.White);
        Meshes = new VersionedCache<Mesh, GpuMesh>(static m => m.Version, static m => m.IsDestroyed, GpuMesh.Upload);
        Textures = new VersionedCache<EngineTexture2D, GpuTexture>(static t => t.Version, static t => t.IsReleased, GpuTexture.Upload);

        // A target keeps its pixels while it is drawn into (drawing bumps its version), however long it sits
        // unused; only releasing or destroying it frees it.
        Targets = new VersionedCache<RenderTexture, GpuRenderTarget>(static _ => 0, static t => t.IsReleased, GpuRenderTarget.Create)
        {
            IdleFramesBeforeEviction = int.MaxValue,
        };
    }

    public ShaderLibrary Shaders { get; }

    public VersionedCache<Mesh, GpuMesh> Meshes { get; }

    public VersionedCache<EngineTexture2D, GpuTexture> Textures { get; }

    public VersionedCache<RenderTexture, GpuRenderTarget> Targets { get; }

    public uint WhiteTextureId => _white.Id;

    /// <summary>The GL texture of any engine texture (a CPU texture's copy or a target's colour), white when none.</summary>
    public uint TextureId(Texture? texture) => texture switch
    {
        EngineTexture2D t => Textures.Get(t)?.Id ?? WhiteTextureId,
        RenderTexture rt => Target(rt)?.TextureId ?? WhiteTextureId,
        _ => WhiteTextureId,
    };

    public GpuRenderTarget? Target(RenderTexture rt)
    {
        rt.Create();
        return Targets.Get(rt);
    }

    public void EndFrame()
    {
        Meshes.EndFrame();
        Textures.EndFrame();
        Targets.EndFrame();
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        Meshes.Dispose();
        Textures.Dispose();
        Targets.Dispose();
        Shaders.Dispose();
        _white.Dispose();
    }
}
