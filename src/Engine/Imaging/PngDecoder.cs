/*
 * Turns the bytes of a PNG file into RGBA pixels in two stages. Decode walks the chunks in file
 * order, noting slices and ranges of the input instead of copying them, and at IEND hands
 * everything to DecodeImage. That joins the IDAT ranges, inflates them as one zlib stream and,
 * pass by pass, reads a row, undoes its filter with PngFilter and has PngRowConverter write its
 * pixels into the output. No state survives a call; the static fields are tables that are only
 * read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Imaging;

/// <summary>
/// Reads a whole PNG: every chunk's CRC is checked, critical chunks are validated, ancillary ones other than tRNS
/// are skipped. Problems are thrown as <see cref="PngFormatException"/> with a reason; <see cref="PngCodec"/>
/// turns them into an error message. Memory stays proportional to the file: the image is allocated only once the
/// compressed data is large enough to possibly hold it, and scanlines are inflated one at a time.
/// </summary>
internal static class PngDecoder
{
    /// <summary>Deflate cannot expand data by more than about 1032:1, so less data than this cannot be an image of
    /// the declared size.</summary>
    private const long MaxDeflateRatio = 1032;

    /// <summary>
    /// Treats a plain image as one pass covering every pixel, so DecodeImage needs a single loop
    /// for both layouts.
    /// </summary>
    private static readonly Pass[] SinglePass = [new(0, 0, 1, 1)];

    /// <summary>
    /// The order matters: the compressed stream holds the rows of these passes one after another in
    /// this sequence.
    /// </summary>
    private static readonly Pass[] Adam7 =
    [
        new(0, 0, 8, 8),
        new(4, 0, 8, 8),
        new(0, 4, 4, 8),
        new(2, 0, 4, 4),
        new(0, 2, 2, 4),
        new(1, 0, 2, 2),
        new(0, 1, 1, 2),
    ];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw" and the compiler
    /// knows the path ends there.
    /// </summary>
    public static PngFormatException Fail(string reason) => new(reason);

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0)
        {
            throw Fail("the data is empty");
        }

        if (file.Length < PngChunks.Signature.Length || !file[..PngChunks.Signature.Length].SequenceEqual(PngChunks.Signature))
        {
            throw Fail("not a PNG file (wrong signature)");
        }

        PngHeader? header = null;
        ReadOnlySpan<byte> palette = [];
        ReadOnlySpan<byte> transparency = [];
        var imageData = new List<Range>();
        long imageDataBytes = 0;

        var position = PngChunks.Signature.Length;
        while (true)
        {
            // 12 bytes is the smallest chunk: length, type and CRC of 4 bytes each, with no data.
            // Passing this check keeps the reads of length and type in bounds.
            if (file.Length - position < 12)
            {
                throw Fail(header == null ? "the file ends before the IHDR chunk" : "the file ends before the IEND chunk");
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(file[position..]);
            var type = file.Slice(position + 4, 4);
            var name = ChunkName(type);
            // Must come before the slices below: it proves that data and CRC lie within the file
            // and that the casts of length to int lose nothing.
            if (length > int.MaxValue || length > file.Length - position - 12)
            {
                throw Fail($"the file ends inside the {name} chunk ({length} bytes declared)");
            }

            var dataStart = position + 8;
            var data = file.Slice(dataStart, (int)length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(file[(dataStart + (int)length)..]);
            // The CRC covers the type and the data but not the length field, hence the start at
            // position + 4 and the 4 extra bytes.
            if (storedCrc != PngCrc.Compute(file.Slice(position + 4, 4 + (int)length)))
            {
                throw Fail($"the {name} chunk has a bad CRC (damaged file)");
            }

            position = dataStart + (int)length + 4;
            // Guarantees a parsed header for every later chunk, which is why the IEND case can use
            // header without a null check.
            if (header == null && name != "IHDR")
            {
                throw Fail($"the first chunk is {name}, expected IHDR");
            }

            switch (name)
            {
                case "IHDR":
                    if (header != null)
                    {
                        throw Fail("more than one IHDR chunk");
                    }

                    header = PngHeader.Parse(data);
                    break;
                case "PLTE":
                    if (imageData.Count > 0)
                    {
                        throw Fail("PLTE comes after the image data");
                    }

                    if (length == 0 || length % 3 != 0 || length > 256 * 3)
                    {
                        throw Fail($"PLTE has {length} bytes, not 1 to 256 RGB entries");
                    }

                    palette = data;
                    break;
                case "tRNS":
                    transparency = data;
                    break;
                case "IDAT":
                    // Spans cannot be stored in a list, so the position in the file is kept and
                    // sliced again later.
                    imageData.Add(new Range(dataStart, dataStart + (int)length));
                    imageDataBytes += length;
                    break;
                case "IEND":
                    return DecodeImage(file, header!.Value, palette, transparency, imageData, imageDataBytes);
                default:
                    // An upper-case first letter marks a chunk as critical in PNG. An unknown
                    // "tEXt" is therefore skipped, while an unknown "ABCD" stops the decoding.
                    if (char.IsAsciiLetterUpper(name[0]))
                    {
                        throw Fail($"unknown critical chunk {name}");
                    }

                    break;
            }
        }
    }

    private static PngImage DecodeImage(
        ReadOnlySpan<byte> file,
        PngHeader header,
        ReadOnlySpan<byte> palette,
        ReadOnlySpan<byte> transparency,
        List<Range> imageData,
        long imageDataBytes)
    {
        if (imageData.Count == 0)
        {
            throw Fail("no image data (IDAT chunk)");
        }

        if (header.ColorType == PngChunks.ColorPalette && palette.IsEmpty)
        {
            throw Fail("palette image without a PLTE chunk");
        }

        var passes = header.Interlaced ? Adam7 : SinglePass;
        long inflatedBytes = 0;
        foreach (var pass in passes)
        {
            var (columns, rows) = pass.Size(header);
            if (columns > 0 && rows > 0)
            {
                // Each row is preceded by one filter type byte. An empty pass has no rows in the
                // stream, not even filter bytes, so it adds nothing.
                inflatedBytes += (long)rows * (header.RowBytes(columns) + 1);
            }
        }

        // Runs before the large allocations below. For example, 1,000 compressed bytes allow at
        // most 1,000 × 1,032 + 1,024 = 1,033,024 inflated bytes.
        if (inflatedBytes > (imageDataBytes * MaxDeflateRatio) + 1024)
        {
            throw Fail($"{imageDataBytes} bytes of image data are far too few for a {header.Width}×{header.Height} image");
        }

        // IDAT boundaries may fall anywhere in the zlib stream, so the pieces are joined before
        // inflating.
        var compressed = new byte[imageDataBytes];
        var offset = 0;
        foreach (var range in imageData)
        {
            var chunk = file[range];
            chunk.CopyTo(compressed.AsSpan(offset));
            offset += chunk.Length;
        }

        var rgba = new byte[header.Width * header.Height * 4];
        var converter = new PngRowConverter(header, palette, transparency);
        // Sized for a full-width row; a pass is never wider than the image, so all passes share
        // these two buffers.
        var line = new byte[header.RowBytes(header.Width) + 1];
        var previous = new byte[line.Length - 1];

        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        try
        {
            foreach (var pass in passes)
            {
                var (columns, rows) = pass.Size(header);
                if (columns == 0 || rows == 0)
                {
                    continue;
                }

                var rowBytes = header.RowBytes(columns);
                var above = previous.AsSpan(0, rowBytes);
                // The first row of each pass is filtered against zeros; leftovers of the previous
                // pass would corrupt it.
                above.Clear();
                for (var r = 0; r < rows; r++)
                {
                    var lineSpan = line.AsSpan(0, rowBytes + 1);
                    // A plain Read may return fewer bytes than asked for; this fills the row or
                    // throws the EndOfStreamException caught below.
                    zlib.ReadExactly(lineSpan);
                    var row = lineSpan[1..];
                    if (!PngFilter.Reverse(lineSpan[0], row, above, header.FilterStride))
                    {
                        throw Fail($"unknown filter type {lineSpan[0]} in row {r}");
                    }

                    // Maps row r of the pass to its image row: in the last Adam7 pass, r = 1 lands
                    // on row 1 + 1 × 2 = 3.
                    converter.Convert(row, columns, rgba, pass.Y + (r * pass.Dy), pass.X, pass.Dx);
                    // The next row's filter refers to the unfiltered bytes of this one, so the
                    // copy has to follow Reverse.
                    row.CopyTo(above);
                }
            }
        }
        catch (EndOfStreamException)
        {
            throw Fail("the image data ends early (truncated)");
        }
        catch (InvalidDataException ex)
        {
            throw Fail($"the compressed image data is damaged ({ex.Message})");
        }

        return new PngImage(header.Width, header.Height, rgba);
    }

    /// <summary>
    /// Runs before the CRC check, so a damaged type is reported here, and names put into error
    /// messages consist of letters only.
    /// </summary>
    private static string ChunkName(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
        {
            if (!char.IsAsciiLetter((char)b))
            {
                throw Fail("a chunk has an invalid type name (damaged file)");
            }
        }

        return Encoding.ASCII.GetString(type);
    }

    /// <summary>
    /// X and Y locate the first pixel of the pass, Dx and Dy the spacing between its columns and
    /// rows.
    /// </summary>
    private readonly record struct Pass(int X, int Y, int Dx, int Dy)
    {
        public (int Columns, int Rows) Size(PngHeader header) =>
            (Count(header.Width, X, Dx), Count(header.Height, Y, Dy));

        /// <summary>
        /// Rounds up, so a partly covered last step still counts. With width 5, start 4 and step 8
        /// this gives (5 − 4 + 7) / 8 = 1 column; with width 4 the pass is empty.
        /// </summary>
        private static int Count(int extent, int start, int step) => extent > start ? (extent - start + step - 1) / step : 0;
    }
}
