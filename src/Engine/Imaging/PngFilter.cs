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
        for (var i = 0; i < row.Length; i++)
        {
            output[i] = (byte)(row[i] - Predict(type, row, previous, bpp, i));
        }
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
