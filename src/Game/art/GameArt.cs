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
    private readonly Dictionary<string, Action<bool>> _ahead = new(StringComparer.Ordinal);
    private readonly HashSet<string> _prepared = new(StringComparer.Ordinal);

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

    /// <summary>
    /// The textures that can be painted on a worker thread ahead of their first use (<see cref="PaintAhead"/>):
    /// first those whose painters need nothing, then those that take inputs from other art (<see cref="NeedsInputs"/>).
    /// </summary>
    public IReadOnlyList<string> PaintAheadPaths => [.. _ahead.Keys.Where(p => !_prepared.Contains(p)), .. _ahead.Keys.Where(_prepared.Contains)];

    /// <summary>Whether painting <paramref name="path"/> ahead first loads other art on this thread (cheap once that art is cached).</summary>
    public bool NeedsInputs(string path) => _prepared.Contains(path);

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

    /// <summary>
    /// Starts painting the texture of <paramref name="path"/> on a worker thread unless it is cached already, or
    /// with <paramref name="readCached"/> reading the cached one there (see <see cref="ArtCache.PaintAhead"/>).
    /// </summary>
    public void PaintAhead(string path, bool readCached = false)
    {
        if (_ahead.TryGetValue(path, out var start))
        {
            start(readCached);
        }
    }

    /// <summary>Whether loading the texture of <paramref name="path"/> now only reads its cache file (see <see cref="ArtCache.IsCached"/>).</summary>
    public bool IsCached(string path) => Cache.IsCached(KeyOf(path));

    /// <summary>Whether the texture of <paramref name="path"/> is still on its way from a worker thread (see <see cref="ArtCache.IsPainting"/>).</summary>
    public bool IsPaintingAhead(string path) => Cache.IsPainting(KeyOf(path));

    internal void Add<T>(string path, Func<T?> factory)
        where T : class
    {
        World.Assets.Register(path, factory);
        _paths.Add(path);
    }

    /// <summary>Registers a texture painted by <paramref name="paint"/> (given its own seed) through the cache.</summary>
    /// <param name="ahead">The painter touches nothing but its seed, so it may also be painted ahead on a worker thread.</param>
    internal void AddTexture(string path, int width, int height, Func<int, PixelCanvas> paint, bool repeat = false, bool ahead = false)
    {
        var seed = ArtSeed.For(Seed, path);
        Add(path, () => Cache.Texture(KeyOf(path), width, height, () => paint(seed), repeat));
        if (ahead)
        {
            _ahead[path] = readCached => Cache.PaintAhead(KeyOf(path), width, height, () => () => paint(seed), readCached);
        }
    }

    /// <summary>
    /// Registers a texture that can also be painted ahead: <paramref name="prepare"/> gathers the painter's inputs
    /// from the registry (on the main thread) and returns a painter that touches nothing the game changes.
    /// </summary>
    internal void AddTextureAhead(string path, int width, int height, Func<Func<PixelCanvas>> prepare)
    {
        Add(path, () => Cache.Texture(KeyOf(path), width, height, () => prepare()()));
        _ahead[path] = readCached => Cache.PaintAhead(KeyOf(path), width, height, prepare, readCached);
        _prepared.Add(path);
    }

    private string KeyOf(string path) => Seed == ArtSeed.Default ? path : $"{path}.{Seed}";

    /// <summary>An asset this art registered; missing ones are a bug of the art itself.</summary>
    internal T Get<T>(string path)
        where T : class =>
        World.Assets.Load<T>(path) ?? throw new InvalidOperationException($"Art asset '{path}' did not load as {typeof(T).Name}.");
}
