using Engine.Core;
using LacePress.Art;

namespace LacePress.App;

/// <summary>
/// Once the menu is ready, hands the art that can be painted ahead (the fabrics and walls, then the item,
/// category and level icons) to worker threads, so that the screens that show it later only read it from the art
/// cache instead of freezing while they paint it. A few at a time, leaving most cores to the game; the icons, whose inputs are
/// loaded here from other art, only once that art has been written to the cache (so it loads cheaply).
/// </summary>
public sealed class ArtAhead : Behaviour
{
    private static readonly int InFlight = Math.Max(1, Environment.ProcessorCount / 4);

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

        while (art.Cache.Pending < InFlight && _paths.TryPeek(out var next))
        {
            if (art.NeedsInputs(next) && !_inputsCached)
            {
                if (art.Cache.Pending > 0)
                {
                    break;
                }

                _inputsCached = true;
            }

            art.PaintAhead(_paths.Dequeue());
        }

        if (_paths.Count == 0)
        {
            World.Destroy(GameObject);
        }
    }
}
