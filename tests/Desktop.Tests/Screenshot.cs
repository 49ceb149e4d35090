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

    public static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static byte Median(List<byte> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
