using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Garments;

namespace LacePress.Art;

/// <summary>The skinned garment templates: "Meshes/Bras/{name}", "Meshes/Corsets/{name}", "Meshes/Harnesses/{name}".</summary>
internal static class GarmentAssets
{
    /// <summary>Every garment design, in the order a game first needs them.</summary>
    public static IEnumerable<GarmentDesign> All => BraDesigns.All.Concat(CorsetDesigns.All).Concat(HarnessDesigns.All);

    /// <summary>The fabric texture a garment template at <paramref name="templatePath"/> is dressed in; null for a path of no garment.</summary>
    public static string? FabricTextureOf(string templatePath)
    {
        ArgumentNullException.ThrowIfNull(templatePath);
        var design = BraDesigns.All.FirstOrDefault(d => ArtPaths.Bras + d.Name == templatePath)
            ?? CorsetDesigns.All.FirstOrDefault(d => ArtPaths.Corsets + d.Name == templatePath)
            ?? HarnessDesigns.All.FirstOrDefault(d => ArtPaths.Harnesses + d.Name == templatePath);
        return design is null ? null : ArtPaths.FabricTextures + design.DefaultFabric;
    }

    public static void Register(GameArt art)
    {
        var meshes = new GarmentMeshes(All);
        art.World.Container.BindInstance(meshes);
        Add(art, meshes, ArtPaths.Bras, BraDesigns.All);
        Add(art, meshes, ArtPaths.Corsets, CorsetDesigns.All);
        Add(art, meshes, ArtPaths.Harnesses, HarnessDesigns.All);
    }

    private static void Add(GameArt art, GarmentMeshes meshes, string folder, IReadOnlyList<GarmentDesign> designs)
    {
        foreach (var design in designs)
        {
            art.Add<GameObject>(folder + design.Name, () => GarmentFactory.BuildTemplate(art.World, design, meshes.For(design), kind => art.Get<Material>(ArtPaths.FabricMaterials + kind)));
        }
    }
}
