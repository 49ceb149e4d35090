using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A CPU-readable texture. Pixels are stored row by row with row 0 at the bottom. Changes made with the pixel
/// setters reach the GPU after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D
{
    private byte[] _pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Format = format;
        _pixels = new byte[Width * Height * BytesPerPixel];
    }

    public string Name { get; set; } = string.Empty;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Rgba32 ? 4 : 3;

    /// <summary>Bilinear filtering when true, nearest-pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat outside 0..1 when true, clamp to the edge when false.</summary>
    public bool Repeat { get; set; }

    /// <summary>Grows on every <see cref="Apply"/>; the GPU copy is refreshed when it changes.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Raw pixel bytes, bottom row first.</summary>
    public Span<byte> Pixels => _pixels;

    public Color32 GetPixel32(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = ((y * Width) + x) * BytesPerPixel;
        return BytesPerPixel == 4
            ? new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3])
            : new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    public void SetPixel32(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * BytesPerPixel;
        _pixels[i] = c.R;
        _pixels[i + 1] = c.G;
        _pixels[i + 2] = c.B;
        if (BytesPerPixel == 4)
        {
            _pixels[i + 3] = c.A;
        }
    }

    public void SetPixel(int x, int y, Color c) => SetPixel32(x, y, c.ToColor32());

    /// <summary>Bilinear sample at texture coordinates (0,0 bottom-left, 1,1 top-right).</summary>
    public Color Sample(float u, float v)
    {
        if (Repeat)
        {
            u -= MathF.Floor(u);
            v -= MathF.Floor(v);
        }

        var fx = (Math.Clamp(u, 0f, 1f) * Width) - 0.5f;
        var fy = (Math.Clamp(v, 0f, 1f) * Height) - 0.5f;
        if (!Smooth)
        {
            return GetPixel((int)MathF.Round(fx), (int)MathF.Round(fy));
        }

        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    public void Fill(Color32 c)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel32(x, y, c);
            }
        }
    }

    /// <summary>Replaces the size and clears the pixels.</summary>
    public void Reinitialize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * BytesPerPixel];
        Version++;
    }

    /// <summary>Copies pixels given top row first (the order of image files) into this texture.</summary>
    public void LoadTopDownRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        Reinitialize(width, height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var s = (((Height - 1 - y) * Width) + x) * 4;
                SetPixel32(x, y, new Color32(rgba[s], rgba[s + 1], rgba[s + 2], rgba[s + 3]));
            }
        }

        Version++;
    }

    /// <summary>The pixels as RGBA bytes, top row first (the order of image files).</summary>
    public byte[] ToTopDownRgba()
    {
        var result = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = GetPixel32(x, y);
                var d = (((Height - 1 - y) * Width) + x) * 4;
                result[d] = c.R;
                result[d + 1] = c.G;
                result[d + 2] = c.B;
                result[d + 3] = c.A;
            }
        }

        return result;
    }

    public void Apply() => Version++;

    /// <summary>Marks the texture as released; the GPU copy is freed by the renderer.</summary>
    public void Release()
    {
        IsReleased = true;
        Version++;
    }
}
