using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Textures;

/// <summary>Colour at a point of the canvas, in design units.</summary>
public delegate Color Paint(Vector2 p);

/// <summary>
/// A floating-point RGBA picture the generators paint on: per-pixel shading, and anti-aliased signed-distance
/// shapes blended over what is there. Row 0 is the top row; shapes are given in design units
/// (<see cref="UnitScale"/> pixels each), so one drawing renders at any resolution.
/// </summary>
public sealed class PixelCanvas
{
    // Rows a slice of a picture painted on the main thread takes at the least.
    private const int RowsPerSlice = 16;

    private readonly Color[] _pixels;

    public PixelCanvas(int width, int height, float unitScale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        UnitScale = unitScale;
        _pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float UnitScale { get; }

    public Color this[int x, int y]
    {
        get => _pixels[(y * Width) + x];
        set => _pixels[(y * Width) + x] = value;
    }

    /// <summary>Sets every pixel from <paramref name="paint"/>, given the pixel centre in design units; rows run in parallel (see <see cref="ForRows"/>).</summary>
    public void Shade(Paint paint)
    {
        ForRows(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                _pixels[(y * Width) + x] = paint(Centre(x, y));
            }
        });
    }

    /// <summary>Replaces every pixel with <paramref name="transform"/> of its colour and position.</summary>
    public void Adjust(Func<Color, Vector2, Color> transform)
    {
        ForRows(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                _pixels[i] = transform(_pixels[i], Centre(x, y));
            }
        });
    }

    public void Fill(Color color) => Array.Fill(_pixels, color);

    /// <summary>
    /// Runs <paramref name="row"/> for rows <paramref name="from"/> to <paramref name="to"/> (exclusive): in a few
    /// large slices on the main thread, which waits for the picture; one after the other on a worker thread, where
    /// painting runs as one task per picture beside others and splitting it would only make the workers spin.
    /// </summary>
    private static void ForRows(int from, int to, Action<int> row)
    {
        if (!Thread.CurrentThread.IsThreadPoolThread)
        {
            CoarseParallel.For(to - from, RowsPerSlice, i => row(from + i));
            return;
        }

        for (var y = from; y < to; y++)
        {
            row(y);
        }
    }

    /// <summary>Blends <paramref name="paint"/> over the canvas wherever <paramref name="shape"/> is inside, with an anti-aliased edge.</summary>
    /// <remarks>Only pixels inside <paramref name="area"/> (design units; the whole canvas when null) are visited.</remarks>
    public void Draw(Shape shape, Paint paint, float softnessPixels = 1f, Area? area = null) =>
        Cover(shape, paint, d => Math.Clamp(0.5f - (d / MathF.Max(softnessPixels, 1e-3f)), 0f, 1f), area);

    public void Draw(Shape shape, Color color, float softnessPixels = 1f, Area? area = null) => Draw(shape, _ => color, softnessPixels, area);

    /// <summary>A blurred copy of the shape (a drop shadow or glow), fading over <paramref name="blurPixels"/> outside its edge.</summary>
    public void Glow(Shape shape, Color color, float blurPixels, Area? area = null) =>
        Cover(
            shape,
            _ => color,
            d =>
            {
                var t = Math.Clamp(1f - (d / blurPixels), 0f, 1f);
                return t * t * (3f - (2f * t));
            },
            area);

    /// <summary>Composites another canvas of the same size over this one.</summary>
    public void Over(PixelCanvas top)
    {
        ArgumentNullException.ThrowIfNull(top);
        if (top.Width != Width || top.Height != Height)
        {
            throw new ArgumentException("Canvases differ in size.", nameof(top));
        }

        for (var i = 0; i < _pixels.Length; i++)
        {
            _pixels[i] = Blend(_pixels[i], top._pixels[i], top._pixels[i].A);
        }
    }

    /// <summary>A texture of the picture (its rows bottom first, as textures store them).</summary>
    public Texture2D ToTexture(string name, bool repeat = false)
    {
        var texture = new Texture2D(Width, Height) { Name = name, Repeat = repeat, Smooth = true };
        var bytes = texture.Pixels;
        for (var y = 0; y < Height; y++)
        {
            var row = (Height - 1 - y) * Width;
            for (var x = 0; x < Width; x++)
            {
                var c = _pixels[row + x].ToColor32();
                var i = ((y * Width) + x) * 4;
                bytes[i] = c.R;
                bytes[i + 1] = c.G;
                bytes[i + 2] = c.B;
                bytes[i + 3] = c.A;
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The blend of <paramref name="top"/> over <paramref name="bottom"/> with <paramref name="alpha"/> coverage (straight alpha).</summary>
    public static Color Blend(Color bottom, Color top, float alpha)
    {
        if (alpha <= 0f)
        {
            return bottom;
        }

        var outA = alpha + (bottom.A * (1f - alpha));
        if (outA <= 1e-6f)
        {
            return Color.Clear;
        }

        var k = bottom.A * (1f - alpha);
        return new Color(
            ((top.R * alpha) + (bottom.R * k)) / outA,
            ((top.G * alpha) + (bottom.G * k)) / outA,
            ((top.B * alpha) + (bottom.B * k)) / outA,
            outA);
    }

    private Vector2 Centre(int x, int y) => new((x + 0.5f) / UnitScale, (y + 0.5f) / UnitScale);

    private void Cover(Shape shape, Paint paint, Func<float, float> coverage, Area? area)
    {
        var (x0, y0, x1, y1) = area is { } a
            ? (Math.Max(0, (int)MathF.Floor(a.Left * UnitScale)), Math.Max(0, (int)MathF.Floor(a.Top * UnitScale)),
                Math.Min(Width, (int)MathF.Ceiling(a.Right * UnitScale)), Math.Min(Height, (int)MathF.Ceiling(a.Bottom * UnitScale)))
            : (0, 0, Width, Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        ForRows(y0, y1, y =>
        {
            for (var x = x0; x < x1; x++)
            {
                var p = Centre(x, y);
                var a = coverage(shape(p) * UnitScale);
                if (a <= 0f)
                {
                    continue;
                }

                var c = paint(p);
                var i = (y * Width) + x;
                _pixels[i] = Blend(_pixels[i], c, a * c.A);
            }
        });
    }
}

/// <summary>A rectangle of a canvas in design units (top-left origin).</summary>
public readonly record struct Area(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The square of half size <paramref name="half"/> around <paramref name="centre"/>.</summary>
    public static Area Around(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
}
