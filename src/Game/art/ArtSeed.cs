namespace LacePress.Art;

/// <summary>Stable seeds for the generators: the same base seed and asset name always give the same seed.</summary>
public static class ArtSeed
{
    /// <summary>The seed the game's art is generated from.</summary>
    public const int Default = 0x1ACE;

    /// <summary>
    /// A generator's own random sequence for the asset <paramref name="name"/>: the same name always draws the same
    /// numbers. Only art generators use it; the game draws from the world's seeded random source.
    /// </summary>
    public static Random Random(string name, int baseSeed = Default)
    {
#pragma warning disable RS0030 // The one place a System.Random is made: seeded, for deterministic art.
        return new Random(For(baseSeed, name));
#pragma warning restore RS0030
    }

    /// <summary>FNV-1a of <paramref name="name"/> mixed with <paramref name="baseSeed"/>; independent of the runtime's string hashing.</summary>
    public static int For(int baseSeed, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u ^ (uint)baseSeed;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        hash ^= hash >> 15;
        hash *= 0x2C1B3C6Du;
        hash ^= hash >> 12;
        return (int)(hash & 0x7FFFFFFF);
    }
}
