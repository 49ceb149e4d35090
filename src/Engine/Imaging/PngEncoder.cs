using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Imaging;

/// <summary>Writes 8-bit RGBA (colour type 6) or RGB (type 2), non-interlaced, with the filter chosen per row.</summary>
internal static class PngEncoder
{
    private const int IdatChunkBytes = 64 * 1024;

    // Rows are filtered on worker threads in bands of at least this many bytes, at most MaxBands of them.
    private const int BandBytes = 256 * 1024;
    private const int MaxBands = 8;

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
        // Each row's filter depends on the unfiltered rows only, so rows are filtered in bands on worker threads;
        // the deflate stream then gets them one row per write, in order, as a row-by-row encoder would.
        var stride = rowBytes + 1;
        var raw = ArrayPool<byte>.Shared.Rent(height * rowBytes);
        var filtered = ArrayPool<byte>.Shared.Rent(height * stride);
        try
        {
            for (var y = 0; y < height; y++)
            {
                var source = rgba.Slice(y * width * 4, width * 4);
                var row = raw.AsSpan(y * rowBytes, rowBytes);
                if (channels == 4)
                {
                    source.CopyTo(row);
                    continue;
                }

                for (var x = 0; x < width; x++)
                {
                    source.Slice(x * 4, 3).CopyTo(row[(x * 3)..]);
                }
            }

            var bands = Math.Min(MaxBands, height * rowBytes / BandBytes);
            if (bands > 1)
            {
                Parallel.For(0, bands, band => FilterRows(raw, rowBytes, channels, band * height / bands, (band + 1) * height / bands, filtered));
            }
            else
            {
                FilterRows(raw, rowBytes, channels, 0, height, filtered);
            }

            using var compressed = new MemoryStream();
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    zlib.Write(filtered, y * stride, stride);
                }
            }

            return compressed.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(raw);
            ArrayPool<byte>.Shared.Return(filtered);
        }
    }

    // Chooses the filter of rows [from, to) of the unfiltered rows in raw; each row's type byte and filtered bytes
    // go to its slot of filtered.
    private static void FilterRows(byte[] raw, int rowBytes, int bpp, int from, int to, byte[] filtered)
    {
        var above = new byte[rowBytes];
        var candidate = new byte[rowBytes];
        for (var y = from; y < to; y++)
        {
            ReadOnlySpan<byte> previous = y == 0 ? above : raw.AsSpan((y - 1) * rowBytes, rowBytes);
            ChooseFilter(raw.AsSpan(y * rowBytes, rowBytes), previous, bpp, candidate, filtered.AsSpan(y * (rowBytes + 1), rowBytes + 1));
        }
    }

    /// <summary>Tries every filter and keeps the one whose output has the smallest sum of absolute values taken as
    /// signed bytes, the usual heuristic for rows that compress well. <paramref name="best"/> gets the filter type
    /// byte followed by the filtered row.</summary>
    private static void ChooseFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bpp, Span<byte> candidate, Span<byte> best)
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
                candidate.CopyTo(best[1..]);
                if (score == 0)
                {
                    // Nothing scores below zero, so no later filter can win (a flat image's rows all stop here).
                    break;
                }
            }
        }
    }
}
