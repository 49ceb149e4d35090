/*
 * Checks the row filters by round trip: a seeded random row is filtered, its measure is compared
 * with a sum worked out independently here, and the filtered bytes are then reversed and compared
 * with the input. Each filter type meets the same list of row lengths and pixel strides. Checksums
 * are tested separately, against fixed text.
 */
using Engine.Imaging;

namespace Engine.Tests.Imaging;

/// <summary>The scanline filters the encoder tries on every row: each one undoes exactly, and the row measure is the plain sum.</summary>
public class PngFilterTests
{
    public static TheoryData<byte, int, int> Rows()
    {
        var rows = new TheoryData<byte, int, int>();
        for (var type = PngFilter.None; type <= PngFilter.Paeth; type++)
        {
            // (1, 4) is shorter than one pixel, so no byte has a left neighbour; 17, 301 and 1500
            // are not multiples of 16.
            foreach (var (length, bpp) in new[] { (1, 4), (3, 3), (4, 4), (17, 3), (64, 4), (301, 4), (1500, 4) })
            {
                rows.Add(type, length, bpp);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_filtered_row_reverses_to_itself_and_is_measured_as_its_plain_absolute_sum(byte type, int length, int bpp)
    {
        var random = new Random((type * 1000) + length);
        var row = new byte[length];
        var previous = new byte[length];
        random.NextBytes(row);
        random.NextBytes(previous);
        var filtered = new byte[length];

        PngFilter.Apply(type, row, previous, bpp, filtered);

        // Bytes count as signed distances from zero: 255 adds 1 and 128 adds 128. Widening to int
        // comes first because Math.Abs throws on sbyte.MinValue.
        var sum = filtered.Sum(b => (long)Math.Abs((int)(sbyte)b));
        Assert.Equal(sum, PngFilter.AbsoluteSum(filtered));
        if (type is PngFilter.Average or PngFilter.Paeth)
        {
            // The scored form writes the same bytes and gives up only when the sum reaches the limit.
            var scored = new byte[length];
            Assert.Equal(sum, PngFilter.ApplyScored(type, row, previous, bpp, scored, sum + 1));
            Assert.Equal(filtered, scored);
            Assert.Equal(long.MaxValue, PngFilter.ApplyScored(type, row, previous, bpp, scored, sum));
        }

        // Reverse overwrites its input, so it must follow the checks that still need the filtered
        // bytes.
        Assert.True(PngFilter.Reverse(type, filtered, previous, bpp));
        Assert.Equal(row, filtered);
    }

    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Chunk_checksums_are_the_standard_crc_32(string text, uint crc) =>
        Assert.Equal(crc, PngCrc.Compute(System.Text.Encoding.ASCII.GetBytes(text)));
}
