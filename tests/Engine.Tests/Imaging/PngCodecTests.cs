/*
 * Tests the PNG codec by encoding and decoding pixels, by decoding files assembled byte by byte
 * with the PngFiles helpers, and by feeding it damaged data. Decode reports through the log: a
 * good file must leave it empty, a bad one must add a single error and still return a small blank
 * image. TryDecode and TryReadSize hand back the error text instead. Pixels come from a seeded
 * generator, so each run sees the same images.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Imaging;
using static Engine.Tests.Imaging.PngFiles;

namespace Engine.Tests.Imaging;

public class PngCodecTests
{
    /// <summary>
    /// New for each test case, so the checks for an empty log or a single entry count only that
    /// case's messages.
    /// </summary>
    private readonly Log _log = new();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 5)]
    [InlineData(17, 2)]
    [InlineData(300, 200)]
    public void Encoded_images_decode_to_the_same_pixels(int width, int height)
    {
        // The seed follows from the size, so the noise differs between sizes but repeats between
        // runs.
        var rgba = RandomPixels(width, height, seed: width * height);

        var withAlpha = PngCodec.Decode(PngCodec.Encode(width, height, rgba), _log, "rgba");
        var withoutAlpha = PngCodec.Decode(PngCodec.Encode(width, height, rgba, includeAlpha: false), _log, "rgb");

        Assert.Empty(_log.Entries);
        Assert.Equal((width, height), (withAlpha.Width, withAlpha.Height));
        Assert.Equal(rgba, withAlpha.Rgba);
        // Without alpha the file holds only colour, so each pixel must come back fully opaque.
        Assert.Equal(Opaque(rgba), withoutAlpha.Rgba);
    }

    [Fact]
    public void Every_filter_type_is_undone()
    {
        const int width = 5;
        // Five rows for the five PNG filter types: row y uses filter y, so types 0 to 4 each occur
        // once.
        const int height = 5;
        var rgba = RandomPixels(width, height, seed: 9);
        var rows = new List<byte>();
        // The first row has none above it, and PNG treats the missing row as zeros.
        var previous = new byte[width * 4];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * width * 4, width * 4).ToArray();
            var filtered = new byte[row.Length];
            PngFilter.Apply((byte)y, row, previous, 4, filtered);
            // Each row in the data starts with its filter type byte, followed by the filtered
            // bytes.
            rows.Add((byte)y);
            rows.AddRange(filtered);
            // Filters predict from the unfiltered row above, so the raw row is kept, not the
            // filtered one.
            previous = row;
        }

        var image = PngCodec.Decode(Build(width, height, 8, 6, [.. rows]), _log, "filters");

        Assert.Empty(_log.Entries);
        Assert.Equal(rgba, image.Rgba);
    }

    [Fact]
    public void Interlaced_images_are_put_back_together()
    {
        // Neither side is a multiple of Adam7's 8x8 pattern, so the passes end in partial blocks;
        // the first, for example, takes columns 0 and 8 of rows 0 and 8.
        const int width = 11;
        const int height = 9;
        var rgba = RandomPixels(width, height, seed: 3);

        var image = PngCodec.Decode(Build(width, height, 8, 6, Adam7(rgba, width, height), interlaced: true), _log, "adam7");

        Assert.Empty(_log.Entries);
        Assert.Equal(rgba, image.Rgba);
    }

    /// <summary>
    /// Each entry has a name, a file and the expected RGBA bytes. The 2-bit greys 0 to 3 are
    /// multiplied by 85, giving 0, 85, 170 and 255. The palette bits 0, 1, 0 pick red, blue, red,
    /// and tRNS gives only the first entry alpha 0. In the 16-bit case 0x1234 becomes 0x12, and the
    /// second pixel equals the tRNS key 1, 2, 3 in all channels, so its alpha is 0.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> OtherFormats => new()
    {
        {
            "grey 2-bit scales to the full range",
            Build(4, 1, 2, 0, [0, 0b00_01_10_11]),
            [0, 0, 0, 255, 85, 85, 85, 255, 170, 170, 170, 255, 255, 255, 255, 255]
        },
        {
            "palette 1-bit with a transparent first entry",
            Build(3, 1, 1, 3, [0, 0b010_00000], before: [("PLTE", [255, 0, 0, 0, 0, 255]), ("tRNS", [0])]),
            [255, 0, 0, 0, 0, 0, 255, 255, 255, 0, 0, 0]
        },
        {
            "rgb 16-bit rounds to 8 bits and its tRNS key becomes transparent",
            Build(2, 1, 16, 2, [0, 0x12, 0x34, 0xFF, 0xFF, 0x00, 0x00, 0, 1, 0, 2, 0, 3], before: [("tRNS", [0, 1, 0, 2, 0, 3])]),
            [0x12, 0xFF, 0x00, 255, 0, 0, 0, 0]
        },
        {
            "grey with alpha",
            Build(2, 1, 8, 4, [0, 10, 20, 30, 40]),
            [10, 10, 10, 20, 30, 30, 30, 40]
        },
    };

    [Theory]
    [MemberData(nameof(OtherFormats))]
    public void Other_colour_types_and_depths_become_rgba(string format, byte[] file, byte[] expected)
    {
        // The name serves only to tell the cases apart when one fails.
        Assert.True(PngCodec.TryDecode(file, out var image, out var error), $"{format}: {error}");
        Assert.Equal(expected, image.Rgba);
    }

    public static TheoryData<string, byte[], string> DamagedFiles()
    {
        // A small valid file from which several damaged ones are cut or altered.
        var good = PngCodec.Encode(4, 4, RandomPixels(4, 4, seed: 1));
        var badCrc = (byte[])good.Clone();
        // The IEND chunk takes the last 12 bytes and the IDAT checksum the 4 before it, so the
        // 20th byte from the end is still IDAT data. Flipping one bit there makes that chunk's CRC
        // wrong, and cutting at the same place ends the file inside the chunk.
        badCrc[^20] ^= 0x40;
        // One filter byte and one RGBA pixel, a whole row for an image 1 pixel wide. It is one row
        // of the three in the 1x3 case, and almost nothing of the 64,004,000 bytes that 4000x4000
        // needs.
        var rgbaRow = new byte[] { 0, 1, 2, 3, 4 };
        return new()
        {
            { "empty", [], "the data is empty" },
            { "text", "just some text"u8.ToArray(), "not a PNG file (wrong signature)" },
            { "cut in the header", good[..15], "the file ends before the IHDR chunk" },
            { "cut after the data", good[..^12], "the file ends before the IEND chunk" },
            { "cut inside a chunk", good[..^20], "the file ends inside the IDAT chunk" },
            { "bad checksum", badCrc, "the IDAT chunk has a bad CRC (damaged file)" },
            { "data before the header", Chunks(("IDAT", [1, 2, 3])), "the first chunk is IDAT, expected IHDR" },
            { "huge size", Chunks(("IHDR", Header(100_000, 100_000, 8, 6))), "image size 100000×100000 is too large" },
            { "bad depth", Chunks(("IHDR", Header(1, 1, 3, 2))), "colour type 2 with bit depth 3 is not a valid combination" },
            { "too little data", Build(4000, 4000, 8, 6, rgbaRow), "far too few for a 4000×4000 image" },
            { "damaged deflate", Chunks(("IHDR", Header(1, 1, 8, 6)), ("IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF]), ("IEND", [])), "the compressed image data is damaged" },
            { "rows missing", Build(1, 3, 8, 6, rgbaRow), "the image data ends early (truncated)" },
            { "unknown filter", Build(1, 1, 8, 6, [7, 1, 2, 3, 4]), "unknown filter type 7 in row 0" },
            { "palette without PLTE", Build(1, 1, 8, 3, [0, 0]), "palette image without a PLTE chunk" },
            { "no image data", Chunks(("IHDR", Header(1, 1, 8, 6)), ("IEND", [])), "no image data (IDAT chunk)" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_does_not_decode_logs_why_and_gives_a_blank_two_by_two_image(string damage, byte[] file, string reason)
    {
        // The name passed in must show up in the message, so a player's log tells which file is
        // bad.
        var image = PngCodec.Decode(file, _log, "Photos/level3.png");

        Assert.Equal((2, 2), (image.Width, image.Height));
        // Two by two pixels of four bytes make 16 zero bytes, which is fully transparent black.
        Assert.Equal(new byte[16], image.Rgba);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.StartsWith("PNG 'Photos/level3.png' could not be decoded: ", entry.Text, StringComparison.Ordinal);
        Assert.True(entry.Text.Contains(reason, StringComparison.Ordinal), $"{damage}: {entry.Text}");
    }

    [Fact]
    public void The_size_is_read_from_the_header_alone_even_of_an_image_whose_data_is_cut_off()
    {
        var file = PngCodec.Encode(40, 24, RandomPixels(40, 24, seed: 2));

        // Only the first HeaderBytes bytes are handed over, so the size cannot depend on the image
        // data.
        Assert.True(PngCodec.TryReadSize(file.AsSpan(0, PngCodec.HeaderBytes), out var width, out var height, out var error), error);
        Assert.Equal((40, 24), (width, height));
        // A header chunk with nothing after it is enough, and 8192 on each side is still within
        // the size limit.
        Assert.True(PngCodec.TryReadSize(Chunks(("IHDR", Header(8192, 8192, 8, 6))), out width, out height, out _));
        Assert.Equal((8192, 8192), (width, height));
    }

    public static TheoryData<string, byte[], string> DamagedHeaders()
    {
        var good = PngCodec.Encode(4, 4, RandomPixels(4, 4, seed: 1));
        var badCrc = (byte[])good.Clone();
        // Byte 20 is the first byte of the height, after the 8-byte signature, the chunk's length
        // and type, and the width. The change would make the height 16,777,220, yet the expected
        // message is about the CRC, so the checksum has to be checked before the size.
        badCrc[20] ^= 0x01;
        return new()
        {
            { "empty", [], "the data is empty" },
            { "cut in the header", good[..20], "the file ends before the IHDR chunk" },
            { "text", "just some text, long enough to be a header"u8.ToArray(), "not a PNG file (wrong signature)" },
            { "data before the header", Chunks(("IDAT", new byte[13])), "the first chunk is not a 13-byte IHDR" },
            { "bad checksum", badCrc, "the IHDR chunk has a bad CRC (damaged file)" },
            { "huge size", Chunks(("IHDR", Header(100_000, 100_000, 8, 6))), "image size 100000×100000 is too large" },
            { "bad depth", Chunks(("IHDR", Header(1, 1, 3, 2))), "colour type 2 with bit depth 3 is not a valid combination" },
        };
    }

    /// <summary>
    /// Here the reason comes back as text instead of a log entry, and both sizes must be 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_header_that_does_not_read_gives_no_size_and_says_why(string damage, byte[] file, string reason)
    {
        Assert.False(PngCodec.TryReadSize(file, out var width, out var height, out var error), damage);
        Assert.Equal((0, 0), (width, height));
        Assert.True(error.Contains(reason, StringComparison.Ordinal), $"{damage}: {error}");
    }

    [Fact]
    public void Encoding_refuses_sizes_that_do_not_match_the_pixels()
    {
        // A 2x2 image needs 16 bytes, so 15 is one too few. Assert.Throws wants the exact type, so
        // the mismatch must not raise the derived out-of-range exception that a zero width does.
        Assert.Throws<ArgumentException>(() => PngCodec.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngCodec.Encode(0, 2, []));
    }

    private static byte[] RandomPixels(int width, int height, int seed)
    {
        // The same seed gives the same bytes, so a failing case can be repeated.
        var random = new RandomSource(seed);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            rgba[i] = (byte)random.Range(0, 256);
        }

        return rgba;
    }

    private static byte[] Opaque(byte[] rgba)
    {
        // Works on a copy, because the caller still compares the source pixels.
        var copy = (byte[])rgba.Clone();
        // Alpha is the fourth byte of each pixel, at index 3, 7, 11 and so on.
        for (var i = 3; i < copy.Length; i += 4)
        {
            copy[i] = 255;
        }

        return copy;
    }
}
