using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Imaging;

/// <summary>Writes 8-bit RGBA (colour type 6) or RGB (type 2), non-interlaced, with the filter chosen per row.</summary>
internal static class PngEncoder
{
    private const int IdatChunkBytes = 64 * 1024;

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, bool includeAlpha)
    {
        var channels = includeAlpha ? 4 : 3;
        var rowBytes = width * channels;

        using var output = new MemoryStream();
        output.Write(PngChunks.Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = 8;
        header[9] = (byte)(includeAlpha ? PngChunks.ColorRgba : PngChunks.ColorRgb);
        // Compression, filter method and interlace stay 0.
        PngChunks.Write(output, "IHDR", header);

        var compressed = Compress(width, height, rgba, channels, rowBytes);
        for (var offset = 0; offset < compressed.Length; offset += IdatChunkBytes)
        {
            PngChunks.Write(output, "IDAT", compressed.AsSpan(offset, Math.Min(IdatChunkBytes, compressed.Length - offset)));
        }

        PngChunks.Write(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba, int channels, int rowBytes)
    {
        var previous = new byte[rowBytes];
        var current = new byte[rowBytes];
        var candidate = new byte[rowBytes];
        var best = new byte[rowBytes + 1];

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                var source = rgba.Slice(y * width * 4, width * 4);
                if (channels == 4)
                {
                    source.CopyTo(current);
                }
                else
                {
                    for (var x = 0; x < width; x++)
                    {
                        source.Slice(x * 4, 3).CopyTo(current.AsSpan(x * 3));
                    }
                }

                ChooseFilter(current, previous, channels, candidate, best);
                zlib.Write(best);
                (previous, current) = (current, previous);
            }
        }

        return compressed.ToArray();
    }

    /// <summary>Tries every filter and keeps the one whose output has the smallest sum of absolute values taken as
    /// signed bytes, the usual heuristic for rows that compress well. <paramref name="best"/> gets the filter type
    /// byte followed by the filtered row.</summary>
    private static void ChooseFilter(byte[] row, byte[] previous, int bpp, byte[] candidate, byte[] best)
    {
        var bestScore = long.MaxValue;
        for (var type = PngFilter.None; type <= PngFilter.Paeth; type++)
        {
            long score;
            if (type is PngFilter.Average or PngFilter.Paeth)
            {
                // The scalar filters give up as soon as they cannot beat the best so far.
                score = PngFilter.ApplyScored(type, row, previous, bpp, candidate, bestScore);
            }
            else
            {
                PngFilter.Apply(type, row, previous, bpp, candidate);
                score = PngFilter.AbsoluteSum(candidate);
            }

            if (score < bestScore)
            {
                bestScore = score;
                best[0] = type;
                candidate.CopyTo(best, 1);
                if (score == 0)
                {
                    // Nothing scores below zero, so no later filter can win (a flat image's rows all stop here).
                    break;
                }
            }
        }
    }
}
