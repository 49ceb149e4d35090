using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Garments;

namespace LacePress.Art;

/// <summary>The skinned garment templates: "Meshes/Bras/{name}", "Meshes/Corsets/{name}", "Meshes/Harnesses/{name}".</summary>
internal static class GarmentAssets
{
    public static void Register(GameArt art)
    {
        Add(art, ArtPaths.Bras, BraDesigns.All);
        Add(art, ArtPaths.Corsets, CorsetDesigns.All);
        Add(art, ArtPaths.Harnesses, HarnessDesigns.All);
    }

    private static void Add(GameArt art, string folder, IReadOnlyList<GarmentDesign> designs)
    {
        foreach (var design in designs)
        {
            art.Add<GameObject>(folder + design.Name, () => GarmentFactory.BuildTemplate(art.World, design, kind => art.Get<Material>(ArtPaths.FabricMaterials + kind)));
        }
    }
}
