/*
 * Computes a checksum from eight lookup tables, built once by the static initializer and only read
 * afterwards, taking whole eight-byte blocks first and leftover bytes singly.
 */
namespace Engine.Imaging;

/// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320, reflected, inverted start and end), eight bytes a step.</summary>
internal static class PngCrc
{
    // Table k gives the CRC of a byte followed by k zero bytes, so eight table reads advance eight bytes.
    private static readonly uint[][] Tables = BuildTables();

    /// <summary>
    /// Empty input skips both loops and gives 0, as the two inversions cancel.
    /// </summary>
    public static uint Compute(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        var t0 = Tables[0];
        var i = 0;
        if (data.Length >= 8)
        {
            var t1 = Tables[1];
            var t2 = Tables[2];
            var t3 = Tables[3];
            var t4 = Tables[4];
            var t5 = Tables[5];
            var t6 = Tables[6];
            var t7 = Tables[7];
            for (; i <= data.Length - 8; i += 8)
            {
                // The running CRC folds into the first four bytes only; the shifts fix
                // little-endian order on any machine.
                var low = crc ^ (uint)(data[i] | (data[i + 1] << 8) | (data[i + 2] << 16) | (data[i + 3] << 24));
                var high = (uint)(data[i + 4] | (data[i + 5] << 8) | (data[i + 6] << 16) | (data[i + 7] << 24));
                // A byte's table number is the count of bytes after it in the block: 7 for
                // data[i], 0 for data[i + 7].
                crc = t7[low & 0xFF] ^ t6[(low >> 8) & 0xFF] ^ t5[(low >> 16) & 0xFF] ^ t4[low >> 24]
                    ^ t3[high & 0xFF] ^ t2[(high >> 8) & 0xFF] ^ t1[(high >> 16) & 0xFF] ^ t0[high >> 24];
            }
        }

        for (; i < data.Length; i++)
        {
            crc = t0[(crc ^ data[i]) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[][] BuildTables()
    {
        var tables = new uint[8][];
        tables[0] = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // For n = 128, seven plain shifts reach 1 and the eighth step gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            tables[0][n] = c;
        }

        for (var t = 1; t < 8; t++)
        {
            tables[t] = new uint[256];
            for (var n = 0; n < 256; n++)
            {
                var previous = tables[t - 1][n];
                // Feeds one more zero byte through the previous table's value, so tables must be
                // filled in ascending order.
                tables[t][n] = tables[0][previous & 0xFF] ^ (previous >> 8);
            }
        }

        return tables;
    }
}
