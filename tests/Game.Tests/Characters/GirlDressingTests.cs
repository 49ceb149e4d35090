/*
 * Checks how a built girl is put together: skeleton, composed skin, tints, clothes and
 * accessories. Each test opens its own GirlStage and gets a girl through Build, or through the
 * manager's CreateCharacter followed by a host step. It then compares her renderers and materials
 * with her CharacterConfig, the current level or the manager's composed texture. Later calls on
 * the girl or the manager change her clothes, and the same objects are inspected again.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using LacePress.Art.Skeleton;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace Game.Tests.Characters;

public sealed class GirlDressingTests
{
    [Fact]
    public void Skin_and_clothes_use_the_shared_skeleton_in_its_order()
    {
        using var stage = new GirlStage();
        var girl = stage.Build("Anna");

        var body = girl.SkinnedMeshRendererBody!;
        Assert.Equal(HumanSkeleton.Names, body.Bones.Select(static b => b!.Name));
        Assert.Equal(HumanSkeleton.Bones.Count, body.SharedMesh!.BindPoses.Length);
        Assert.Same(girl.RootBones, body.Transform);
        // Lower clothes are added by reference because they need not sit under ObjClothes. The two
        // skins expected are the upper garment and the lower one.
        var clothes = girl.GetComponentsInChildren<SkinnedMeshRenderer>(true).Where(s => s.Transform.IsChildOf(girl.ObjClothes!.Transform) || s == girl.ClothesDown).ToList();
        Assert.Equal(2, clothes.Count);
        Assert.All(clothes, skin =>
        {
            // The clothes must hold the body's own bone objects, not equal-looking copies, or they
            // would stay still while she moves.
            Assert.Equal(body.Bones, skin.Bones);
            Assert.Same(body.RootBone, skin.RootBone);
        });
    }

    [Fact]
    public void The_skin_is_composed_and_every_part_tinted()
    {
        using var stage = new GirlStage();
        var config = stage.Config("Elena");
        var girl = stage.Build("Elena");

        var skin = girl.SkinnedMeshRendererBody!.SharedMaterial!;
        // One composed texture serves as the skin's main and shadow map and as the eyes' map, so a
        // new composition has to reach all three uses.
        Assert.Same(stage.Manager.MainTextureCharacter, skin.GetTexture(Material.MainTextureProperty));
        Assert.Same(stage.Manager.MainTextureCharacter, skin.GetTexture(Material.ShadowTextureProperty));
        Assert.Equal(config.multiplyMainColorSkin, skin.Color);
        Assert.Same(stage.Manager.MainTextureCharacter, girl.SkinnedMeshRendererEyes!.SharedMaterial!.MainTexture);
        Assert.Equal(config.mainColorBrows, girl.SkinnedMeshRendererBrows!.SharedMaterial!.Color);
        Assert.Equal(config.mainColorHair, girl.MatHair!.Color);

        // Hair with a still cap and swinging locks: every hair renderer shows the cap's material copy.
        Assert.NotEmpty(girl.HairMeshRenderers);
        Assert.NotEmpty(girl.HairSkinnedMeshRenderers);
        Assert.All(girl.HairMeshRenderers.Cast<Renderer>().Concat(girl.HairSkinnedMeshRenderers), r => Assert.Same(girl.MatHair, r.SharedMaterial));
        Assert.All(girl.SpringBones, spring => Assert.Equal(girl.SpringBoneColliders, spring.Colliders));

        // The face overlay lands in the face rectangle: its eye whites are there, not under the blush.
        var composed = stage.Manager.MainTextureCharacter!;
        Assert.Equal(TextureFormat.Rgb24, composed.Format);
        Assert.NotEqual(composed.GetPixel32(20, 20), composed.GetPixel32(226, 440));

        // Her own hoops hang on her head bone.
        var head = BrassierePersonalization.FindDeepChild(girl.Transform, HumanSkeleton.Head)!;
        Assert.Contains(head.Children, c => c.Name.StartsWith("Hoops", StringComparison.Ordinal));
    }

    [Fact]
    public void Lower_clothes_slots_start_with_the_level_palette_and_then_follow_the_bra()
    {
        using var stage = new GirlStage();
        // The level is generated before the girl is built, since her lower clothes take its main
        // colour while she is dressed.
        stage.Data.Levels.GenerateCurrentLevel(-1);
        var level = stage.Data.Levels.CurrentLevel!;
        var girl = stage.Build("Anna");
        var jeans = girl.ClothesDown!;
        Assert.Equal(3, jeans.MaterialSlots.Count);
        Assert.Equal(stage.Config("Anna").mainColorClothesDown, jeans.MaterialSlots[0]!.Color);
        // Slot 0 keeps the colour from her own config; only the slots after it follow the level,
        // and later the bra.
        Assert.All(jeans.MaterialSlots.Skip(1), m => Assert.Equal(level.MainColor, m!.Color));

        var bra = new Material(ShaderNames.Toon) { Name = "Bra" };
        bra.SetTextureScale(Material.MainTextureProperty, new System.Numerics.Vector2(1.5f, 1f));
        girl.OnChangeMainColors(bra);
        var first = girl.CachedMaterial;
        // The second call with the same bra shows that the cached material is replaced and the
        // earlier one destroyed, so repeated changes do not pile up materials.
        girl.OnChangeMainColors(bra);

        Assert.Equal(stage.Config("Anna").mainColorClothesDown, jeans.MaterialSlots[0]!.Color);
        Assert.Same(jeans.MaterialSlots[1], jeans.MaterialSlots[2]);
        Assert.Same(girl.CachedMaterial, jeans.MaterialSlots[1]);
        // The copy carries twice the bra's texture scale: (1.5, 1) becomes (3, 2).
        Assert.Equal(new System.Numerics.Vector2(3f, 2f), girl.CachedMaterial!.MainTextureScale);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void Hiding_the_lower_clothes_is_announced_first()
    {
        using var stage = new GirlStage();
        var girl = stage.Build("Bella");
        var heard = new List<(bool Hide, bool WasShown)>();
        // Records whether the clothes were showing at the moment of the event, which is what
        // reveals the order of announcing and switching.
        void Listen(bool hide) => heard.Add((hide, girl.ObjClothesStatic!.ActiveSelf));
        stage.Manager.OnHideClothesDown += Listen;

        stage.Manager.HideClothesDown(true);
        Assert.False(girl.ObjClothesStatic!.ActiveSelf);
        stage.Manager.HideClothesDown(false);

        // Hiding is heard while the clothes are still shown, and showing while they are still
        // hidden. Were the switch made first, the second values would be false and true.
        Assert.Equal([(true, true), (false, false)], heard);
        Assert.True(girl.ObjClothesStatic.ActiveSelf);
        stage.Manager.HideClothesUp();
        Assert.False(girl.ObjClothes!.ActiveSelf);
    }

    [Fact]
    public void An_accessory_without_its_bone_stays_with_the_girl()
    {
        using var stage = new GirlStage();
        var anna = stage.Config("Anna");
        var points = new AccessoryPointConfig("Nowhere", [new(Placement.None, [new("NoSuchBone", default, default)])]);
        // Borrows Anna's resources, so the unknown bone name is the only thing that can go wrong
        // in this build.
        var lost = new CharacterConfig
        {
            nameCharacter = "Lost",
            bodyResources = anna.bodyResources,
            mainTextureBodyResources = anna.mainTextureBodyResources,
            hairResources = anna.hairResources,
            clothesUpResources = anna.clothesUpResources,
            clothesDownResources = anna.clothesDownResources,
            accessoryInfo = [new AccessoryInfo(points, anna.accessoryInfo[0].accessoryResources)],
        };

        stage.Manager.CreateCharacter(lost);
        stage.Data.Host.Step();

        // With no bone to hang on, the earrings become a direct child of the girl, and the missing
        // bone is logged as a warning.
        Assert.Contains(stage.Girl.Transform.Children, c => c.Name.StartsWith("Earrings", StringComparison.Ordinal));
        Assert.True(stage.World.Log.Contains("no bone 'NoSuchBone'", LogLevel.Warning));
        stage.Manager.CreateCharacter(anna);
        stage.Data.Host.Step();
        // Attached to the girl, the earrings go when she is replaced. Left unparented, they would
        // remain among the scene's roots after she had gone.
        Assert.DoesNotContain(stage.World.Scenes.ActiveScene.Roots, o => o.Name.StartsWith("Earrings", StringComparison.Ordinal));
    }
}
