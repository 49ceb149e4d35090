/*
 * Paints a square wall picture chosen by name. Paint picks a colour function, runs it and then
 * Vignette for each pixel through PixelCanvas.Shade, and for Bokeh draws discs on top afterwards.
 * Positions run from 0 to 1 on both axes, starting at the top left. Shade may run rows in
 * parallel, so the colour functions depend only on the position and the read-only Noise and must
 * keep no state between pixels. The discs draw their values in sequence from one RandomSource, so
 * they need a pass of their own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace LacePress.Art.Textures;

/// <summary>
/// The backdrop images behind the girls and the stages, 1024² each, in the pastel studio palette: soft enough
/// to sit behind a figure, with a gentle vignette that keeps the middle bright.
/// </summary>
public static class WallPainter
{
    /// <summary>
    /// Serves as pixel count and as unit scale, which is what makes positions run from 0 to 1;
    /// Grain multiplies by it to get back to pixel indices. The edge softness in BokehLights is in
    /// pixels and does not follow it.
    /// </summary>
    public const int Size = 1024;

    /// <summary>
    /// Each entry must match a case of the switch in Paint, capitals included, or painting it
    /// throws.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["Gradient", "Brick", "Studio", "Stripes", "Tiles", "Curtain", "Dots", "NeonGrid", "Clouds", "Marble", "Bokeh"];

    public static PixelCanvas Paint(string name, int seed)
    {
        var noise = new Noise(seed);
        var canvas = new PixelCanvas(Size, Size, Size);
        Paint shade = name switch
        {
            "Gradient" => p => Gradient(p, noise),
            "Brick" => p => Brick(p, noise),
            "Studio" => p => Studio(p, noise),
            "Stripes" => p => Stripes(p, noise),
            "Tiles" => p => Tiles(p, noise),
            "Curtain" => p => Curtain(p, noise),
            "Dots" => p => Dots(p, noise),
            "NeonGrid" => NeonGrid,
            "Clouds" => p => Clouds(p, noise),
            "Marble" => p => Marble(p, noise),
            "Bokeh" => p => BokehBackground(p),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Unknown wall."),
        };
        // Darkening happens here, before the Bokeh discs are drawn, so the discs keep their full
        // brightness.
        canvas.Shade(p => Vignette(shade(p), p));
        if (name == "Bokeh")
        {
            BokehLights(canvas, new RandomSource(seed));
        }

        return canvas;
    }

    private static Color Vignette(Color c, Vector2 p)
    {
        var d = Vector2.Distance(p, new Vector2(0.5f, 0.45f));
        // Full brightness up to 0.3 from the centre, then falling; the bottom corners, about 0.74
        // away, keep roughly 86%.
        var k = 1f - (0.16f * Tile.SmoothStep(0.3f, 0.85f, d));
        return new Color(c.R * k, c.G * k, c.B * k);
    }

    private static Color Grain(Color c, Vector2 p, Noise noise, float amount)
    {
        // A position is (x + 0.5) / Size, so the cast gives back pixel x and each pixel gets its
        // own hash. An amount of 0.015 shifts all three channels together by at most 0.0075.
        var g = (noise.Hash((int)(p.X * Size), (int)(p.Y * Size), 99) - 0.5f) * amount;
        return new Color(c.R + g, c.G + g, c.B + g);
    }

    private static Color Gradient(Vector2 p, Noise noise)
    {
        // The weights add up to 1.2, so t reaches 1 just at the bottom right corner. The middle of
        // the wall gives 0.6 / 1.2 = 0.5, where both halves of the blend meet in Lavender.
        var t = Math.Clamp((p.X * 0.45f) + (p.Y * 0.75f), 0f, 1.2f) / 1.2f;
        var c = t < 0.5f ? Color.Lerp(ArtPalette.Blush, ArtPalette.Lavender, t * 2f) : Color.Lerp(ArtPalette.Lavender, ArtPalette.Peach, (t - 0.5f) * 2f);
        var glow = MathF.Exp(-Vector2.DistanceSquared(p, new Vector2(0.35f, 0.3f)) * 6f) * 0.18f;
        return Grain(ArtPalette.Lighten(c, glow), p, noise, 0.015f);
    }

    private static Color Brick(Vector2 p, Noise noise)
    {
        const float Rows = 14f;
        var row = MathF.Floor(p.Y * Rows);
        // Odd rows move by half a brick, so they begin and end with a half brick.
        var x = (p.X * 7f) + (((int)row & 1) * 0.5f);
        var column = MathF.Floor(x);
        var fx = x - column;
        var fy = (p.Y * Rows) - row;
        // A brick is twice as wide as it is high, so the sideways distance is scaled by about two
        // to give upright and level joints nearly the same thickness.
        var edge = MathF.Min(MathF.Min(fx, 1f - fx) * 2.1f, MathF.Min(fy, 1f - fy));
        var mortar = 1f - Tile.SmoothStep(0.05f, 0.09f, edge);
        var tint = noise.Hash((int)column, (int)row, 3);
        var brick = Color.Lerp(ArtPalette.Blush, ArtPalette.Pink, 0.25f + (tint * 0.35f));
        brick = ArtPalette.Lighten(brick, (Tile.SmoothStep(0.09f, 0.3f, edge) * 0.12f) + ((noise.Fbm(p.X * 40f, p.Y * 40f, 3) - 0.5f) * 0.1f));
        return Color.Lerp(brick, ArtPalette.Cream, mortar);
    }

    private static Color Studio(Vector2 p, Noise noise)
    {
        // Seamless paper: lavender at the top fading to cream, with a soft spotlight behind the model.
        var c = Color.Lerp(ArtPalette.Lavender, ArtPalette.Cream, Tile.SmoothStep(0f, 1f, p.Y));
        var spot = MathF.Exp(-(MathF.Pow((p.X - 0.5f) / 0.32f, 2f) + MathF.Pow((p.Y - 0.48f) / 0.4f, 2f)));
        return Grain(ArtPalette.Lighten(c, spot * 0.5f), p, noise, 0.012f);
    }

    private static Color Stripes(Vector2 p, Noise noise)
    {
        var x = Tile.Fract(p.X * 9f);
        var stripe = Tile.SmoothStep(0.02f, 0.05f, MathF.Min(x, 0.5f - x + 0.5f)) * (x < 0.5f ? 1f : 0f);
        var c = Color.Lerp(ArtPalette.Cream, ArtPalette.Lighten(ArtPalette.Pink, 0.35f), stripe);
        // The line sits in the middle of the cream half and replaces the colour outright; 0.024 of
        // a ninth of the wall is just under 3 pixels.
        if (MathF.Abs(x - 0.75f) < 0.012f)
        {
            c = ArtPalette.Lighten(ArtPalette.Gold, 0.45f);
        }

        var paper = (noise.Fbm(p.X * 60f, p.Y * 60f, 2) - 0.5f) * 0.05f;
        return ArtPalette.Lighten(c, paper);
    }

    private static Color Tiles(Vector2 p, Noise noise)
    {
        const float Count = 10f;
        var q = p * Count;
        var cell = new Vector2(MathF.Floor(q.X), MathF.Floor(q.Y));
        var f = q - cell;
        var edge = MathF.Min(MathF.Min(f.X, 1f - f.X), MathF.Min(f.Y, 1f - f.Y));
        var grout = 1f - Tile.SmoothStep(0.025f, 0.045f, edge);
        var tint = noise.Hash((int)cell.X, (int)cell.Y, 5) * 0.12f;
        var tile = ArtPalette.Lighten(ArtPalette.Mint, 0.35f + tint);
        var shine = MathF.Exp(-Vector2.DistanceSquared(f, new Vector2(0.3f, 0.28f)) * 14f) * 0.35f;
        tile = ArtPalette.Lighten(tile, shine - (Tile.SmoothStep(0.6f, 1f, f.Y) * 0.05f));
        return Color.Lerp(tile, ArtPalette.White, grout);
    }

    private static Color Curtain(Vector2 p, Noise noise)
    {
        // The noise varies with height alone, so a whole row shifts together. Multiplying by p.Y
        // below keeps the folds straight at the top and lets them drift further down.
        var sway = (noise.Fbm(p.Y * 2f, 0.5f, 2) - 0.5f) * 0.08f;
        var fold = MathF.Sin((p.X + (sway * p.Y)) * MathF.Tau * 7f);
        var light = 0.5f + (0.5f * fold);
        var c = Color.Lerp(ArtPalette.PinkShadow, ArtPalette.Lighten(ArtPalette.Pink, 0.25f), MathF.Pow(light, 0.8f));
        // The edges are given in falling order, which turns the step round: 1 up to 0.06, 0.5 at
        // 0.08 and 0 from 0.1. The cosine waves the hem.
        var valance = Tile.SmoothStep(0.1f, 0.06f, p.Y - (0.02f * MathF.Cos(p.X * MathF.Tau * 3.5f)));
        c = Color.Lerp(c, ArtPalette.HotPink, valance * 0.7f);
        var glow = MathF.Exp(-(MathF.Pow((p.X - 0.5f) / 0.35f, 2f) + MathF.Pow((p.Y - 0.55f) / 0.45f, 2f))) * 0.25f;
        return ArtPalette.Lighten(c, glow);
    }

    private static Color Dots(Vector2 p, Noise noise)
    {
        // ToLattice returns wall units; multiplying by 12 again makes the dot radius a fraction of
        // the dot spacing.
        var d = Tile.ToLattice(p, 12f, staggered: true).Length() * 12f;
        var dot = 1f - Tile.SmoothStep(0.17f, 0.2f, d);
        var back = Color.Lerp(ArtPalette.Lilac, ArtPalette.Lavender, p.Y * 0.8f);
        return Grain(Color.Lerp(back, ArtPalette.White, dot * 0.85f), p, noise, 0.01f);
    }

    private static Color NeonGrid(Vector2 p)
    {
        const float Horizon = 0.58f;
        var sky = Color.Lerp(ArtPalette.Hex(0x3B2A66), ArtPalette.Hex(0xE58BC6), Tile.SmoothStep(0f, Horizon, p.Y));
        var sun = Vector2.Distance(p, new Vector2(0.5f, Horizon - 0.12f));
        if (p.Y < Horizon)
        {
            // Gaps in the lower sun, where the sky shows through: 60 per wall height, each about 5
            // of 17 pixels.
            var bands = p.Y > Horizon - 0.16f && Tile.Fract(p.Y * 60f) < 0.3f;
            var sunColor = Color.Lerp(ArtPalette.Butter, ArtPalette.HotPink, Tile.SmoothStep(Horizon - 0.3f, Horizon, p.Y));
            if (sun < 0.2f && !bands)
            {
                return sunColor;
            }

            return ArtPalette.Lighten(sky, MathF.Exp(-sun * sun * 18f) * 0.35f);
        }

        // The floor: lines running to the vanishing point and lines across, closer together towards the horizon;
        // each line is measured in screen space so it stays thin at every depth.
        var depth = MathF.Max((p.Y - Horizon) / (1f - Horizon), 0.002f);
        var across = (1f / depth) * 0.8f;
        // The slope of across with respect to p.Y. Dividing the distance to the nearest whole
        // number by it gives wall units, so the 0.0015 to 0.004 edge is about 1.5 to 4 pixels.
        var acrossGradient = 0.8f / (depth * depth * (1f - Horizon));
        var acrossLine = 1f - Tile.SmoothStep(0.0015f, 0.004f, MathF.Abs(across - MathF.Round(across)) / acrossGradient);
        var along = (p.X - 0.5f) * 1.6f / depth;
        var alongLine = 1f - Tile.SmoothStep(0.0015f, 0.004f, MathF.Abs(along - MathF.Round(along)) / (1.6f / depth));
        // Lines fade out below a depth of 0.15, where they would crowd together.
        var line = MathF.Max(acrossLine, alongLine) * Tile.SmoothStep(0f, 0.15f, depth);
        var floor = Color.Lerp(ArtPalette.Hex(0x2C1E4F), ArtPalette.Hex(0x4A2D6E), depth);
        var neon = Color.Lerp(ArtPalette.Hex(0x7FF6FF), ArtPalette.HotPink, 0.5f + (0.5f * MathF.Sin(p.X * 6f)));
        var haze = MathF.Exp(-depth * 12f) * 0.5f;
        return Color.Lerp(Color.Lerp(floor, neon, line), ArtPalette.HotPink, haze);
    }

    private static Color Clouds(Vector2 p, Noise noise)
    {
        var sky = Color.Lerp(ArtPalette.Sky, ArtPalette.Lavender, p.Y);
        var n = noise.Fbm((p.X * 3f) + 3f, p.Y * 2.2f, 5);
        var cloud = Tile.SmoothStep(0.54f, 0.6f, n);
        // Lit from above: the part of a cloud with more cloud above it is in its own shade.
        var above = noise.Fbm((p.X * 3f) + 3f, (p.Y * 2.2f) - 0.05f, 5);
        // Both samples must use the same octaves and channel, so that their difference shows only
        // how the cloud changes over the small step upwards.
        var shade = Tile.SmoothStep(0f, 0.08f, above - n);
        var white = Color.Lerp(ArtPalette.White, ArtPalette.Lighten(ArtPalette.Lavender, 0.2f), shade);
        return Color.Lerp(sky, white, cloud);
    }

    private static Color Marble(Vector2 p, Noise noise)
    {
        var turbulence = noise.Fbm(p.X * 3f, p.Y * 3f, 6);
        // The sine crosses zero along slanted lines, which become thin veins; turbulence shifts
        // its phase by up to 9 radians and bends them.
        var vein = MathF.Abs(MathF.Sin(((p.X + (p.Y * 0.6f)) * 9f) + (turbulence * 9f)));
        var dark = 1f - Tile.SmoothStep(0f, 0.08f, vein);
        var fine = 1f - Tile.SmoothStep(0f, 0.03f, MathF.Abs(MathF.Sin((p.X * 23f) - (p.Y * 11f) + (noise.Fbm(p.X * 6f, p.Y * 6f, 5, 0, 4) * 14f))));
        var stone = Color.Lerp(ArtPalette.White, ArtPalette.Blush, noise.Fbm(p.X * 2f, p.Y * 2f, 3, 0, 8) * 0.8f);
        stone = Color.Lerp(stone, ArtPalette.PinkShadow, fine * 0.25f);
        return Color.Lerp(stone, ArtPalette.Gold, dark * 0.6f);
    }

    private static Color BokehBackground(Vector2 p) =>
        Color.Lerp(Color.Lerp(ArtPalette.Hex(0xE7A8D0), ArtPalette.Hex(0xB9A2E8), p.X), ArtPalette.Hex(0x8E7CC3), Tile.SmoothStep(0.2f, 1f, p.Y) * 0.6f);

    private static void BokehLights(PixelCanvas canvas, RandomSource random)
    {
        var colors = new[] { ArtPalette.Butter, ArtPalette.Blush, ArtPalette.White, ArtPalette.Peach, ArtPalette.Lavender };
        for (var i = 0; i < 70; i++)
        {
            // The order of the random draws is part of the picture: adding or moving one changes
            // every later disc for the same seed.
            var centre = new Vector2(random.Value, random.Value);
            var radius = random.Range(0.015f, 0.07f);
            var color = colors[random.Range(0, colors.Length)].WithAlpha(random.Range(0.18f, 0.5f));
            var disc = Sdf.Circle(centre, radius);
            // The margin must cover the soft edge, or the disc is cut off square. A softness of 6
            // reaches 3 pixels outside, well within 0.02, about 20 pixels.
            var area = Area.Around(centre, radius + 0.02f);
            canvas.Draw(disc, color, 6f, area);
            canvas.Draw(Sdf.Ring(centre, radius - 0.003f, 0.002f), color.WithAlpha(color.A * 0.8f), 3f, area);
        }
    }
}
