using System.Diagnostics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.Art.Girls;

/// <summary>
/// Paints the girls' portraits on worker threads when on (the window turns it on with its painting ahead): all of
/// them once the menu is ready (<see cref="PaintAll"/>), and, first, any that a screen shows before it is in the art
/// cache, which shows blank until its painting lands. Her model's assets are loaded one at a time, and each frame
/// stops once it has spent a few milliseconds on them, since that runs on the main thread. When off (the default,
/// and always in a headless game) a portrait is painted on its first load, as every other texture.
/// </summary>
public sealed class PortraitsAhead : WorldSystem
{
    private const int InFlight = 2;

    /// <summary>Main-thread time a frame may spend loading her assets before the next step waits for the next frame.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private readonly Dictionary<string, CharacterConfig> _girls = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _shown = new(StringComparer.Ordinal);
    private readonly List<string> _wanted = [];
    private readonly List<string> _queued = [];
    private readonly List<string> _painting = [];
    private (string Path, IEnumerator<Action> Steps)? _gathering;
    private long _askedInFrame = -1;

    public bool Enabled { get; set; }

    /// <summary>Portraits queued or still on their way.</summary>
    public int Waiting => _wanted.Count + _queued.Count + _painting.Count + (_gathering is null ? 0 : 1);

    /// <summary>Whether <paramref name="path"/> is the texture of a portrait.</summary>
    public bool Owns(string path) => _girls.ContainsKey(path);

    /// <summary>Queues every portrait that is not in the art cache yet.</summary>
    public void PaintAll()
    {
        if (Enabled && World.Container.TryResolve<GameArt>(out var art))
        {
            foreach (var path in _girls.Keys.Where(p => !art.IsCached(p) && !IsOnItsWay(p)))
            {
                _queued.Add(path);
            }
        }
    }

    /// <summary>Registers the portrait texture <paramref name="path"/> of <paramref name="girl"/>.</summary>
    internal void Add(string path, CharacterConfig girl) => _girls[path] = girl;

    /// <summary>The texture of portrait <paramref name="path"/>: loaded now, or a blank one filled in when its painting lands.</summary>
    internal Texture2D? Texture(GameArt art, string path)
    {
        if (!Enabled || art.IsCached(path) || !Owns(path))
        {
            return World.Assets.Load<Texture2D>(path);
        }

        var shown = new Texture2D(GirlIconRenderer.Size, GirlIconRenderer.Size) { Name = path[(path.LastIndexOf('/') + 1)..], Smooth = true };
        _shown[path] = shown;
        _askedInFrame = World.Time.FrameCount;
        if (!_painting.Contains(path) && _gathering?.Path != path && !_wanted.Contains(path))
        {
            // Shown now, so painted before the ones queued ahead of time, in the order the screen asked for them.
            _queued.Remove(path);
            _wanted.Add(path);
        }

        return shown;
    }

    protected override void OnUpdate()
    {
        if (Waiting == 0 || !World.Container.TryResolve<GameArt>(out var art))
        {
            return;
        }

        foreach (var path in _painting.Where(p => !art.IsPaintingAhead(p)).ToList())
        {
            _painting.Remove(path);
            if (_shown.Remove(path, out var shown) && World.Assets.Load<Texture2D>(path) is { } painted)
            {
                // Read from its cache file now; one that could not be painted ahead is painted here.
                shown.LoadTopDownRgba(painted.ToTopDownRgba(), painted.Width, painted.Height);
            }
        }

        // The frame that opens a screen showing portraits has enough to do: her assets wait for the next one.
        var clock = Stopwatch.StartNew();
        while (World.Time.FrameCount != _askedInFrame && clock.Elapsed < FrameBudget)
        {
            if (_gathering is null && (_wanted.Count > 0 ? _wanted : _queued) is { Count: > 0 } next)
            {
                _gathering = (next[0], Steps(_girls[next[0]]).GetEnumerator());
                next.RemoveAt(0);
            }

            if (_gathering is not { } gathering || !Gather(art, gathering.Path, gathering.Steps))
            {
                return;
            }
        }
    }

    private bool IsOnItsWay(string path) => _wanted.Contains(path) || _queued.Contains(path) || _painting.Contains(path) || _gathering?.Path == path;

    /// <summary>
    /// One step of gathering <paramref name="path"/>: one of her assets, or at last the start of the painting once
    /// fewer than <see cref="InFlight"/> are painting. Returns false when the painting must wait for a free worker.
    /// </summary>
    private bool Gather(GameArt art, string path, IEnumerator<Action> steps)
    {
        if (steps.MoveNext())
        {
            steps.Current();
            return true;
        }

        if (_painting.Count >= InFlight)
        {
            return false;
        }

        steps.Dispose();
        _gathering = null;
        art.PaintAhead(path);
        _painting.Add(path);
        return true;
    }

    /// <summary>Loads the assets her portrait is rendered from, one per step.</summary>
    private static IEnumerable<Action> Steps(CharacterConfig girl)
    {
        yield return () => _ = girl.Body;
        yield return () => _ = girl.MainTexture;
        yield return () => _ = girl.UsedOverlays.Select(static o => o.Texture).ToList();
        yield return () => _ = girl.hairResources.ItemsPath.Length > 0 ? girl.Hair : null;
        yield return () => _ = girl.clothesUpResources.ItemsPath.Length > 0 ? girl.ClothesUp : null;
        yield return () => _ = girl.clothesDownResources.ItemsPath.Length > 0 ? girl.ClothesDown : null;
    }
}
