using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Imaging;

/// <summary>The five PNG scanline filters. <c>bpp</c> is the distance to the byte of the previous pixel (at least 1);
/// <c>previous</c> is the reconstructed row above, all zeros for the first row of an image or interlace pass.</summary>
internal static class PngFilter
{
    public const byte None = 0;
    public const byte Sub = 1;
    public const byte Up = 2;
    public const byte Average = 3;
    public const byte Paeth = 4;

    /// <summary>Writes the filtered form of <paramref name="row"/> to <paramref name="output"/>.</summary>
    public static void Apply(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bpp, Span<byte> output)
    {
        // One loop per filter (the encoder runs all five on every row); the first pixel has no left neighbour.
        var head = Math.Min(bpp, row.Length);
        switch (type)
        {
            case Sub:
                row[..head].CopyTo(output);
                Subtract(row[head..], row, output[head..]);
                break;
            case Up:
            case Paeth when row.Length <= bpp:
                Subtract(row, previous, output);
                break;
            case Average:
                for (var i = 0; i < head; i++)
                {
                    output[i] = (byte)(row[i] - (previous[i] >> 1));
                }

                for (var i = bpp; i < row.Length; i++)
                {
                    output[i] = (byte)(row[i] - ((row[i - bpp] + previous[i]) >> 1));
                }

                break;
            case Paeth:
                // Without a left neighbour the Paeth predictor is the byte above.
                for (var i = 0; i < head; i++)
                {
                    output[i] = (byte)(row[i] - previous[i]);
                }

                for (var i = bpp; i < row.Length; i++)
                {
                    output[i] = (byte)(row[i] - PaethPredictor(row[i - bpp], previous[i], previous[i - bpp]));
                }

                break;
            default:
                row.CopyTo(output);
                break;
        }
    }

    /// <summary>
    /// Writes the Average or Paeth form of <paramref name="row"/> like <see cref="Apply"/> and returns its
    /// <see cref="AbsoluteSum"/>, or <see cref="long.MaxValue"/> as soon as the sum reaches <paramref name="limit"/>
    /// (the rest of <paramref name="output"/> is then left unwritten).
    /// </summary>
    public static long ApplyScored(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bpp, Span<byte> output, long limit)
    {
        const int Block = 512;
        var head = Math.Min(bpp, row.Length);
        for (var i = 0; i < head; i++)
        {
            output[i] = (byte)(row[i] - (type == Average ? previous[i] >> 1 : previous[i]));
        }

        var score = AbsoluteSum(output[..head]);
        for (var start = head; start < row.Length && score < limit; start += Block)
        {
            var end = Math.Min(row.Length, start + Block);
            if (type == Average)
            {
                for (var i = start; i < end; i++)
                {
                    output[i] = (byte)(row[i] - ((row[i - bpp] + previous[i]) >> 1));
                }
            }
            else
            {
                for (var i = start; i < end; i++)
                {
                    output[i] = (byte)(row[i] - PaethPredictor(row[i - bpp], previous[i], previous[i - bpp]));
                }
            }

            score += AbsoluteSum(output[start..end]);
        }

        return score < limit ? score : long.MaxValue;
    }

    /// <summary>Sum of the bytes taken as signed values, without sign: the encoder's measure of a filtered row.</summary>
    public static long AbsoluteSum(ReadOnlySpan<byte> data)
    {
        long total = 0;
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var sums = Vector<uint>.Zero;
            var signed = MemoryMarshal.Cast<byte, sbyte>(data);
            for (; i <= data.Length - Vector<sbyte>.Count; i += Vector<sbyte>.Count)
            {
                // |−128| wraps to 0x80, which read unsigned is the right 128.
                var magnitudes = Vector.AsVectorByte(Vector.Abs(new Vector<sbyte>(signed[i..])));
                Vector.Widen(magnitudes, out var low, out var high);
                Vector.Widen(low + high, out var lowSums, out var highSums);
                sums += lowSums + highSums;
            }

            total = Vector.Sum(sums);
        }

        for (; i < data.Length; i++)
        {
            total += Math.Abs((int)(sbyte)data[i]);
        }

        return total;
    }

    /// <summary>Reverses the filter in place. False for an unknown filter type.</summary>
    public static bool Reverse(byte type, Span<byte> row, ReadOnlySpan<byte> previous, int bpp)
    {
        switch (type)
        {
            case None:
                return true;
            case Sub:
                for (var i = bpp; i < row.Length; i++)
                {
                    row[i] += row[i - bpp];
                }

                return true;
            case Up:
                AddInPlace(row, previous);
                return true;
            case Average:
                {
                    var head = Math.Min(bpp, row.Length);
                    for (var i = 0; i < head; i++)
                    {
                        row[i] += (byte)(previous[i] >> 1);
                    }

                    for (var i = head; i < row.Length; i++)
                    {
                        row[i] += (byte)((row[i - bpp] + previous[i]) >> 1);
                    }

                    return true;
                }

            case Paeth:
                {
                    // Without a left neighbour the Paeth predictor is the byte above.
                    var head = Math.Min(bpp, row.Length);
                    for (var i = 0; i < head; i++)
                    {
                        row[i] += previous[i];
                    }

                    for (var i = head; i < row.Length; i++)
                    {
                        row[i] += PaethPredictor(row[i - bpp], previous[i], previous[i - bpp]);
                    }

                    return true;
                }
            default:
                return false;
        }
    }

    // row += above, byte by byte (wrapping), a vector at a time where the machine has them.
    private static void AddInPlace(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i <= row.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            {
                (new Vector<byte>(row[i..]) + new Vector<byte>(above[i..])).CopyTo(row[i..]);
            }
        }

        for (; i < row.Length; i++)
        {
            row[i] += above[i];
        }
    }

    // output = a − b, byte by byte (wrapping), a vector at a time where the machine has them.
    private static void Subtract(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, Span<byte> output)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i <= a.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            {
                (new Vector<byte>(a[i..]) - new Vector<byte>(b[i..])).CopyTo(output[i..]);
            }
        }

        for (; i < a.Length; i++)
        {
            output[i] = (byte)(a[i] - b[i]);
        }
    }

    private static byte PaethPredictor(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return (byte)left;
        }

        return (byte)(toUp <= toUpLeft ? up : upLeft);
    }
}
