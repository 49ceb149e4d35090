using LacePress.Art.Meshes;

namespace LacePress.Art.Garments;

/// <summary>
/// One garment model: its name (also its asset name), the fabric kind of its first material slot, the trim
/// materials of its further slots, and the code that shapes its mesh slot by slot.
/// </summary>
public sealed record GarmentDesign(string Name, string DefaultFabric, IReadOnlyList<TrimColor> Trims, Action<MeshBuilder> Shape);
