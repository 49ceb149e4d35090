namespace LacePress.Persistence;

/// <summary>
/// Scales a picture given as top-down RGBA bytes with bilinear filtering, pixel for pixel as sampling a smooth,
/// clamped texture of it at each target pixel's centre would (the same float arithmetic, without the texture).
/// </summary>
internal static class PhotoScaler
{
    public static byte[] ScaleTopDown(ReadOnlySpan<byte> rgba, int width, int height, int toWidth, int toHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(toWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(toHeight, 1);
        if (rgba.Length < width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are fewer than a {width} x {height} RGBA picture holds.", nameof(rgba));
        }

        var left = new int[toWidth];
        var right = new int[toWidth];
        var across = new float[toWidth];
        for (var x = 0; x < toWidth; x++)
        {
            (left[x], right[x], across[x]) = Neighbours(x, toWidth, width);
        }

        var result = new byte[toWidth * toHeight * 4];
        var rowBytes = width * 4;
        for (var y = 0; y < toHeight; y++)
        {
            // Rows counted from the bottom, as in a texture; the bytes are stored top row first.
            var (below, above, up) = Neighbours(y, toHeight, height);
            var bottomRow = rgba.Slice((height - 1 - below) * rowBytes, rowBytes);
            var topRow = rgba.Slice((height - 1 - above) * rowBytes, rowBytes);
            var target = result.AsSpan((toHeight - 1 - y) * toWidth * 4, toWidth * 4);
            for (var x = 0; x < toWidth; x++)
            {
                var l = left[x] * 4;
                var r = right[x] * 4;
                var t = across[x];
                for (var c = 0; c < 4; c++)
                {
                    var bottom = Lerp(bottomRow[l + c] / 255f, bottomRow[r + c] / 255f, t);
                    var top = Lerp(topRow[l + c] / 255f, topRow[r + c] / 255f, t);
                    target[(x * 4) + c] = ToByte(Lerp(bottom, top, up));
                }
            }
        }

        return result;
    }

    // The two source pixels around target pixel i's centre (clamped to the picture) and the weight of the second.
    private static (int First, int Second, float Weight) Neighbours(int i, int toSize, int size)
    {
        var u = (i + 0.5f) / toSize;
        var f = (Math.Clamp(u, 0f, 1f) * size) - 0.5f;
        var first = (int)MathF.Floor(f);
        var weight = f - first;
        return (Math.Clamp(first, 0, size - 1), Math.Clamp(first + 1, 0, size - 1), weight);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
