using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>
/// What the catalogue records of one world use at run time: the asset registry their paths load from, the log,
/// the world's random source for their random picks, and the roster state once the level selector provides it.
/// </summary>
public sealed class ContentContext
{
    private IRosterState? _roster;
    private DiContainer? _container;

    public ContentContext(AssetRegistry assets, Log log, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(random);
        Assets = assets;
        Log = log;
        Random = random;
    }

    /// <summary>The catalogues' services of <paramref name="world"/>.</summary>
    public static ContentContext For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new ContentContext(world.Assets, world.Log, world.Random) { _container = world.Container };
    }

    public AssetRegistry Assets { get; }

    public Log Log { get; }

    public RandomSource Random { get; }

    /// <summary>The roster state; set by the level selector when it is created.</summary>
    public IRosterState Roster
    {
        get => _roster ?? throw new InvalidOperationException("The roster state is not set; the level selector provides it when it is created.");
        set => _roster = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool HasRoster => _roster is not null;

    /// <summary>The world's typed saved values (the girls' unlocked flags), resolved at use.</summary>
    public ISavedValues Saves =>
        _container is not null && _container.TryResolve<ISavedValues>(out var saves)
            ? saves
            : throw new InvalidOperationException("The catalogue records need the world's saved values; install the save services (SaveInstaller) first.");

    /// <summary>The sprite at <paramref name="path"/>, or null (logged) when there is none.</summary>
    public Sprite? LoadSprite(string path) => Assets.Load<Sprite>(path);

    /// <summary>A uniformly random element of a non-empty list.</summary>
    public T PickRandom<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            throw new InvalidOperationException("A random pick needs at least one element.");
        }

        return items[Random.Range(0, items.Count)];
    }

    /// <summary>Element <paramref name="index"/>, or a uniformly random one (drawn anew each call) when the index is outside the list.</summary>
    public T PickOrRandom<T>(IReadOnlyList<T> items, int index) =>
        index >= 0 && index < items.Count ? items[index] : PickRandom(items);
}
