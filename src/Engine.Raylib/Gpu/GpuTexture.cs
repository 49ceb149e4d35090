using Raylib_cs;
using EngineTexture2D = Engine.Rendering.Texture2D;
using Rl = Raylib_cs.Raylib;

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

    public static GpuTexture Upload(EngineTexture2D source)
    {
        // RGB rows of odd widths are not 4-byte aligned; going up as RGBA keeps every row where GL expects it.
        ReadOnlySpan<byte> pixels = source.BytesPerPixel == 4 ? source.Pixels : ExpandToRgba(source.Pixels);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }

        var filter = Filter(source, ref texture);
        Rl.SetTextureFilter(texture, filter);
        Rl.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return new GpuTexture(texture);
    }

    // Mipmapped textures are filtered trilinearly (see TextureSampling), smooth ones bilinearly, others by the nearest texel.
    private static TextureFilter Filter(EngineTexture2D source, ref Texture2D texture)
    {
        if (!source.Smooth)
        {
            return TextureFilter.Point;
        }

        if (!TextureSampling.IsMipmapped(source))
        {
            return TextureFilter.Bilinear;
        }

        fixed (Texture2D* t = &texture)
        {
            Rl.GenTextureMipmaps(t);
        }

        return texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
    }

    /// <summary>A 1×1 texture of one colour (the stand-in for a missing texture).</summary>
    public static GpuTexture Solid(Color color)
    {
        var image = Rl.GenImageColor(1, 1, color);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        return new GpuTexture(texture);
    }

    private static byte[] ExpandToRgba(ReadOnlySpan<byte> rgb)
    {
        var rgba = new byte[rgb.Length / 3 * 4];
        for (int s = 0, d = 0; s + 2 < rgb.Length; s += 3, d += 4)
        {
            rgba[d] = rgb[s];
            rgba[d + 1] = rgb[s + 1];
            rgba[d + 2] = rgb[s + 2];
            rgba[d + 3] = 255;
        }

        return rgba;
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
