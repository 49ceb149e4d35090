using System.Collections.Concurrent;
using Engine.Rendering;

namespace LacePress.Art.Garments;

/// <summary>
/// The garments' meshes of one game, each built once: by the first to ask for it, or on a worker thread ahead of
/// time after <see cref="BuildAhead"/> (so that starting a level does not build its bra then).
/// </summary>
/// <param name="designs">Every design of the game, in the order a game first needs them: what <see cref="BuildAhead"/> builds.</param>
public sealed class GarmentMeshes(IEnumerable<GarmentDesign> designs)
{
    private readonly ConcurrentDictionary<GarmentDesign, Lazy<Mesh>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly IReadOnlyList<GarmentDesign> _designs = [.. designs];
    private Task? _ahead;

    /// <summary>The mesh of <paramref name="design"/>, waiting for it when it is being built ahead.</summary>
    public Mesh For(GarmentDesign design) => Entry(design).Value;

    /// <summary>Builds the meshes of the game's designs not built yet, one after the other on a worker thread (once).</summary>
    public void BuildAhead()
    {
        if (_ahead is not null)
        {
            return;
        }

        var entries = _designs.Select(Entry).ToList();
        _ahead = Task.Run(() =>
        {
            foreach (var entry in entries.Where(static e => !e.IsValueCreated))
            {
                try
                {
                    _ = entry.Value;
                }
                catch (InvalidOperationException)
                {
                    // A design that cannot be built fails again, with the same error, for the one that asks for it.
                }
            }
        });
    }

    private Lazy<Mesh> Entry(GarmentDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        return _meshes.GetOrAdd(design, static d => new Lazy<Mesh>(() => GarmentFactory.BuildMesh(d), LazyThreadSafetyMode.ExecutionAndPublication));
    }
}
