using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Garments;

/// <summary>Turns a <see cref="GarmentDesign"/> into its skinned mesh and model template.</summary>
public static class GarmentFactory
{
    /// <summary>The design's mesh in character space, skinned to the shared skeleton.</summary>
    public static Mesh BuildMesh(GarmentDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        var builder = new MeshBuilder { Skin = SkinWeights.Torso };
        design.Shape(builder);
        return builder.Build(design.Name, HumanSkeleton.BindPoses());
    }

    /// <summary>The model template: slot 0 the design's default fabric (from <paramref name="fabric"/>), then its trims.</summary>
    public static GameObject BuildTemplate(World world, GarmentDesign design, Func<string, Material?> fabric) =>
        BuildTemplate(world, design, BuildMesh(design), fabric);

    /// <summary>The model template around <paramref name="mesh"/>, the design's mesh built earlier.</summary>
    public static GameObject BuildTemplate(World world, GarmentDesign design, Mesh mesh, Func<string, Material?> fabric)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(fabric);
        var materials = new List<Material>
        {
            fabric(design.DefaultFabric) ?? throw new InvalidOperationException($"Fabric '{design.DefaultFabric}' of '{design.Name}' is missing."),
        };
        materials.AddRange(design.Trims.Select(Trim));
        if (mesh.SubMeshCount != materials.Count)
        {
            throw new InvalidOperationException($"'{design.Name}' has {mesh.SubMeshCount} parts but {materials.Count} materials.");
        }

        return GarmentTemplate.Create(world, design.Name, mesh, materials);
    }

    public static Material Trim(TrimColor trim)
    {
        ArgumentNullException.ThrowIfNull(trim);
        var m = trim.Shiny
            ? ToonMaterials.Shiny(trim.Name, trim.Main, trim.Shadow)
            : ToonMaterials.Toon(trim.Name, trim.Main, trim.Shadow, doubleSided: true);
        return m;
    }
}
