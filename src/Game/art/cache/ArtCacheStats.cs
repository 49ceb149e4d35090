namespace LacePress.Art.Cache;

/// <summary>What the art cache did since it was created: textures generated or read back, the time each took and the bytes written.</summary>
public sealed class ArtCacheStats
{
    public int Generated { get; internal set; }

    public int Loaded { get; internal set; }

    /// <summary>Textures given to a worker thread to paint before their first use.</summary>
    public int PaintedAhead { get; internal set; }

    public TimeSpan GenerationTime { get; internal set; }

    public TimeSpan LoadTime { get; internal set; }

    public long BytesWritten { get; internal set; }

    public override string ToString() =>
        $"art cache: {Generated} generated in {GenerationTime.TotalMilliseconds:F0} ms, {Loaded} loaded in {LoadTime.TotalMilliseconds:F0} ms, {PaintedAhead} painted ahead, {BytesWritten / 1024} KiB written";
}
