using Raylib_cs;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Gpu;

/// <summary>
/// A render target on the GPU: an RGBA colour texture with a depth buffer. Everything drawn into it uses GL's
/// orientation (row 0 at the bottom), the same as the engine's textures, so sampling and read-back need no flip.
/// </summary>
internal sealed class GpuRenderTarget : IDisposable
{
    private RenderTexture2D _target;

    private GpuRenderTarget(RenderTexture2D target) => _target = target;

    public RenderTexture2D Raylib => _target;

    public uint TextureId => _target.Texture.Id;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public static GpuRenderTarget Create(EngineRenderTexture source)
    {
        var target = Rl.LoadRenderTexture(source.Width, source.Height);
        Rl.SetTextureFilter(target.Texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(target.Texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return new GpuRenderTarget(target);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Rl.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
