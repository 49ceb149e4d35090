/*
 * Paints one square greyscale tile for a named fabric. Paint seeds the noise, picks the painter
 * for the kind, and runs it over the canvas, clamping each result before storing it as grey. The
 * painters are pure functions of the tile coordinate and that noise, and most finish by adding
 * Grain. For a tile to repeat without a seam, pattern frequencies must be whole numbers and the
 * noise period must fit the scale used.
 */
using System.Numerics;
using Engine.Mathematics;

namespace LacePress.Art.Textures;

/// <summary>
/// The seamless fabric patterns of the material kinds, painted in light greys so that the material's main and
/// shadow colours tint them: white areas take the colour fully, darker areas deepen it. Each painter gets the
/// tile coordinate in [0, 1)².
/// </summary>
public static class FabricPatterns
{
    /// <summary>Side of every fabric tile, in pixels.</summary>
    public const int Size = 512;

    /// <summary>
    /// The kind must match a name exactly, including case; any other throws before a canvas is
    /// made. The seed is the only source of variation.
    /// </summary>
    public static PixelCanvas Paint(string kind, int seed)
    {
        var noise = new Noise(seed);
        Func<Vector2, float> shade = kind switch
        {
            "Woven" => p => Woven(p, noise),
            "Lace" => p => Lace(p, noise),
            "Satin" => p => Satin(p, noise),
            "Denim" => p => Denim(p, noise),
            "Leopard" => p => Leopard(p, noise),
            "Polka" => p => Polka(p, noise),
            "Stripe" => p => Stripe(p, noise),
            "Velvet" => p => Velvet(p, noise),
            "Mesh" => p => Mesh(p, noise),
            "Sequin" => p => Sequin(p, noise),
            "Floral" => p => Floral(p, noise),
            "Check" => p => Check(p, noise),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown fabric kind."),
        };
        var canvas = new PixelCanvas(Size, Size, Size);
        canvas.Shade(p =>
        {
            // The clamp is needed because painters may overshoot: velvet's base and sheen already
            // reach 1 before its pile noise is added.
            var v = Math.Clamp(shade(p), 0f, 1f);
            return new Color(v, v, v);
        });
        return canvas;
    }

    /// <summary>A fine, seamless thread grain every fabric gets a little of.</summary>
    private static float Grain(Vector2 p, Noise noise, float amount) => (noise.Fbm(p.X * 64f, p.Y * 64f, 2, 64, 40) - 0.5f) * amount;

    /// <summary>
    /// Threads are grouped in twos, giving 12 pairs a side. That count is even, so the over and
    /// under pattern still alternates across the tile's edge. For i = 2, j = 1 the sum is 1 + 0,
    /// which is odd, so the thread runs along Y. The sine is 0 at a thread's edges and 1 at its
    /// middle, shading from 0.66 up to 1.
    /// </summary>
    private static float Woven(Vector2 p, Noise noise)
    {
        const int Threads = 24;
        var q = p * Threads;
        var i = (int)MathF.Floor(q.X);
        var j = (int)MathF.Floor(q.Y);
        var fx = q.X - i;
        var fy = q.Y - j;
        // Basket weave: pairs of threads go over and under alternately.
        var over = ((i / 2) + (j / 2)) % 2 == 0;
        var across = over ? fy : fx;
        var along = over ? fx : fy;
        var thread = MathF.Sin(across * MathF.PI);
        var knot = 0.92f + (0.08f * MathF.Sin(along * MathF.PI));
        return (0.66f + (0.34f * thread * knot)) + Grain(p, noise, 0.08f);
    }

