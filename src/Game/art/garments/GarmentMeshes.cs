using System.Collections.Concurrent;
using Engine.Rendering;

namespace LacePress.Art.Garments;

/// <summary>
/// The garments' meshes of one game, each built once: by the first to ask for it, or on a worker thread ahead of
/// time after <see cref="BuildAhead"/> (the window asks, so that starting a level does not build its bra then).
/// </summary>
public sealed class GarmentMeshes
{
    private readonly ConcurrentDictionary<GarmentDesign, Lazy<Mesh>> _meshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The mesh of <paramref name="design"/>, waiting for it when it is being built ahead.</summary>
    public Mesh For(GarmentDesign design) => Entry(design).Value;

    /// <summary>Builds the meshes of <paramref name="designs"/> not built yet, one after the other on a worker thread.</summary>
    public void BuildAhead(IEnumerable<GarmentDesign> designs)
    {
        var entries = designs.Select(Entry).ToList();
        _ = Task.Run(() =>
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
