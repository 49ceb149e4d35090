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
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += previous[i];
                }

                return true;
            case Average:
            case Paeth:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += Predict(type, row, previous, bpp, i);
                }

                return true;
            default:
                return false;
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

    private static byte Predict(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, int bpp, int i)
    {
        var left = i >= bpp ? row[i - bpp] : 0;
        var up = previous[i];
        var upLeft = i >= bpp ? previous[i - bpp] : 0;
        return type switch
        {
            Sub => (byte)left,
            Up => up,
            Average => (byte)((left + up) >> 1),
            Paeth => PaethPredictor(left, up, upLeft),
            _ => 0,
        };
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
