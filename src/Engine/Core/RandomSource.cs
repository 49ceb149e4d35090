using System.Numerics;

namespace Engine.Core;

/// <summary>
/// The world's one seedable random source (a PCG32 generator, identical on every machine).
/// Integer ranges exclude the upper bound, float ranges include both bounds.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong _state;
    private ulong _increment;

    public RandomSource(int seed)
    {
        Reseed(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _state = 0;
        _increment = ((ulong)(uint)seed << 1) | 1UL;
        NextUInt();
        _state += 0x853C49E6748FEA9BUL ^ (ulong)(uint)seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        var old = _state;
        _state = (old * Multiplier) + _increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rot);
    }

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (uint)(max - min);
        // Rejection sampling keeps the draw unbiased.
        var limit = uint.MaxValue - (uint.MaxValue % span);
        uint v;
        do
        {
            v = NextUInt();
        }
        while (v >= limit);
        return min + (int)(v % span);
    }

    /// <summary>Uniform float in [min, max], both bounds included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>Uniform float in [0, 1].</summary>
    public float Value => NextUInt() / (float)uint.MaxValue;

    public bool Chance(float probability) => Value < probability;

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
