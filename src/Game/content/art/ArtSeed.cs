namespace LacePress.Content.Art;

/// <summary>Stable seeds for the generators: the same base seed and asset name always give the same seed.</summary>
public static class ArtSeed
{
    /// <summary>The seed the game's art is generated from.</summary>
    public const int Default = 0x1ACE;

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
