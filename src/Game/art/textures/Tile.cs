using System.Numerics;

namespace LacePress.Art.Textures;

/// <summary>Helpers for seamless tiles: wrapped distances and the nearest of jittered points in a repeating lattice.</summary>
public static class Tile
{
    /// <summary>The fractional part, always in [0, 1).</summary>
    public static float Fract(float v) => v - MathF.Floor(v);

    /// <summary>The point of a repeating lattice cell (a grid of <paramref name="cells"/>² cells over the tile) nearest to <paramref name="p"/>, with its distance (in tile units) and the cell's hash.</summary>
    public static (float Distance, Vector2 Offset, float Hash) NearestCellPoint(Noise noise, Vector2 p, int cells, float jitter, int channel = 0)
    {
        var q = p * cells;
        var cx = (int)MathF.Floor(q.X);
        var cy = (int)MathF.Floor(q.Y);
        var best = float.MaxValue;
        var bestOffset = Vector2.Zero;
        var bestHash = 0f;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (jx, jy) = noise.CellPoint(cx + dx, cy + dy, cells, channel);
                var point = new Vector2(cx + dx + 0.5f + ((jx - 0.5f) * jitter), cy + dy + 0.5f + ((jy - 0.5f) * jitter));
                var offset = (q - point) / cells;
                var d = offset.Length();
                if (d < best)
                {
                    best = d;
                    bestOffset = offset;
                    bestHash = noise.Hash(((cx + dx) % cells + cells) % cells, ((cy + dy) % cells + cells) % cells, channel + 7);
                }
            }
        }

        return (best, bestOffset, bestHash);
    }

    /// <summary>Offset from <paramref name="p"/> to the nearest point of a regular lattice with <paramref name="cells"/> points per tile side, every other row shifted by half a cell when <paramref name="staggered"/>.</summary>
    public static Vector2 ToLattice(Vector2 p, float cells, bool staggered)
    {
        var q = p * cells;
        var row = MathF.Floor(q.Y + 0.5f);
        var shift = staggered && ((int)row & 1) == 1 ? 0.5f : 0f;
        var x = q.X - shift;
        return new Vector2(x - MathF.Floor(x + 0.5f), q.Y - row) / cells;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
