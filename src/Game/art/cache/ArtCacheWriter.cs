using Engine.Core;

namespace LacePress.Art.Cache;

/// <summary>
/// Writes the art cache's finished PNG files at the end of every frame, and the rest when the world is torn down,
/// so the art painted last before a quiet spell or the quit is cached too.
/// </summary>
internal sealed class ArtCacheWriter : WorldSystem
{
    public ArtCache? Cache { get; set; }

    protected override void OnEndOfFrame() => Cache?.WriteFinished();

    protected override void OnTeardown() => Cache?.Flush();
}
