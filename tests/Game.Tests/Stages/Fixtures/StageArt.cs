/*
 * Builds minimal models and materials in code and registers them as assets, so the stages can load
 * every catalogue path they need without real art. Register walks the bras, accessories and girls
 * and hands Add a path with a builder; Add decides whether the builder runs. Garments and bodies
 * both get their bones from Skeleton, which gives them matching hierarchies but separate bone
 * objects. Tests depend on that to tell whether a garment has been bound to the girl's skeleton or
 * still uses its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace Game.Tests.Stages.Fixtures;

/// <summary>
/// Plain stand-ins for the art the stages use, registered under the catalogues' paths: skinned bras, corsets and
/// harnesses on a small skeleton with the bra's accessory bones, fabric materials, two-slot decorations and a
/// girl body that plays every pose trigger.
/// </summary>
internal static class StageArt
{
    public const string IdleState = "Idle";
    /// <summary>
    /// Order matters: Skeleton picks names by position, hips first, then the chest under them, then
    /// the two bones under the chest.
    /// </summary>
    public static readonly string[] BoneNames = ["Hips", "Chest", "Breast_L", "Breast_R"];

    public static void Register(World world, GameCatalogues catalogues)
    {
        foreach (var bra in catalogues.Bras.Values)
        {
            Add(world, bra._braPath, () => Garment(world, bra.BraName, 2));
            foreach (var category in bra._braCollections)
            {
                // The default item is appended to the selectable ones so its path gets art even
                // when no list names it; a path in both places is registered once. Item types
                // outside the switch register nothing.
                foreach (var path in category.ItemDataResources.Append(category._defaultItemResources).SelectMany(e => e.itemsPath))
                {
                    switch (category.ItemType)
                    {
                        case ItemType.Material:
                            Add(world, path, () => Fabric(path));
                            break;
                        case ItemType.Corset:
                        case ItemType.Harness:
                            Add(world, path, () => Garment(world, path, 1));
                            break;
                    }
                }
            }
        }

        foreach (var accessory in catalogues.Accessories.Values)
        {
            Add(world, accessory._accessoryTemplate.ItemsPath, () => Decoration(world, accessory.Path));
        }

        // Gathered once and shared by all the bodies, so each girl can play any pose in the
        // catalogue.
        var poses = catalogues.Poses.UnlimitedPoseAnimations.GetAllPoses().Select(p => p.animationKey).ToList();
        foreach (var girl in catalogues.Girls.Values)
        {
            Add(world, girl.bodyResources.ItemsPath, () => Body(world, poses));
        }
    }

    public static Material Fabric(string name) => new(ShaderNames.Toon) { Name = name, Color = Color.White };

    /// <summary>A skinned model with <paramref name="slots"/> material slots on its own copy of the skeleton.</summary>
    public static GameObject Garment(World world, string name, int slots)
    {
        var root = world.CreateTemplate(name);
        // Every garment owns its bones, placed under its root, so they move and are destroyed with
        // it until a stage binds the renderer elsewhere.
        var bones = Skeleton(world, root.Transform);
        var mesh = world.CreateObject("Mesh", root.Transform).AddComponent<SkinnedMeshRenderer>();
        mesh.RootBone = bones[0];
        mesh.Bones = bones;
        // One material per slot, each a separate instance: 2 slots for a bra give "name slot 0"
        // and "name slot 1", so changing one leaves the other alone.
        mesh.SharedMaterials = [.. Enumerable.Range(0, slots).Select(i => Fabric($"{name} slot {i}"))];
        return root;
    }

    /// <summary>A decoration whose model child draws with two slots.</summary>
    public static GameObject Decoration(World world, string name)
    {
        var root = world.CreateTemplate(name);
        var model = world.CreateObject("Model", root.Transform).AddComponent<MeshRenderer>();
        model.SharedMaterials = [Fabric(name + " a"), Fabric(name + " b")];
        return root;
    }

    /// <summary>
    /// Returns the bones in BoneNames order, which callers rely on when they take bones[0] as the
    /// root bone. Positions are local: the left bone ends up at (-0.08, 1.2, 0.1) from the parent,
    /// the chest's height plus its own offset.
    /// </summary>
    private static Transform[] Skeleton(World world, Transform parent)
    {
        var hips = world.CreateObject(BoneNames[0], parent).Transform;
        var chest = world.CreateObject(BoneNames[1], hips).Transform;
        chest.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var left = world.CreateObject(BoneNames[2], chest).Transform;
        left.LocalPosition = new Vector3(-0.08f, 0f, 0.1f);
        var right = world.CreateObject(BoneNames[3], chest).Transform;
        right.LocalPosition = new Vector3(0.08f, 0f, 0.1f);
        return [hips, chest, left, right];
    }

    private static GameObject Body(World world, IReadOnlyList<string> poses)
    {
        var root = world.CreateTemplate("Body");
        var info = root.AddComponent<CharacterInfo>();
        var armature = world.CreateObject("Armature", root.Transform);
        var bones = Skeleton(world, armature.Transform);
        var skin = armature.AddComponent<SkinnedMeshRenderer>();
        skin.RootBone = bones[0];
        skin.Bones = bones;
        skin.SharedMaterials = [Fabric("Skin")];
        // RootBones is the armature, the same object that carries the skinned renderer, so tests
        // can reach the body's renderer through RootBones.
        info.RootBones = armature.Transform;
        info.SkinnedMeshRendererBody = skin;
        info.ObjClothes = world.CreateObject("ClothesUp", root.Transform);
        info.ObjClothesStatic = world.CreateObject("ClothesDown", root.Transform);
        var points = root.AddComponent<AccessoryBones>();
        points.EffectPosition = world.CreateObject("Effects", root.Transform).Transform;

        var controller = new AnimatorController("Girl") { DefaultState = IdleState };
        controller.AddState(IdleState, null);
        // The pose key names both the state and its trigger, so a test can compare the animator's
        // current state directly with the catalogue key. Distinct keeps a key used by several
        // poses from being added twice.
        foreach (var pose in poses.Distinct())
        {
            controller.AddState(pose, null);
            controller.AddTrigger(pose);
            controller.AddAnyStateTransition(pose, pose, 0f);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        root.AddComponent<CharacterAnimator>().Animator = animator;
        return root;
    }

    private static void Add<T>(World world, string path, Func<T> build)
        where T : class
    {
        // The builder runs only for a non-empty path that is still free, so a repeated path leaves
        // no stray objects in the world and the first registration wins.
        if (path.Length > 0 && !world.Assets.Exists(path))
        {
            world.Assets.Register(path, build());
        }
    }
}
