/*
 * Turns the IHDR payload into a validated value and derives the pixel layout from it. Parse makes
 * its checks in sequence and raises the first failure through PngDecoder.Fail, so a header is
 * built there only after they have passed. The layout members do no checking themselves and rely
 * on the values that Parse lets through.
 */
using System.Buffers.Binary;

namespace Engine.Imaging;

/// <summary>The IHDR fields the decoder needs, validated.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    public int Channels => ColorType switch
    {
        PngChunks.ColorGray or PngChunks.ColorPalette => 1,
        PngChunks.ColorGrayAlpha => 2,
        PngChunks.ColorRgb => 3,
        _ => 4,
    };

    /// <summary>
    /// RGB at 16 bits gives 3 * 16 = 48, while 1-bit grey gives 1, so eight pixels share a byte.
    /// </summary>
    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>Byte distance to the corresponding byte of the previous pixel, as the filters use it.</summary>
    public int FilterStride => Math.Max(1, BitsPerPixel / 8);

    /// <summary>
    /// Rounds up to whole bytes: 10 pixels at 1 bit give (10 + 7) / 8 = 2. The product is computed
    /// as long so that it cannot overflow before the division.
    /// </summary>
    public int RowBytes(int pixels) => (int)(((long)pixels * BitsPerPixel + 7) / 8);

    public static PngHeader Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13)
        {
            throw PngDecoder.Fail($"IHDR has {data.Length} bytes, expected 13");
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        if (width == 0 || height == 0)
        {
            throw PngDecoder.Fail($"image size {width}×{height} is empty");
        }

        // The limits are tested on the unsigned values, ahead of the casts to int in the return.
        if (width > PngCodec.MaxDimension || height > PngCodec.MaxDimension || (long)width * height > PngCodec.MaxPixels)
        {
            throw PngDecoder.Fail(
                $"image size {width}×{height} is too large (limit {PngCodec.MaxDimension} per side and {PngCodec.MaxPixels} pixels)");
        }

        int bitDepth = data[8];
        int colorType = data[9];
        // Depths below 8 pass only for the single-channel types, so a palette image at 16 bits or
        // RGB at 4 is refused.
        var allowed = colorType switch
        {
            PngChunks.ColorGray => bitDepth is 1 or 2 or 4 or 8 or 16,
            PngChunks.ColorPalette => bitDepth is 1 or 2 or 4 or 8,
            PngChunks.ColorRgb or PngChunks.ColorGrayAlpha or PngChunks.ColorRgba => bitDepth is 8 or 16,
            _ => false,
        };
        if (!allowed)
        {
            throw PngDecoder.Fail($"colour type {colorType} with bit depth {bitDepth} is not a valid combination");
        }

        if (data[10] != 0 || data[11] != 0)
        {
            throw PngDecoder.Fail($"unknown compression method {data[10]} or filter method {data[11]}");
        }

        if (data[12] > 1)
        {
            throw PngDecoder.Fail($"unknown interlace method {data[12]}");
        }

        return new PngHeader((int)width, (int)height, bitDepth, colorType, data[12] == 1);
    }
}
