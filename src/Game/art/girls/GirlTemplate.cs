using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Skeleton;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// The body template a girl is instantiated from: the shared skeleton under "Armature", the skin, brows and eyes
/// renderers, the lids her blinks close, the hair root on the head, the clothes holders, the stockings and briefs (worn while a corset takes her lower clothes), the hair colliders, the effect point and the animator
/// with the pose controller — wired into <see cref="CharacterInfo"/>, <see cref="AccessoryBones"/> and
/// <see cref="CharacterAnimator"/>.
/// </summary>
public static class GirlTemplate
{
    public const string HairRootName = "HairRoot";
    public const string EffectPointName = "EffectPoint";

    public static GameObject Build(World world, GirlBuild build, GirlParts parts)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(parts);
        var root = world.CreateTemplate("Girl " + build.Name);
        var bones = HumanSkeleton.Build(world, root.Transform);
        Bone(bones, HumanSkeleton.Hips).Parent!.LocalScale = new Vector3(build.Height);
        foreach (var (bone, scale) in build.BoneScales())
        {
            Bone(bones, bone).LocalScale = scale;
        }

        var info = root.AddComponent<CharacterInfo>();
        var body = Skin(world, root, "Body", parts.Body, parts.BodyMaterial, bones);
        info.SkinnedMeshRendererBody = body;
        info.RootBones = body.Transform;
        info.SkinnedMeshRendererBrows = Skin(world, root, "Brows", parts.Brows, parts.BrowsMaterial, bones);
        info.SkinnedMeshRendererEyes = Skin(world, root, "Eyes", parts.Eyes, parts.EyesMaterial, bones);
        var lids = Skin(world, root, "Lids", parts.Lids, parts.BodyMaterial, bones);
        lids.SharedMaterials = [parts.BodyMaterial, parts.BrowsMaterial];
        lids.GameObject.SetActive(false);
        var blink = root.AddComponent<GirlBlink>();
        (blink.Lids, blink.Body, blink.Brows) = (lids, body, info.SkinnedMeshRendererBrows);
        info.ObjClothes = world.CreateObject("Clothes", root.Transform);
        info.ObjClothesStatic = world.CreateObject("ClothesStatic", root.Transform);
        info.RootHair = world.CreateObject(HairRootName, Bone(bones, HumanSkeleton.Head)).Transform;
        var stockings = Skin(world, root, Garments.Stockings, parts.Stockings, parts.StockingMaterials[0], bones);
        stockings.SharedMaterials = [.. parts.StockingMaterials];
        stockings.GameObject.SetActive(false);
        root.AddComponent<GirlLegwear>().Stockings = stockings.GameObject;
        info.SpringBoneColliders = [.. Colliders(bones)];

        var accessories = root.AddComponent<AccessoryBones>();
        var effect = world.CreateObject(EffectPointName, Bone(bones, HumanSkeleton.Chest));
        effect.Transform.LocalPosition = new Vector3(0f, 0.06f, 0.16f);
        accessories.EffectPosition = effect.Transform;

        var animator = root.AddComponent<Animator>();
        animator.Controller = parts.Controller;
        root.AddComponent<CharacterAnimator>().Animator = animator;
        return root;
    }

    private static SkinnedMeshRenderer Skin(World world, GameObject root, string name, Mesh mesh, Material material, Transform[] bones)
    {
        var go = world.CreateObject(name, root.Transform);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.SharedMaterial = material;
        skin.Bones = bones;
        skin.RootBone = bones[0];
        return skin;
    }

    /// <summary>The spheres the hair keeps out of: the head, the neck, the upper back, the shoulders, the upper chest and the bust.</summary>
    private static IEnumerable<SpringBoneCollider> Colliders(Transform[] bones)
    {
        var head = HumanSkeleton.RestPosition(HumanSkeleton.Head);
        yield return Collider(Bone(bones, HumanSkeleton.Head), FigureShape.HeadCentre - head, 0.112f);
        yield return Collider(Bone(bones, HumanSkeleton.Neck), new Vector3(0f, 0.06f, -0.005f), 0.05f);
        yield return Collider(Bone(bones, HumanSkeleton.Chest), new Vector3(0f, 0.1f, -0.035f), 0.1f);
        foreach (var (shoulder, side) in new[] { (HumanSkeleton.ShoulderL, -1f), (HumanSkeleton.ShoulderR, 1f) })
        {
            yield return Collider(Bone(bones, shoulder), new Vector3(side * 0.085f, 0.0f, -0.005f), 0.06f);
        }

        // The upper chest either side, where the long front locks fall over the collarbones.
        foreach (var side in new[] { -1f, 1f })
        {
            yield return Collider(Bone(bones, HumanSkeleton.Chest), new Vector3(side * 0.085f, 0.145f, -0.015f), 0.075f);
        }

        foreach (var breast in new[] { HumanSkeleton.BreastL, HumanSkeleton.BreastR })
        {
            yield return Collider(Bone(bones, breast), new Vector3(0f, 0f, -0.01f), 0.072f);
        }
    }

    private static SpringBoneCollider Collider(Transform bone, Vector3 centre, float radius)
    {
        var collider = bone.GameObject.AddComponent<SpringBoneCollider>();
        collider.Center = centre;
        collider.Radius = radius;
        return collider;
    }

    private static Transform Bone(Transform[] bones, string name) => bones[HumanSkeleton.IndexOf(name)];
}

/// <summary>What every body template of one world shares: the meshes, the template materials and the pose controller.</summary>
public sealed class GirlParts
{
    public GirlParts(GirlMeshes meshes)
    {
        ArgumentNullException.ThrowIfNull(meshes);
        var bindPoses = HumanSkeleton.BindPoses();
        Body = meshes.Figure.Data.ToMesh("Girl body", bindPoses);
        Brows = meshes.FacePart(nameof(FaceParts.Brows));
        Eyes = meshes.FacePart(nameof(FaceParts.Eyes));
        Lids = meshes.FacePart(nameof(FaceParts.Lids));
        BodyMaterial = GirlMaterials.Tintable("Girl skin");
        BrowsMaterial = GirlMaterials.Tintable("Girl brows");
        EyesMaterial = GirlMaterials.Toon("Girl eyes", Color.White, new Color(0.9f, 0.9f, 0.95f));
        Controller = PoseLibrary.Controller();
        Stockings = meshes.Garment(Garments.Stockings).ToMesh(Garments.Stockings, bindPoses);
        StockingMaterials =
        [
            GirlMaterials.Toon("Stockings", ArtPalette.Hex(0xFFF4F7), ArtPalette.Hex(0xE9CFDA)),
            GirlMaterials.Toon("Stocking lace", ArtPalette.Lilac, ArtPalette.LilacShadow, FabricTextures.Knit(), doubleSided: true),
            GirlMaterials.Toon("Briefs", ArtPalette.Lilac, ArtPalette.LilacShadow, FabricTextures.Knit(), doubleSided: true),
        ];
    }

    /// <summary>The stockings and briefs every girl keeps for a garter corset, and their materials (legs, lace band, briefs).</summary>
    public Mesh Stockings { get; }

    public IReadOnlyList<Material> StockingMaterials { get; }

    public Mesh Body { get; }

    public Mesh Brows { get; }

    public Mesh Eyes { get; }

    /// <summary>The eyelids a blink closes.</summary>
    public Mesh Lids { get; }

    public Material BodyMaterial { get; }

    public Material BrowsMaterial { get; }

    public Material EyesMaterial { get; }

    public AnimatorController Controller { get; }
}
