using System.Buffers.Binary;
using Engine.Diagnostics;

namespace Engine.Imaging;

/// <summary>
/// Managed PNG encoder and decoder. Encodes 8-bit RGBA (or RGB); decodes every standard colour type and bit depth,
/// all filters, Adam7 interlacing and split image data into <see cref="PngImage"/> (8-bit RGBA). Decoding never
/// throws: bad, truncated or hostile data gives an error and a blank 2×2 image.
/// </summary>
public static class PngCodec
{
    /// <summary>Largest width or height accepted, when encoding and decoding.</summary>
    public const int MaxDimension = 16384;

    /// <summary>Largest pixel count accepted (256 MiB of RGBA), so a header cannot ask for gigabytes.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>Encodes RGBA8 pixels (rows top to bottom). With <paramref name="includeAlpha"/> false the file is
    /// RGB and the alpha bytes are ignored.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, bool includeAlpha = true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxDimension);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxDimension);
        if ((long)width * height > MaxPixels)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height} is more than {MaxPixels} pixels.");
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }

        return PngEncoder.Encode(width, height, rgba, includeAlpha);
    }

    public static byte[] Encode(PngImage image, bool includeAlpha = true)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Encode(image.Width, image.Height, image.Rgba, includeAlpha);
    }

    /// <summary>Decodes <paramref name="data"/>. On failure returns false, a blank 2×2 image and the reason.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out PngImage image, out string error)
    {
        try
        {
            image = PngDecoder.Decode(data);
            error = "";
            return true;
        }
        catch (PngFormatException ex)
        {
            error = ex.Message;
        }
        catch (Exception ex)
        {
            error = $"unexpected {ex.GetType().Name}: {ex.Message}";
        }

        image = Blank();
        return false;
    }

    /// <summary>Decodes <paramref name="data"/>; on failure logs an error naming <paramref name="name"/> (a file name
    /// or asset path) and returns a blank 2×2 image.</summary>
    public static PngImage Decode(ReadOnlySpan<byte> data, Log log, string name)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!TryDecode(data, out var image, out var error))
        {
            log.Error($"PNG '{name}' could not be decoded: {error}.");
        }

        return image;
    }

    /// <summary>Bytes from the start of a PNG file to the end of its IHDR chunk: all <see cref="TryReadSize"/> reads.</summary>
    public const int HeaderBytes = 33;

    /// <summary>
    /// Reads the image size from the start of a PNG file (signature and IHDR chunk, <see cref="HeaderBytes"/>) without
    /// decoding anything, so a caller can refuse an image before paying for its pixels. False with the reason when
    /// the start is not a valid PNG header.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> start, out int width, out int height, out string error)
    {
        width = 0;
        height = 0;
        if (start.Length < HeaderBytes)
        {
            error = start.Length == 0 ? "the data is empty" : "the file ends before the IHDR chunk";
            return false;
        }

        var signature = PngChunks.Signature;
        if (!start[..signature.Length].SequenceEqual(signature))
        {
            error = "not a PNG file (wrong signature)";
            return false;
        }

        var chunk = start[signature.Length..];
        if (BinaryPrimitives.ReadUInt32BigEndian(chunk) != 13 || !chunk.Slice(4, 4).SequenceEqual("IHDR"u8))
        {
            error = "the first chunk is not a 13-byte IHDR";
            return false;
        }

        if (BinaryPrimitives.ReadUInt32BigEndian(chunk[21..]) != PngCrc.Compute(chunk.Slice(4, 17)))
        {
            error = "the IHDR chunk has a bad CRC (damaged file)";
            return false;
        }

        try
        {
            var header = PngHeader.Parse(chunk.Slice(8, 13));
            width = header.Width;
            height = header.Height;
            error = "";
            return true;
        }
        catch (PngFormatException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    private static PngImage Blank() => new(2, 2);
}
