namespace Engine.Raylib.Gpu;

/// <summary>
/// GPU copies of engine objects, made on first use and remade when the object's version changes. Copies of
/// objects that were released, destroyed or not drawn for <see cref="IdleFramesBeforeEviction"/> frames are freed.
/// </summary>
internal sealed class VersionedCache<TSource, TGpu> : IDisposable
    where TSource : class
    where TGpu : class, IDisposable
{
    private const int SweepInterval = 120;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Func<TSource, int> _version;
    private readonly Func<TSource, bool> _isGone;
    private readonly Func<TSource, TGpu> _create;
    private long _frame;

    public VersionedCache(Func<TSource, int> version, Func<TSource, bool> isGone, Func<TSource, TGpu> create)
    {
        _version = version;
        _isGone = isGone;
        _create = create;
    }

    public int IdleFramesBeforeEviction { get; init; } = 600;

    /// <summary>The current GPU copy of <paramref name="source"/>, or null when the object is gone.</summary>
    public TGpu? Get(TSource source)
    {
        if (_isGone(source))
        {
            Remove(source);
            return null;
        }

        var version = _version(source);
        if (_entries.TryGetValue(source, out var entry) && entry.Version == version)
        {
            entry.LastUsed = _frame;
            return entry.Gpu;
        }

        entry?.Gpu.Dispose();
        var gpu = _create(source);
        _entries[source] = new Entry(gpu, version) { LastUsed = _frame };
        return gpu;
    }

    /// <summary>Called once per drawn frame; frees what is gone or idle now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepInterval != 0)
        {
            return;
        }

        var stale = _entries
            .Where(p => _isGone(p.Key) || _frame - p.Value.LastUsed > IdleFramesBeforeEviction)
            .Select(p => p.Key)
            .ToList();
        foreach (var key in stale)
        {
            Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Gpu.Dispose();
        }

        _entries.Clear();
    }

    private void Remove(TSource source)
    {
        if (_entries.Remove(source, out var entry))
        {
            entry.Gpu.Dispose();
        }
    }

    private sealed class Entry(TGpu gpu, int version)
    {
        public TGpu Gpu { get; } = gpu;

        public int Version { get; } = version;

        public long LastUsed { get; set; }
    }
}
