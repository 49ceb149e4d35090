/*
 * Paints small square canvases in unit coordinates, with (0.5, 0.5) as the middle, from distance
 * shapes or a per-pixel function. Each method fills a new canvas and shares no state with the
 * others, so they can be called in any order. Within a method the order matters: a glow is laid
 * down first so that the shape is drawn over it.
 */
using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Textures;

namespace LacePress.Art.Accessories;

/// <summary>White particle sprites (tinted by the particles' colours): a four-point sparkle, a heart, a soft puff, a confetti chip.</summary>
public static class ParticleTextures
{
    public const int Size = 128;

    public static PixelCanvas Sparkle()
    {
        var c = new PixelCanvas(Size, Size, Size);
        var centre = new Vector2(0.5f);
        c.Glow(Sdf.Circle(centre, 0.04f), Color.White.WithAlpha(0.55f), 26f);
        var star = Sdf.Union(
            Sdf.Polygon([new(0.5f, 0.04f), new(0.56f, 0.44f), new(0.96f, 0.5f), new(0.56f, 0.56f), new(0.5f, 0.96f), new(0.44f, 0.56f), new(0.04f, 0.5f), new(0.44f, 0.44f)]));
        c.Draw(Sdf.Grow(star, -0.005f), Color.White, 2f);
        return c;
    }

    public static PixelCanvas Heart()
    {
        var c = new PixelCanvas(Size, Size, Size);
        var shape = Sdf.Heart(new Vector2(0.5f, 0.47f), 0.72f);
        c.Glow(shape, Color.White.WithAlpha(0.4f), 8f);
        c.Draw(shape, p => Color.Lerp(Color.White, new Color(0.93f, 0.93f, 0.93f), p.Y), 1.5f);
        c.Draw(Sdf.Ellipse(new Vector2(0.36f, 0.3f), new Vector2(0.08f, 0.05f)), Color.White, 3f);
        return c;
    }

    public static PixelCanvas Puff()
    {
        var c = new PixelCanvas(Size, Size, Size);
        c.Shade(p =>
        {
            var d = Vector2.Distance(p, new Vector2(0.5f)) * 2f;
            // Opacity falls from 1 in the middle to 0 at the midpoints of the edges; at d = 0.5 it
            // is 0.5^1.6, about 0.33. In the corners d reaches about 1.41, and without the clamp
            // Pow would get a negative base and return NaN.
            var a = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.6f);
            return Color.White.WithAlpha(a);
        });
        return c;
    }

    public static PixelCanvas Confetti()
    {
        var c = new PixelCanvas(Size, Size, Size);
        c.Draw(Sdf.RoundedBox(new Vector2(0.5f), new Vector2(0.4f, 0.22f), 0.08f), Color.White, 2f);
        return c;
    }
}
