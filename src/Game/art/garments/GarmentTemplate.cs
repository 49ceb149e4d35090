using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Garments;

/// <summary>
/// Model templates of skinned garments: a root named after the garment holding the shared skeleton
/// ("Armature", bones in <see cref="HumanSkeleton"/> order) and one child "{name}_Mesh" with the skinned
/// renderer, its bones the armature's and its root bone "Hips".
/// </summary>
public static class GarmentTemplate
{
    public const string MeshSuffix = "_Mesh";

    public static GameObject Create(World world, string name, Mesh mesh, IReadOnlyList<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(materials);
        var root = world.CreateTemplate(name);
        var bones = HumanSkeleton.Build(world, root.Transform);
        var skin = world.CreateObject(name + MeshSuffix, root.Transform);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.RootBone = bones[0];
        renderer.SharedMaterials = [.. materials];
        return root;
    }
}
