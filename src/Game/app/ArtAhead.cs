using System.Diagnostics;
using Engine.Core;
using LacePress.Art;
using LacePress.Art.Garments;
using LacePress.Art.Girls;

namespace LacePress.App;

/// <summary>
/// Once the menu is ready, hands the art that can be painted ahead to worker threads, so that the screens that
/// show it later only read it from the art cache instead of freezing while they paint it: first what the menu leads
/// to soonest (<see cref="ArtAheadOrder"/>), then the fabrics and walls, then the item, category, pose and level
/// icons, while <see cref="PortraitsAhead"/> (turned on here) paints the girls' portraits alongside and the
/// garments' meshes are built on a worker of their own. A few at a time, leaving most cores to the game; an icon
/// that loads fabrics or other painted art starts only once the art handed out before it has been written to the
/// cache (so it loads cheaply). Gathering the inputs runs on this (the main) thread, so each frame gathers for at most
/// <see cref="FrameBudget"/> once the first of the frame is on its way.
/// </summary>
public sealed class ArtAhead : Behaviour
{
    /// <summary>Main-thread time a frame may spend gathering inputs before the next icon waits for the next frame.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private static readonly int InFlight = Math.Max(1, Environment.ProcessorCount / 3);

    // The paths handed to the workers and not written to the cache yet.
    private readonly List<string> _painting = [];

    private Queue<string>? _paths;

    // Whether the last path handed out loaded its inputs: the first of a run of such paths waits for the art handed
    // out before it.
    private bool _afterInputs;

    // Headless, until the menu is ready: the art painted from nothing but its seed (no gathering on this thread).
    private bool _atOnce;

    /// <summary>Paints the art ahead in this game once it reaches the menu.</summary>
    public static void Schedule(World world)
    {
        Add(world);
        world.GetSystem<PortraitsAhead>().Enabled = true;
    }

    /// <summary>
    /// For a headless game, which has few idle menu frames: paints ahead, from the first frame, the art whose painters
    /// need no inputs and builds the garments' meshes; once the menu is ready, the rest as in the window, the portraits
    /// excepted (they would show blank until painted). What a frame needs before it is ready is waited for, so the game
    /// plays the same.
    /// </summary>
    public static void ScheduleAtOnce(World world) => Add(world)._atOnce = true;

    private static ArtAhead Add(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(nameof(ArtAhead));
        world.Scenes.DontDestroyOnLoad(go);
        return go.AddComponent<ArtAhead>();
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
            if (!_atOnce && !MenuReadyLog.IsReady(World))
            {
                return;
            }

            _paths = Begin(art);
        }

        _painting.RemoveAll(p => !art.IsPaintingAhead(p));
        var clock = Stopwatch.StartNew();
        while (art.Cache.Pending < InFlight && clock.Elapsed < FrameBudget && _paths.TryPeek(out var next))
        {
            var needsInputs = art.NeedsInputs(next);
            if (needsInputs && !_afterInputs && _painting.Count > 0)
            {
                break;
            }

            _afterInputs = needsInputs;
            var path = _paths.Dequeue();
            art.PaintAhead(path);
            if (art.IsPaintingAhead(path))
            {
                _painting.Add(path);
            }
        }

        if (_paths.Count > 0)
        {
            return;
        }

        if (!_atOnce)
        {
            World.Destroy(GameObject);
        }
        else if (MenuReadyLog.IsReady(World))
        {
            // Headless, at the menu: what the first queue left out.
            _atOnce = false;
            _paths = Queue(art, art.NeedsInputs);
        }
    }

    // Starts the work beside the queue and returns the queue.
    private Queue<string> Begin(GameArt art)
    {
        if (!_atOnce)
        {
            World.GetSystem<PortraitsAhead>().PaintAll();
        }

        if (World.Container.TryResolve<GarmentMeshes>(out var garments))
        {
            garments.BuildAhead();
        }

        return Queue(art, p => !_atOnce || !art.NeedsInputs(p));
    }

    // The art to paint ahead that the filter takes, in the order the menu leads to it; the portraits are painted by
    // their own system.
    private Queue<string> Queue(GameArt art, Func<string, bool> include)
    {
        var portraits = World.GetSystem<PortraitsAhead>();
        return new Queue<string>(ArtAheadOrder.Of(World, [.. art.PaintAheadPaths.Where(p => !portraits.Owns(p) && include(p))]));
    }
}
