/*
 * Filters random rows with each scanline filter, then reverses them and expects the starting bytes
 * back. The same filtered row also checks the absolute sum against a simple LINQ version.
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
            // Lengths include a row shorter than one pixel (1 byte at 4 per pixel) and rows that
            // end in the middle of a pixel, such as 17 at 3.
            foreach (var (length, bpp) in new[] { (1, 4), (3, 3), (4, 4), (17, 3), (64, 4), (301, 4) })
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

        // Bytes count as signed, so 255 adds 1. Widening to int first matters: Math.Abs on the
        // sbyte -128 would throw, while here it gives 128.
        Assert.Equal(filtered.Sum(b => (long)Math.Abs((int)(sbyte)b)), PngFilter.AbsoluteSum(filtered));
        // Reverse works in place, so the filtered array holds the restored row afterwards.
        Assert.True(PngFilter.Reverse(type, filtered, previous, bpp));
        Assert.Equal(row, filtered);
    }
}
