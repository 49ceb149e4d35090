using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A CPU-readable texture. Pixels are stored row by row with row 0 at the bottom. Changes made with the pixel
/// setters reach the GPU after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] _pixels;
    private int _width;
    private int _height;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        Format = format;
        _pixels = new byte[Width * Height * BytesPerPixel];
    }

    public override int Width => _width;

    public override int Height => _height;

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Rgba32 ? 4 : 3;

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

    public override Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    private protected override Texture2D CpuPixels => this;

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

    /// <summary>A block of pixels as float colours, row by row from the bottom, left to right.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var result = new Color[Math.Max(0, blockWidth) * Math.Max(0, blockHeight)];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                result[(row * blockWidth) + col] = GetPixel(x + col, y + row);
            }
        }

        return result;
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[Width * Height];
        if (BytesPerPixel == 4)
        {
            MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan()).CopyTo(result);
            return result;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = GetPixel32(i % Width, i / Width);
        }

        return result;
    }

    /// <summary>Replaces every pixel (row by row from the bottom); a buffer of the wrong length is rejected.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != Width * Height)
        {
            throw new ArgumentException($"Expected {Width * Height} pixels, got {pixels.Length}.", nameof(pixels));
        }

        if (BytesPerPixel == 4)
        {
            pixels.CopyTo(MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan()));
            return;
        }

        for (var i = 0; i < pixels.Length; i++)
        {
            SetPixel32(i % Width, i / Width, pixels[i]);
        }
    }

    public void Fill(Color32 c) => Fill(new PixelRect(0, 0, Width, Height), c);

    /// <summary>Sets every pixel of <paramref name="area"/> (which must lie inside the texture) to <paramref name="c"/>.</summary>
    internal void Fill(PixelRect area, Color32 c)
    {
        if (BytesPerPixel != 4)
        {
            for (var y = area.Y; y < area.YMax; y++)
            {
                for (var x = area.X; x < area.XMax; x++)
                {
                    SetPixel32(x, y, c);
                }
            }

            return;
        }

        var all = MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan());
        for (var y = area.Y; y < area.YMax; y++)
        {
            all.Slice((y * Width) + area.X, area.Width).Fill(c);
        }
    }

    /// <summary>The pixels of row <paramref name="y"/> (0 at the bottom) of an RGBA texture.</summary>
    internal Span<Color32> Row32(int y) => MemoryMarshal.Cast<byte, Color32>(_pixels.AsSpan(y * Width * 4, Width * 4));

    /// <summary>
    /// Writes <paramref name="pixels"/> into row <paramref name="y"/> from column <paramref name="x"/>, which must lie
    /// inside the picture; an RGB texture keeps their colour bytes. Call Apply afterwards.
    /// </summary>
    public void SetRow32(int x, int y, ReadOnlySpan<Color32> pixels)
    {
        if (x < 0 || (uint)y >= (uint)Height || x + pixels.Length > Width)
        {
            throw new ArgumentOutOfRangeException(nameof(pixels), $"{pixels.Length} pixels from ({x}, {y}) do not fit a {Width} x {Height} picture.");
        }

        if (BytesPerPixel == 4)
        {
            pixels.CopyTo(Row32(y)[x..]);
            return;
        }

        var to = _pixels.AsSpan(((y * Width) + x) * 3, pixels.Length * 3);
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            to[i * 3] = c.R;
            to[(i * 3) + 1] = c.G;
            to[(i * 3) + 2] = c.B;
        }
    }

    /// <summary>Replaces the size and clears the pixels.</summary>
    public void Reinitialize(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _pixels = new byte[Width * Height * BytesPerPixel];
        Touch();
    }

    /// <summary>Copies pixels given top row first (the order of image files) into this texture.</summary>
    public void LoadTopDownRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        Reinitialize(width, height);
        var rowBytes = Width * 4;
        for (var y = 0; y < Height; y++)
        {
            var source = rgba.Slice((Height - 1 - y) * rowBytes, rowBytes);
            if (BytesPerPixel == 4)
            {
                source.CopyTo(_pixels.AsSpan(y * rowBytes));
                continue;
            }

            for (var x = 0; x < Width; x++)
            {
                var s = x * 4;
                SetPixel32(x, y, new Color32(source[s], source[s + 1], source[s + 2], source[s + 3]));
            }
        }

        Touch();
    }

    /// <summary>The pixels as RGBA bytes, top row first (the order of image files).</summary>
    public byte[] ToTopDownRgba()
    {
        var result = new byte[Width * Height * 4];
        CopyTopDownRgba(result);
        return result;
    }

    /// <summary>Writes the pixels as RGBA bytes, top row first, to the start of <paramref name="destination"/>
    /// (at least <see cref="Texture.Width"/> × <see cref="Texture.Height"/> × 4 bytes, e.g. a pooled buffer).</summary>
    public void CopyTopDownRgba(Span<byte> destination)
    {
        var rowBytes = Width * 4;
        if (destination.Length < rowBytes * Height)
        {
            throw new ArgumentException($"{destination.Length} bytes are fewer than the {rowBytes * Height} of a {Width} x {Height} picture.", nameof(destination));
        }

        for (var y = 0; y < Height; y++)
        {
            if (BytesPerPixel == 4)
            {
                _pixels.AsSpan(y * rowBytes, rowBytes).CopyTo(destination[((Height - 1 - y) * rowBytes)..]);
                continue;
            }

            for (var x = 0; x < Width; x++)
            {
                var c = GetPixel32(x, y);
                var d = (((Height - 1 - y) * Width) + x) * 4;
                destination[d] = c.R;
                destination[d + 1] = c.G;
                destination[d + 2] = c.B;
                destination[d + 3] = c.A;
            }
        }
    }

    /// <summary>Uploads the pixel changes: bumps <see cref="Texture.Version"/>.</summary>
    public void Apply() => Touch();
}