    /// <summary>
    /// Distances are scaled to lattice cells. The six-fold cosine moves the petal edge between 0.19
    /// and 0.37, and its outline ends at 0.40 at most, so the picot ring, which starts at 0.402,
    /// never touches it.
    /// </summary>
    private static float Lace(Vector2 p, Noise noise)
    {
        // A honeycomb net with floral motifs on a staggered lattice.
        var net = Tile.ToLattice(p, 28f, staggered: true).Length() * 28f;
        var value = net < 0.34f ? 0.5f : 0.97f;
        var motif = Tile.ToLattice(p, 4f, staggered: true);
        var r = motif.Length() * 4f;
        var angle = MathF.Atan2(motif.Y, motif.X);
        var petal = 0.28f + (0.09f * MathF.Cos(angle * 6f));
        if (r < petal)
        {
            value = r < 0.07f ? 0.72f : 1f;
            // Vein of each petal.
            value -= 0.18f * MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 6f)), 40f) * Tile.SmoothStep(0.1f, 0.2f, r);
        }
        else if (r < petal + 0.03f)
        {
            value = 0.78f;
        }
        else if (MathF.Abs(r - 0.42f) < 0.018f && MathF.Cos(angle * 12f) > 0.2f)
        {
            // A ring of picots round each flower.
            value = 0.95f;
        }

        return value + Grain(p, noise, 0.04f);
    }

    /// <summary>
    /// The sine makes two full turns across the tile, so both edges meet; the noise bends the folds
    /// and has a period of 3 to match its scale.
    /// </summary>
    private static float Satin(Vector2 p, Noise noise)
    {
        // Soft folds of sheen; no fine weave, which would shimmer at a distance.
        var sheen = 0.88f + (0.12f * MathF.Sin((p.X * MathF.Tau * 2f) + (noise.Fbm(p.X * 3f, p.Y * 3f, 3, 3) * 3f)));
        return sheen + Grain(p, noise, 0.02f);
    }

    /// <summary>
    /// The twill makes 40 turns along X and 80 along Y, both whole, so it wraps. The weft flecks
    /// use a 256 grid on a 512 pixel tile, making each one 2 by 2 pixels.
    /// </summary>
    private static float Denim(Vector2 p, Noise noise)
    {
        var diagonal = MathF.Sin((p.X + (p.Y * 2f)) * MathF.Tau * 40f);
        var slub = noise.Fbm(p.X * 8f, p.Y * 48f, 3, 8, 3);
        var weft = noise.Hash((int)(p.X * 256f), (int)(p.Y * 256f), 5) > 0.86f ? 0.12f : 0f;
        return 0.74f + (0.12f * diagonal) + ((slub - 0.5f) * 0.3f) + weft;
    }

    private static float Leopard(Vector2 p, Noise noise)
    {
        var (d, offset, hash) = Tile.NearestCellPoint(noise, p, 6, 0.7f);
        var size = 0.05f + (0.025f * hash);
        var angle = MathF.Atan2(offset.Y, offset.X);
        var wobble = noise.Value((angle * 1.5f) + (hash * 40f), hash * 13f);
        var ring = size * (0.85f + (0.35f * wobble));
        // True where the ring is drawn. The sine leaves three gaps round each spot, turned by the
        // spot's hash, and there the ground shows through.
        var broken = MathF.Sin((angle * 3f) + (hash * 10f)) > -0.35f;
        var value = 1f + Grain(p, noise, 0.05f);
        if (d < ring * 0.7f)
        {
            value = 0.72f;
        }
        else if (d < ring && broken)
        {
            value = 0.12f;
        }

        return value;
    }

    private static float Polka(Vector2 p, Noise noise)
    {
        var d = Tile.ToLattice(p, 6f, staggered: true).Length() * 6f;
        // The soft edge is 0.025 of a cell, about 2 pixels at six cells per tile, which smooths
        // the dot without blurring it.
        var dot = 1f - Tile.SmoothStep(0.22f, 0.245f, d);
        return 0.66f + (0.34f * dot) + Grain(p, noise, 0.04f);
    }

    private static float Stripe(Vector2 p, Noise noise)
    {
        var x = Tile.Fract(p.X * 6f);
        var band = x < 0.5f ? 1f : 0.66f;
        // A thin light line down the middle of the dark half, 0.05 of a repeat or about 4 pixels
        // wide.
        if (MathF.Abs(x - 0.75f) < 0.025f)
        {
            band = 0.95f;
        }

        return band + Grain(p, noise, 0.05f);
    }

    private static float Velvet(Vector2 p, Noise noise)
    {
        // Broad noise, pushed towards its extremes by the smooth step, makes the crushed patches;
        // the finer noise below adds the pile in place of Grain.
        var crush = noise.Fbm(p.X * 6f, p.Y * 6f, 4, 6, 11);
        var pile = noise.Fbm(p.X * 96f, p.Y * 96f, 1, 96, 12);
        return 0.8f + (0.2f * Tile.SmoothStep(0.35f, 0.65f, crush)) + ((pile - 0.5f) * 0.08f);
    }

    private static float Mesh(Vector2 p, Noise noise)
    {
        // A fishnet of diamonds.
        const float Cells = 14f;
        var a = Tile.Fract((p.X + p.Y) * Cells);
        var b = Tile.Fract((p.X - p.Y) * Cells);
        // Distance to the nearest thread of either diagonal, from 0 on a thread to 0.5 in
        // mid-hole. At p = (0.25, 0) both fractions are 0.5, so the result is the hole's 0.28 plus
        // grain.
        var line = MathF.Min(MathF.Min(a, 1f - a), MathF.Min(b, 1f - b));
        var thread = 1f - Tile.SmoothStep(0.07f, 0.11f, line);
        return 0.28f + (0.72f * thread) + Grain(p, noise, 0.03f);
    }

    private static float Sequin(Vector2 p, Noise noise)
    {
        const float Cells = 16f;
        var offset = Tile.ToLattice(p, Cells, staggered: true) * Cells;
        var d = offset.Length();
        var cell = p * Cells;
        // Adding 0.5 before the floor rounds to the nearest cell, and the remainder wraps the last
        // one: 15.7 rounds to 16 and becomes 0, sharing its brightness with the opposite edge.
        var hash = noise.Hash((int)MathF.Floor(cell.X + 0.5f) % 16, (int)MathF.Floor(cell.Y + 0.5f) % 16, 3);
        if (d > 0.48f)
        {
            return 0.55f;
        }

        // Each sequin: a disc lit from the top left, with a bright glint and a centre hole.
        var light = 0.78f + (0.22f * hash) - (0.25f * (offset.X - offset.Y));
        var glint = MathF.Exp(-Vector2.DistanceSquared(offset, new Vector2(-0.18f, -0.18f)) * 60f) * 0.4f;
        var hole = d < 0.06f ? -0.35f : 0f;
        return light + glint + hole - (Tile.SmoothStep(0.4f, 0.48f, d) * 0.3f);
    }

    private static float Floral(Vector2 p, Noise noise)
    {
        var (d, offset, hash) = Tile.NearestCellPoint(noise, p, 5, 0.6f);
        var angle = MathF.Atan2(offset.Y, offset.X) + (hash * MathF.Tau);
        var size = 0.045f + (0.02f * hash);
        // Five petals, since the absolute cosine repeats every 72 degrees. Taking the absolute
        // value also keeps the outline continuous where the angle jumps by a full turn.
        var petals = size * (0.65f + (0.35f * MathF.Abs(MathF.Cos(angle * 2.5f))));
        var value = 0.86f + Grain(p, noise, 0.04f);
        var (ld, loffset, _) = Tile.NearestCellPoint(noise, p, 9, 0.8f, 2);
        var leafAngle = MathF.Atan2(loffset.Y, loffset.X);
        if (ld < 0.022f * (0.5f + (0.5f * MathF.Abs(MathF.Sin(leafAngle)))))
        {
            value = 0.62f;
        }

        // Flowers are painted after leaves and so cover them. The centre, at 0.28 of the size,
        // always lies inside the petals, which never shrink below 0.65.
        if (d < petals)
        {
            value = d < size * 0.28f ? 0.55f : 1f;
        }
        else if (d < petals + 0.006f)
        {
            value = 0.7f;
        }

        return value;
    }

    private static float Check(Vector2 p, Noise noise)
    {
        var x = Tile.Fract(p.X * 8f) < 0.5f;
        var y = Tile.Fract(p.Y * 8f) < 0.5f;
        // Counts the dark bands crossing here. At p = (0.03, 0.1) the fractions are 0.24 and 0.8,
        // so only one band applies and the shade is 0.8.
        var value = ((x ? 1 : 0) + (y ? 1 : 0)) switch
        {
            2 => 0.58f,
            1 => 0.8f,
            _ => 1f,
        };
        return value + Grain(p, noise, 0.04f);
    }
}
