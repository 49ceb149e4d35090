using Engine.Core;
using LacePress.Art;

namespace LacePress.App;

/// <summary>
/// Once the menu is ready, hands the art that can be painted ahead (the fabrics, then the item, category and level
/// icons) to worker threads, so that the screens that show it later only read it from the art cache instead of
/// freezing while they paint it. The art that needs nothing goes at once; the icons, whose inputs are loaded here
/// from other art, go a few a frame once that art has been written to the cache (so it loads cheaply).
/// </summary>
public sealed class ArtAhead : Behaviour
{
    private const int PerFrame = 2;

    private Queue<string>? _paths;
    private bool _inputsCached;

    /// <summary>Paints the art ahead in this game once it reaches the menu.</summary>
    public static void Schedule(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(nameof(ArtAhead));
        world.Scenes.DontDestroyOnLoad(go);
        go.AddComponent<ArtAhead>();
    }

    protected override void Update()
    {
        if (!World.Container.TryResolve<GameArt>(out var art))
        {
            World.Destroy(GameObject);
            return;
        }

        if (_paths is null)
        {
            if (!MenuReadyLog.IsReady(World))
            {
                return;
            }

            _paths = new Queue<string>(art.PaintAheadPaths);
        }

        while (_paths.TryPeek(out var first) && !art.NeedsInputs(first))
        {
            art.PaintAhead(_paths.Dequeue());
        }

        if (!_inputsCached && art.Cache.IsBusy)
        {
            return;
        }

        _inputsCached = true;
        for (var i = 0; i < PerFrame && _paths.TryDequeue(out var path); i++)
        {
            art.PaintAhead(path);
        }

        if (_paths.Count == 0)
        {
            World.Destroy(GameObject);
        }
    }
}
