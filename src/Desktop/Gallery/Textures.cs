/*
 * Draws small textures in code, pixel by pixel, and wraps the shapes among them as sprites. Each
 * public method supplies a shading function to Paint, which calls it once per pixel and returns
 * the finished texture. Shapes are white with their outline in the alpha channel, so an image's
 * colour can tint them; outlines come from a distance in pixels that is negative inside and
 * positive outside. The dot and stripe patterns are opaque blends with white and are set to
 * repeat.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace LacePress.Desktop.Gallery;

/// <summary>The gallery's generated pictures: anti-aliased rounded rectangles (for nine-slices), soft shadows, dots and patterns.</summary>
internal static class Textures
{
    /// <summary>A white rounded rectangle, sliced so its corners keep their size.</summary>
    public static Sprite RoundedRect(int radius)
    {
        // Leaves a stretchable middle between the borders: radius 12 gives a 32-pixel texture with
        // 14-pixel borders, so 4 pixels remain. Change the 8 here and the border's 2 together.
        var size = (radius * 2) + 8;
        var texture = Paint(size, size, (x, y) =>
        {
            // The shape stops one pixel short of the texture edge, leaving room for the
            // antialiased fringe. Alpha falls from 1 to 0 as the distance goes from -0.5 to 0.5.
            var d = RoundedRectDistance(new Vector2(x, y), new Vector2(size * 0.5f), new Vector2(size * 0.5f - 1f), radius);
            return Color.White.WithAlpha(Mathf.Clamp01(0.5f - d));
        });
        return new Sprite(texture, border: new Vector4(radius + 2)) { Name = $"Rounded {radius}" };
    }

    /// <summary>A blurred dark rounded rectangle to lay under cards and buttons.</summary>
    public static Sprite SoftShadow(int radius, int blur)
    {
        // The fade ends blur pixels outside the outline, so a margin of twice that keeps the
        // texture's edge fully transparent.
        var margin = blur * 2;
        var size = (radius * 2) + (margin * 2) + 8;
        var texture = Paint(size, size, (x, y) =>
        {
            var d = RoundedRectDistance(new Vector2(x, y), new Vector2(size * 0.5f), new Vector2((size * 0.5f) - margin), radius);
            var a = 1f - SmoothStep(-blur, blur, d);
            // Squaring thins the outer part of the fade: on the outline itself the step gives 0.5,
            // and the alpha becomes 0.25.
            return Color.White.WithAlpha(a * a);
        });
        return new Sprite(texture, border: new Vector4(radius + margin + 2)) { Name = "Soft shadow" };
    }

    /// <summary>A white disc with a soft edge (slider handles, particles, icons).</summary>
    public static Sprite Disc(int diameter, float softness = 1f)
    {
        var r = diameter * 0.5f;
        var texture = Paint(diameter, diameter, (x, y) =>
        {
            // The nominal edge is pulled in by softness so the whole fade fits inside the texture.
            // With diameter 16 and softness 1 it lies at radius 6, opaque up to 5.5 and clear from
            // 6.5.
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(r)) - (r - 1f - softness);
            return Color.White.WithAlpha(Mathf.Clamp01(0.5f - (d / softness)));
        });
        return new Sprite(texture) { Name = "Disc" };
    }

    /// <summary>A white ring (progress circles).</summary>
    public static Sprite Ring(int diameter, float thickness)
    {
        var r = diameter * 0.5f;
        // Radius of the band's centre line. Diameter 64 with thickness 8 gives 27, so the ring
        // spans radii 23 to 31, one pixel inside the edge.
        var middle = r - 1f - (thickness * 0.5f);
        var texture = Paint(diameter, diameter, (x, y) =>
        {
            var d = MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(r)) - middle) - (thickness * 0.5f);
            return Color.White.WithAlpha(Mathf.Clamp01(0.5f - d));
        });
        return new Sprite(texture) { Name = "Ring" };
    }

    /// <summary>A white pill of exactly this shape, for images stretched (or filled) without slicing.</summary>
    public static Sprite Pill(int width, int height)
    {
        var texture = Paint(width, height, (x, y) =>
        {
            // The corner radius equals the half height of the shape, which makes the ends
            // semicircles as long as width is at least height.
            var d = RoundedRectDistance(new Vector2(x, y), new Vector2(width * 0.5f, height * 0.5f), new Vector2((width * 0.5f) - 1f, (height * 0.5f) - 1f), (height * 0.5f) - 1f);
            return Color.White.WithAlpha(Mathf.Clamp01(0.5f - d));
        });
        return new Sprite(texture) { Name = "Pill" };
    }

    /// <summary>A glow: white fading from the centre to transparent (particles).</summary>
    public static Texture2D Glow(int size)
    {
        var r = size * 0.5f;
        return Paint(size, size, (x, y) =>
        {
            var t = Mathf.Clamp01(1f - (Vector2.Distance(new Vector2(x, y), new Vector2(r)) / r));
            return Color.White.WithAlpha(t * t * (3f - (2f * t)));
        });
    }

    /// <summary>Soft polka dots of <paramref name="dot"/> on white, tiling.</summary>
    public static Texture2D Dots(int size, int cells, Color dot)
    {
        // A whole number of cells fits the texture, so dots meet at the seams. Size 64 with 4
        // cells gives 16-pixel cells and dots of radius about 3.5.
        var cell = size / (float)cells;
        var texture = Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x % cell, y % cell) - new Vector2(cell * 0.5f);
            var t = Mathf.Clamp01((cell * 0.22f) - p.Length() + 0.5f);
            return Color.Lerp(Color.White, dot, t);
        });
        texture.Repeat = true;
        return texture;
    }

    /// <summary>Diagonal soft stripes of <paramref name="stripe"/> on white, tiling.</summary>
    public static Texture2D Stripes(int size, int count, Color stripe)
    {
        var texture = Paint(size, size, (x, y) =>
        {
            // Count is in half waves: 8 gives four stripes along an axis. It must be even for the
            // seams to match, since an odd count inverts the sine one tile further on.
            var s = MathF.Sin((x + y) / (float)size * count * MathF.PI);
            return Color.Lerp(Color.White, stripe, SmoothStep(0.2f, 0.6f, s));
        });
        texture.Repeat = true;
        return texture;
    }

    /// <summary>
    /// Shades at pixel centres, hence the added 0.5, which keeps shapes centred on half the size
    /// symmetrical. Apply comes after the last SetPixel so that it covers the whole picture.
    /// </summary>
    private static Texture2D Paint(int width, int height, Func<float, float, Color> shade)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, shade(x + 0.5f, y + 0.5f));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Signed distance from p to the outline. With half extents of 10 and radius 4, a point 10 to
    /// the right of the centre gives q = (4, -6) and distance 0.
    /// </summary>
    private static float RoundedRectDistance(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Eases from 0 at a to 1 at b and stays flat beyond them; a and b must differ because their
    /// span is the divisor.
    /// </summary>
    private static float SmoothStep(float a, float b, float x)
    {
        var t = Mathf.Clamp01((x - a) / (b - a));
        return t * t * (3f - (2f * t));
    }
}
