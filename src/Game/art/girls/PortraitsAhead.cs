using Engine.Core;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>
/// When on (the window turns it on with its painting ahead), a portrait that is not in the art cache yet is shown
/// blank at first and painted on a worker thread, filling in when it lands, so the screens that show portraits open
/// at once. One painting is started per frame, since each first gathers her model on the main thread. When off (the
/// default, and always in a headless game) a portrait is painted on its first load, as every other texture.
/// </summary>
public sealed class PortraitsAhead : WorldSystem
{
    private readonly Queue<Landing> _queued = new();
    private readonly List<Landing> _painting = [];

    public bool Enabled { get; set; }

    /// <summary>Portraits shown blank that have not landed yet.</summary>
    public int Waiting => _queued.Count + _painting.Count;

    /// <summary>The texture of portrait <paramref name="path"/>: loaded now, or a blank one filled in when its painting lands.</summary>
    internal Texture2D? Texture(GameArt art, string path)
    {
        if (!Enabled || art.IsCached(path))
        {
            return World.Assets.Load<Texture2D>(path);
        }

        var shown = new Texture2D(GirlIconRenderer.Size, GirlIconRenderer.Size) { Name = path[(path.LastIndexOf('/') + 1)..], Smooth = true };
        _queued.Enqueue(new Landing(path, shown));
        return shown;
    }

    protected override void OnUpdate()
    {
        if (Waiting == 0 || !World.Container.TryResolve<GameArt>(out var art))
        {
            return;
        }

        foreach (var landing in _painting.Where(l => !art.IsPaintingAhead(l.Path)).ToList())
        {
            // Read from its cache file now; one that could not be painted ahead is painted here.
            if (World.Assets.Load<Texture2D>(landing.Path) is { } painted)
            {
                landing.Shown.LoadTopDownRgba(painted.ToTopDownRgba(), painted.Width, painted.Height);
            }

            _painting.Remove(landing);
        }

        if (_queued.TryDequeue(out var next))
        {
            art.PaintAhead(next.Path);
            _painting.Add(next);
        }
    }

    private sealed record Landing(string Path, Texture2D Shown);
}
