using System.Numerics;
using Engine.Mathematics;

namespace LacePress.Art.Textures;

/// <summary>Textures of the set: the studio floor, the table's quilt and the graphics of the press zone's hint board.</summary>
public static class SetTextures
{
    /// <summary>Soft square floor tiles with rounded grout, light enough to be tinted (seamless, 2×2 tiles).</summary>
    public static PixelCanvas Floor(int seed)
    {
        var noise = new Noise(seed);
        var c = new PixelCanvas(512, 512, 512);
        c.Shade(p =>
        {
            var q = new Vector2(Tile.Fract(p.X * 2f), Tile.Fract(p.Y * 2f));
            var edge = MathF.Min(MathF.Min(q.X, 1f - q.X), MathF.Min(q.Y, 1f - q.Y));
            var grout = 1f - Tile.SmoothStep(0.006f, 0.02f, edge);
            var bevel = Tile.SmoothStep(0.02f, 0.07f, edge);
            var mottle = noise.Fbm(p.X * 6f, p.Y * 6f, 3, 6) - 0.5f;
            var v = 0.94f + (0.04f * bevel) + (mottle * 0.04f) - (grout * 0.05f);
            return new Color(v, v, v);
        });
        return c;
    }

    /// <summary>A diamond quilt: puffed cells between stitched seams (seamless, 4×4 diamonds).</summary>
    public static PixelCanvas Quilt(int seed)
    {
        var noise = new Noise(seed);
        var c = new PixelCanvas(512, 512, 512);
        c.Shade(p =>
        {
            var a = Tile.Fract((p.X + p.Y) * 4f);
            var b = Tile.Fract((p.X - p.Y) * 4f);
            var seam = MathF.Min(MathF.Min(a, 1f - a), MathF.Min(b, 1f - b));
            var puff = MathF.Sqrt(Tile.SmoothStep(0f, 0.5f, seam));
            var stitch = seam < 0.02f && Tile.Fract(((p.X * 2f) + (p.Y * 2f)) * 40f) < 0.55f ? 0.08f : 0f;
            var light = 0.74f + (0.26f * puff) - stitch + ((noise.Fbm(p.X * 48f, p.Y * 48f, 2, 48) - 0.5f) * 0.04f);
            return new Color(light, light, light);
        });
        return c;
    }

    /// <summary>The hint board's main graphic: a stack of fabric layers with a bouncing arrow pointing down into it.</summary>
    public static PixelCanvas HintMain(int seed)
    {
        _ = seed;
        var c = Card(ArtPalette.Cream);
        var layers = new[] { ArtPalette.Mint, ArtPalette.Lilac, ArtPalette.Pink };
        for (var i = 0; i < layers.Length; i++)
        {
            var centre = new Vector2(0.5f, 0.42f + ((2 - i) * 0.075f));
            var slab = Sdf.RoundedBox(centre, new Vector2(0.2f, 0.032f), 0.03f);
            c.Glow(Sdf.Offset(slab, new Vector2(0f, 0.012f)), ArtPalette.Plum.WithAlpha(0.25f), 10f);
            c.Draw(slab, p => Color.Lerp(ArtPalette.Lighten(layers[i], 0.3f), layers[i], (p.Y - centre.Y + 0.03f) / 0.06f), 1.5f);
        }

        var arrow = Sdf.Union(Sdf.RoundedBox(new Vector2(0.5f, 0.2f), new Vector2(0.035f, 0.07f), 0.02f), Sdf.Polygon([new(0.42f, 0.25f), new(0.58f, 0.25f), new(0.5f, 0.34f)]));
        c.Glow(arrow, ArtPalette.HotPink.WithAlpha(0.35f), 14f);
        c.Draw(Sdf.Grow(arrow, 0.012f), Color.White, 1.5f);
        c.Draw(arrow, ArtPalette.HotPink, 1.5f);
        return c;
    }

    /// <summary>The hint board's variant background: a card with a soft halo where the bra-variant icon is shown.</summary>
    public static PixelCanvas HintVariant(int seed)
    {
        _ = seed;
        var c = Card(ArtPalette.Lavender);
        c.Glow(Sdf.Circle(new Vector2(0.5f, 0.47f), 0.2f), Color.White.WithAlpha(0.9f), 60f);
        foreach (var (x, y, s) in new[] { (0.18f, 0.2f, 0.05f), (0.83f, 0.27f, 0.035f), (0.2f, 0.76f, 0.03f), (0.8f, 0.78f, 0.05f) })
        {
            c.Draw(Sdf.Star(new Vector2(x, y), s, 4, 0.35f), ArtPalette.Butter, 1.5f);
        }

        return c;
    }

    /// <summary>A rounded card with a pink rim on a transparent background, 512 × 336 (the board's proportions).</summary>
    private static PixelCanvas Card(Color fill)
    {
        var c = new PixelCanvas(512, 336, 512);
        var card = Sdf.RoundedBox(new Vector2(0.5f, 0.328f), new Vector2(0.47f, 0.3f), 0.06f);
        c.Draw(card, ArtPalette.HotPink, 1.5f);
        c.Draw(Sdf.Grow(card, -0.018f), p => Color.Lerp(ArtPalette.Lighten(fill, 0.4f), fill, p.Y / 0.65f), 1.5f);
        return c;
    }
}
