using Engine.Imaging;
using Engine.Mathematics;

namespace Desktop.Tests;

/// <summary>A decoded screenshot, sampled by position as fractions of its size from the top-left corner.</summary>
internal sealed class Screenshot
{
    private readonly PngImage _image;

    private Screenshot(PngImage image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot was written at {path}.");
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(path), out var image, out var error), $"The screenshot is not a valid PNG: {error}");
        return new Screenshot(image);
    }

    public Color32 Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color32(_image.Rgba[i], _image.Rgba[i + 1], _image.Rgba[i + 2], _image.Rgba[i + 3]);
    }

    /// <summary>The per-channel median of a 7 × 7 patch around a point, so a stray particle or glyph edge does not decide.</summary>
    public Color32 Sample(float fx, float fy)
    {
        var cx = (int)(fx * (Width - 1));
        var cy = (int)(fy * (Height - 1));
        var r = new List<byte>();
        var g = new List<byte>();
        var b = new List<byte>();
        for (var y = cy - 3; y <= cy + 3; y++)
        {
            for (var x = cx - 3; x <= cx + 3; x++)
            {
                var p = Pixel(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
                r.Add(p.R);
                g.Add(p.G);
                b.Add(p.B);
            }
        }

        return new Color32(Median(r), Median(g), Median(b));
    }

    /// <summary>How many different colours the picture uses (a blank or one-colour frame has a handful).</summary>
    public int DistinctColors()
    {
        var set = new HashSet<int>();
        for (var i = 0; i < _image.Rgba.Length; i += 4)
        {
            set.Add(_image.Rgba[i] | (_image.Rgba[i + 1] << 8) | (_image.Rgba[i + 2] << 16));
        }

        return set.Count;
    }

    /// <summary>The pixels inside <paramref name="area"/>, given as fractions of the picture from its bottom-left corner (as viewports are).</summary>
    public IEnumerable<Color32> Pixels(Rect area)
    {
        var (left, top, right, bottom) = Bounds(area);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                yield return Pixel(x, y);
            }
        }
    }

    /// <summary>The share (0..1) of the pixels inside <paramref name="area"/> that <paramref name="match"/>.</summary>
    public float Share(Rect area, Func<Color32, bool> match)
    {
        var (count, matching) = (0, 0);
        foreach (var p in Pixels(area))
        {
            count++;
            matching += match(p) ? 1 : 0;
        }

        return count == 0 ? 0f : matching / (float)count;
    }

    public int DistinctColors(Rect area) => Pixels(area).Select(static p => p.R | (p.G << 8) | (p.B << 16)).Distinct().Count();

    /// <summary>The average colour inside <paramref name="area"/>.</summary>
    public Color32 Mean(Rect area) => MeanOf(Pixels(area));

    /// <summary>The share of pixels that differ by more than <paramref name="tolerance"/> between two areas of the same size.</summary>
    public float Difference(Rect a, Rect b, int tolerance)
    {
        var (ax, ay, ar, ab) = Bounds(a);
        var (bx, by, _, _) = Bounds(b);
        var (count, differing) = (0, 0);
        for (var y = 0; y < ab - ay; y++)
        {
            for (var x = 0; x < ar - ax; x++)
            {
                var q = (X: Math.Min(bx + x, Width - 1), Y: Math.Min(by + y, Height - 1));
                count++;
                differing += Distance(Pixel(ax + x, ay + y), Pixel(q.X, q.Y)) > tolerance ? 1 : 0;
            }
        }

        return count == 0 ? 0f : differing / (float)count;
    }

    public static Color32 MeanOf(IEnumerable<Color32> pixels)
    {
        var (r, g, b, n) = (0L, 0L, 0L, 0L);
        foreach (var p in pixels)
        {
            (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
        }

        return n == 0 ? default : new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    public static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    // Pixel bounds (left, top, right, bottom; right and bottom exclusive) of an area given from the bottom left.
    private (int Left, int Top, int Right, int Bottom) Bounds(Rect area) => (
        Math.Clamp((int)MathF.Round(area.X * Width), 0, Width),
        Math.Clamp((int)MathF.Round((1f - area.YMax) * Height), 0, Height),
        Math.Clamp((int)MathF.Round(area.XMax * Width), 0, Width),
        Math.Clamp((int)MathF.Round((1f - area.Y) * Height), 0, Height));

    private static byte Median(List<byte> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
