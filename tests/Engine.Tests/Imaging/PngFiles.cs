/*
 * Assembles PNG files byte by byte so that decoder tests can control parts an encoder would
 * normally decide. Build covers the usual layout by joining Header, optional extra chunks and
 * Deflate, while Chunks writes just what it is given and so allows missing or misplaced chunks.
 * Adam7 calls Unfiltered once per pass to produce scanlines that Build can then compress.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

/// <summary>Hand-built PNG files for the decoder: any header, raw scanlines (filter byte included), extra chunks.</summary>
internal static class PngFiles
{
    /// <summary>
    /// The scanlines are not checked against the declared size, which lets tests build files with
    /// too few rows. Extra chunks go between IHDR and IDAT, where PLTE and tRNS have to be.
    /// </summary>
    public static byte[] Build(int width, int height, int bitDepth, int colorType, byte[] scanlines, bool interlaced = false, params (string Type, byte[] Data)[] before)
    {
        using var file = new MemoryStream();
        file.Write(PngChunks.Signature);
        PngChunks.Write(file, "IHDR", Header(width, height, bitDepth, colorType, interlaced));
        foreach (var (type, data) in before)
        {
            PngChunks.Write(file, type, data);
        }

        PngChunks.Write(file, "IDAT", Deflate(scanlines));
        PngChunks.Write(file, "IEND", []);
        return file.ToArray();
    }

    public static byte[] Header(int width, int height, int bitDepth, int colorType, bool interlaced = false)
    {
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for them.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        return header;
    }

    /// <summary>
    /// Adds nothing but the signature, so a file without IEND or with IDAT first is possible.
    /// </summary>
    public static byte[] Chunks(params (string Type, byte[] Data)[] chunks)
    {
        using var file = new MemoryStream();
        file.Write(PngChunks.Signature);
        foreach (var (type, data) in chunks)
        {
            PngChunks.Write(file, type, data);
        }

        return file.ToArray();
    }

    public static byte[] Deflate(byte[] raw)
    {
        using var output = new MemoryStream();
        // The zlib stream must be closed before the output is read, as closing writes the last
        // block and checksum; leaveOpen keeps the memory stream readable afterwards.
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        return output.ToArray();
    }

    /// <summary>RGBA8 rows, each prefixed with filter type 0.</summary>
    public static byte[] Unfiltered(byte[] rgba, int width, int height, int x0 = 0, int y0 = 0, int dx = 1, int dy = 1)
    {
        var rows = new List<byte>();
        for (var y = y0; y < height; y += dy)
        {
            // A pass without columns must not leave filter bytes behind. At width 3, the pass
            // starting at x=4 gives no data at all.
            if (x0 >= width)
            {
                break;
            }

            rows.Add(0);
            for (var x = x0; x < width; x += dx)
            {
                rows.AddRange(rgba.AsSpan(((y * width) + x) * 4, 4).ToArray());
            }
        }

        return [.. rows];
    }

    /// <summary>An RGBA8 image as Adam7 passes, each pass unfiltered.</summary>
    public static byte[] Adam7(byte[] rgba, int width, int height)
    {
        (int X, int Y, int Dx, int Dy)[] passes =
            [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var all = new List<byte>();
        // Passes differ in row length. For 11×9 the first takes x 0 and 8 on rows 0 and 8: two
        // rows of 1 + 8 bytes.
        foreach (var (x, y, dx, dy) in passes)
        {
            all.AddRange(Unfiltered(rgba, width, height, x, y, dx, dy));
        }

        return [.. all];
    }
}
