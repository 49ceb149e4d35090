using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineTexture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib.Gpu;

/// <summary>
/// A CPU texture's GPU copy. Engine pixels are stored bottom row first, which is GL's own row order, so they go
/// up unchanged and texture coordinate (0,0) is the bottom-left corner on both sides.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private Texture2D _texture;

    private GpuTexture(Texture2D texture) => _texture = texture;

    public uint Id => _texture.Id;

    public Texture2D Raylib => _texture;

    public static GpuTexture Upload(EngineTexture2D source)
    {
        var format = source.BytesPerPixel == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8;
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = format };
            texture = Rl.LoadTextureFromImage(image);
        }

        Rl.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return new GpuTexture(texture);
    }

    /// <summary>A 1×1 texture of one colour (the stand-in for a missing texture).</summary>
    public static GpuTexture Solid(Color color)
    {
        var image = Rl.GenImageColor(1, 1, color);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        return new GpuTexture(texture);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Rl.UnloadTexture(_texture);
            _texture = default;
        }
    }
}
