namespace LacePress.Art.Textures;

/// <summary>
/// Seeded lattice noise for the texture generators: value noise and its fractal sum, optionally tiling with a
/// whole-number period so patterns repeat without seams, and a jittered-cell helper for spots.
/// </summary>
public sealed class Noise(int seed)
{
    private readonly uint _seed = (uint)seed * 0x9E3779B9u;

    /// <summary>A hash of a lattice cell in [0, 1).</summary>
    public float Hash(int x, int y, int channel = 0)
    {
        var h = _seed ^ ((uint)x * 0x85EBCA6Bu) ^ ((uint)y * 0xC2B2AE35u) ^ ((uint)channel * 0x27D4EB2Fu);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    /// <summary>Smooth value noise in [0, 1]; with <paramref name="period"/> &gt; 0 it repeats every period units.</summary>
    public float Value(float x, float y, int period = 0, int channel = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var a = Cell(x0, y0, period, channel);
        var b = Cell(x0 + 1, y0, period, channel);
        var c = Cell(x0, y0 + 1, period, channel);
        var d = Cell(x0 + 1, y0 + 1, period, channel);
        var top = a + ((b - a) * tx);
        var bottom = c + ((d - c) * tx);
        return top + ((bottom - top) * ty);
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> value-noise layers, normalised to [0, 1].</summary>
    public float Fbm(float x, float y, int octaves, int period = 0, int channel = 0)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        var total = 0f;
        var frequency = 1f;
        for (var o = 0; o < octaves; o++)
        {
            var p = period > 0 ? period * (int)frequency : 0;
            sum += Value(x * frequency, y * frequency, p, channel + o) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }

        return sum / total;
    }

    /// <summary>A random point in [0, 1)² for lattice cell (x, y), wrapped by <paramref name="period"/> when it is positive.</summary>
    public (float X, float Y) CellPoint(int x, int y, int period = 0, int channel = 0)
    {
        if (period > 0)
        {
            x = Wrap(x, period);
            y = Wrap(y, period);
        }

        return (Hash(x, y, channel * 2), Hash(x, y, (channel * 2) + 1));
    }

    private float Cell(int x, int y, int period, int channel)
    {
        if (period > 0)
        {
            x = Wrap(x, period);
            y = Wrap(y, period);
        }

        return Hash(x, y, channel);
    }

    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
