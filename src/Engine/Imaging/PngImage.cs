namespace Engine.Imaging;

/// <summary>A decoded image: 8-bit RGBA, rows top to bottom, 4 bytes per pixel.</summary>
public sealed class PngImage
{
    /// <summary>A transparent black image of the given size.</summary>
    public PngImage(int width, int height)
        : this(width, height, new byte[CheckedByteCount(width, height)])
    {
    }

    public PngImage(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.LongLength != CheckedByteCount(width, height))
        {
            throw new ArgumentException($"{width}×{height} RGBA needs {(long)width * height * 4} bytes, got {rgba.LongLength}.", nameof(rgba));
        }

        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    private static long CheckedByteCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return (long)width * height * 4;
    }
}
