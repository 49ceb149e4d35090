using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Textures;

namespace LacePress.Art.Girls;

/// <summary>
/// Paints an overlay for one rectangle of the skin, in face units: X is the arc round the head (metres at the
/// face's radius, + to the character's right), Y the height in character space — so features drawn here land where
/// <see cref="SkinUv"/> maps them on the figure. Starts transparent; shapes blend over with anti-aliased edges.
/// </summary>
public sealed class SkinPainter
{
    /// <summary>Radius at which the arc round the head is measured.</summary>
    public const float FaceRadius = 0.1f;

    private const float Softness = 0.0009f;

    private readonly Color[] _pixels;
    private readonly Vector2[] _points;

    public SkinPainter((int X0, int Y0, int X1, int Y1) rect)
    {
        Width = rect.X1 - rect.X0;
        Height = rect.Y1 - rect.Y0;
        _pixels = new Color[Width * Height];
        _points = new Vector2[Width * Height];
        for (var row = 0; row < Height; row++)
        {
            for (var col = 0; col < Width; col++)
            {
                _points[(row * Width) + col] = FacePoint((rect.X0 + col + 0.5f) / SkinUv.TextureSize, (rect.Y0 + row + 0.5f) / SkinUv.TextureSize);
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The face-unit point of a skin texture coordinate.</summary>
    public static Vector2 FacePoint(float u, float v) => new((u - 0.5f) * MathF.Tau * FaceRadius, SkinUv.Height(v));

    /// <summary>Blends <paramref name="paint"/> over every pixel inside <paramref name="shape"/> (face units), its alpha times the coverage.</summary>
    public void Draw(Shape shape, Paint paint, float softness = Softness)
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _points[i];
            var coverage = Math.Clamp(0.5f - (shape(p) / softness), 0f, 1f);
            if (coverage <= 0f)
            {
                continue;
            }

            var c = paint(p);
            _pixels[i] = PixelCanvas.Blend(_pixels[i], c, coverage * c.A);
        }
    }

    public void Draw(Shape shape, Color color, float softness = Softness) => Draw(shape, _ => color, softness);

    /// <summary>A soft spot: <paramref name="color"/> fading from the centre of an ellipse to nothing at its edge.</summary>
    public void Glow(Vector2 centre, Vector2 radii, Color color)
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            var d = ((_points[i] - centre) / radii).Length();
            if (d >= 1f)
            {
                continue;
            }

            var t = 1f - d;
            _pixels[i] = PixelCanvas.Blend(_pixels[i], color, color.A * t * t * (3f - (2f * t)));
        }
    }

    /// <summary>The overlay as a texture (rows from the bottom, like the skin).</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name };
        for (var row = 0; row < Height; row++)
        {
            for (var col = 0; col < Width; col++)
            {
                texture.SetPixel32(col, row, _pixels[(row * Width) + col].ToColor32());
            }
        }

        texture.Apply();
        return texture;
    }
}
