using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>Light, repeating fabric patterns for the clothes; the garments' tints colour them.</summary>
public static class FabricTextures
{
    /// <summary>Fine diagonal twill, a touch faded — denim.</summary>
    public static Texture2D Denim() => Pattern("Denim", 32, (x, y) =>
    {
        // A soft diagonal wave rather than hard two-texel stripes: stripes that fine beat against the screen's pixels.
        var twill = 0.975f + (0.025f * MathF.Cos((x + y) * MathF.Tau / 8f));
        var fade = 0.96f + (0.04f * MathF.Sin(x * 0.6f) * MathF.Cos(y * 0.4f));
        return twill * fade;
    });

    /// <summary>A soft knit: faint rounded stitches, broad enough not to beat against the screen's pixels.</summary>
    public static Texture2D Knit() => Pattern("Knit", 16, (x, y) => 0.975f + (0.025f * MathF.Cos(x * MathF.Tau / 8f) * MathF.Cos(y * MathF.Tau / 8f)));

    private static Texture2D Pattern(string name, int size, Func<int, int, float> shade)
    {
        var texture = new Texture2D(size, size) { Name = name, Repeat = true };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var s = shade(x, y);
                texture.SetPixel(x, y, new Color(s, s, s));
            }
        }

        texture.Apply();
        return texture;
    }
}
