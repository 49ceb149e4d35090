using System.Buffers.Binary;

namespace Engine.Imaging;

/// <summary>PNG file framing shared by the encoder and the decoder.</summary>
internal static class PngChunks
{
    public static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public const int ColorGray = 0;
    public const int ColorRgb = 2;
    public const int ColorPalette = 3;
    public const int ColorGrayAlpha = 4;
    public const int ColorRgba = 6;

    /// <summary>Writes length, type, data and the CRC of type and data.</summary>
    public static void Write(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);

        var typeAndData = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
        {
            typeAndData[i] = (byte)type[i];
        }

        data.CopyTo(typeAndData.AsSpan(4));
        output.Write(typeAndData);

        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Compute(typeAndData));
        output.Write(word);
    }
}
