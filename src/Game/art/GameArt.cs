using System.Diagnostics;
using Engine.Core;
using Engine.Storage;
using LacePress.Art.Cache;
using LacePress.Art.Textures;

namespace LacePress.Art;

/// <summary>
/// The game's procedural art: registers every asset path (fabrics, garments, accessories, effects, walls, the
/// set, the piece template, the UI skin and icons) with a lazy factory in the world's asset registry. Textures
/// are painted on first load and kept in the <see cref="ArtCache"/>; meshes and templates are built on first load.
/// </summary>
public sealed class GameArt
{
    private readonly List<string> _paths = [];

    private GameArt(World world, ArtCache cache, int seed)
    {
        World = world;
        Cache = cache;
        Seed = seed;
    }

    public World World { get; }

    public ArtCache Cache { get; }

    /// <summary>The base seed every generator derives its own seed from.</summary>
    public int Seed { get; }

    /// <summary>Every path registered, in registration order.</summary>
    public IReadOnlyList<string> RegisteredPaths => _paths;

    /// <summary>Registers all art of the game in <paramref name="world"/>'s asset registry; textures are cached in <paramref name="cache"/> when given.</summary>
    public static GameArt Register(World world, DataFolder? cache, int seed = ArtSeed.Default)
    {
        ArgumentNullException.ThrowIfNull(world);
        var art = new GameArt(world, new ArtCache(cache, world.Log), seed);
        world.GetSystem<ArtCacheWriter>().Cache = art.Cache;
        FabricAssets.Register(art);
        GarmentAssets.Register(art);
        AccessoryAssets.Register(art);
        EffectAssets.Register(art);
        WallAssets.Register(art);
        SetAssets.Register(art);
        UiAssets.Register(art);
        IconAssets.Register(art);
        return art;
    }

    /// <summary>Loads every registered asset now (for a loading screen), writes the cache files and returns how long it took.</summary>
    public TimeSpan WarmUp()
    {
        var clock = Stopwatch.StartNew();
        foreach (var path in _paths)
        {
            World.Assets.Load<object>(path);
        }

        Cache.Flush();
        return clock.Elapsed;
    }

    internal void Add<T>(string path, Func<T?> factory)
        where T : class
    {
        World.Assets.Register(path, factory);
        _paths.Add(path);
    }

    /// <summary>Registers a texture painted by <paramref name="paint"/> (given its own seed) through the cache.</summary>
    internal void AddTexture(string path, int width, int height, Func<int, PixelCanvas> paint, bool repeat = false)
    {
        var seed = ArtSeed.For(Seed, path);
        var key = Seed == ArtSeed.Default ? path : $"{path}.{Seed}";
        Add(path, () => Cache.Texture(key, width, height, () => paint(seed), repeat));
    }

    /// <summary>An asset this art registered; missing ones are a bug of the art itself.</summary>
    internal T Get<T>(string path)
        where T : class =>
        World.Assets.Load<T>(path) ?? throw new InvalidOperationException($"Art asset '{path}' did not load as {typeof(T).Name}.");
}
