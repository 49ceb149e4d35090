using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>
/// The girl's model: knows her body, brows and eyes renderers, where her hair and clothes go and her hair
/// colliders. <see cref="Init"/> dresses her from her record: own accessories, private tinted materials for skin,
/// brows, eyes, hair and clothes, the hair colliders, and the clothes skinned onto the body. Every material made for
/// her is destroyed with her.
/// </summary>
public sealed class CharacterInfo : Behaviour
{
    public GameObject? ObjClothes;

    public GameObject? ObjClothesStatic;

    public Transform? RootHair;

    public Transform? RootBones;

    public float ScaleTextureClothesDown = 2f;

    public SkinnedMeshRenderer? SkinnedMeshRendererBody;

    public SkinnedMeshRenderer? SkinnedMeshRendererBrows;

    public SkinnedMeshRenderer? SkinnedMeshRendererEyes;

    public SpringBoneCollider[] SpringBoneColliders = [];

    public SpringBone[] SpringBones = [];

    public MeshRenderer[] HairMeshRenderers = [];

    public SkinnedMeshRenderer[] HairSkinnedMeshRenderers = [];

    public Material? MatHair;

    public SkinnedMeshRenderer? ClothesDown;

    public List<Material> CachedMaterials = [];

    public Material? CachedMaterial;

    // Absent where girls are shown without the stages (galleries, the collection screens' previews).
    [Inject(Optional = true)]
    private readonly BrassierePersonalizationSignals? _braSignals = null;

    /// <summary>The palette the lower clothes' further slots start with (the level's first bra palette); set by the manager.</summary>
    internal (Color Main, Color Shadow)? LevelPalette { get; set; }

    public Transform? Clothes => ObjClothes?.Transform;

    public AccessoryBones? AccessoryBones => GetComponent<AccessoryBones>();

    /// <summary>Dresses the girl of <paramref name="config"/> with her composed skin <paramref name="texture"/>.</summary>
    public void Init(CharacterConfig config, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(texture);
        // Runs before hair and clothes exist, so the bone search can't match a bone of the same
        // name inside them.
        AttachOwnAccessories(config);
        DressSkin(config, texture);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        DressHair(config);
        DressClothesUp(config);
        DressClothesDown(config);
    }

    /// <summary>Shows or hides the upper clothes.</summary>
    public void EnableClothesUp(bool enable) => ObjClothes?.SetActive(enable);

    /// <summary>Hides the lower clothes when <paramref name="isEnable"/> is true, shows them when false.</summary>
    public void EnableClothesDown(bool isEnable) => ObjClothesStatic?.SetActive(!isEnable);

    public void ClearAccessoriesBones() => AccessoryBones?.ClearList();

    /// <summary>
    /// Readies the girl, put back as built, for another level: the lower clothes drop the last bra's colours and their
    /// further slots take <paramref name="palette"/>, the animator starts over and every part with state of its own
    /// restarts. Returns the materials it re-tinted.
    /// </summary>
    internal IReadOnlyList<Material> Restart((Color Main, Color Shadow)? palette)
    {
        OwnedResources.Free(World, CachedMaterial);
        CachedMaterial = null;
        LevelPalette = palette;
        var tinted = new List<Material>();
        if (ClothesDown is not null && palette is { } colours)
        {
            foreach (var material in ClothesDown.SharedMaterials.Skip(1).OfType<Material>())
            {
                Tint(material, colours.Main, colours.Shadow);
                tinted.Add(material);
            }
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Controller = animator.Controller;
        }

        foreach (var part in GetComponentsInChildren<Behaviour>(true).OfType<IKeptGirlPart>())
        {
            part.Restart();
        }

        return tinted;
    }

    /// <summary>The lower clothes take the bra's colours: slot 0 keeps its own, every further slot one shared copy of
    /// <paramref name="braMaterial"/> with its texture tiled <see cref="ScaleTextureClothesDown"/> times.</summary>
    public void OnChangeMainColors(Material? braMaterial)
    {
        if (ClothesDown is null || braMaterial is null)
        {
            return;
        }

        OwnedResources.Free(World, CachedMaterial);
        var slots = ClothesDown.SharedMaterials;
        CachedMaterial = new Material(braMaterial) { Name = "Material " + braMaterial.Name };
        CachedMaterial.MainTextureScale *= ScaleTextureClothesDown;
        for (var i = 1; i < slots.Length; i++)
        {
            slots[i] = CachedMaterial;
        }

        ClothesDown.SharedMaterials = slots;
    }

    protected override void Awake()
    {
        if (_braSignals is not null)
        {
            _braSignals.OnChangeMainColors += OnChangeMainColors;
        }
    }

    protected override void OnDestroy()
    {
        if (_braSignals is not null)
        {
            _braSignals.OnChangeMainColors -= OnChangeMainColors;
        }

        OwnedResources.FreeAll(World, CachedMaterials);
        CachedMaterials.Clear();
        OwnedResources.Free(World, CachedMaterial);
        CachedMaterial = null;
    }

    private void AttachOwnAccessories(CharacterConfig config)
    {
        foreach (var info in config.Accessory)
        {
            var model = info.Accessory;
            if (model is null)
            {
                continue;
            }

            var boneName = info.PointConfig.placementBones is [var placement, ..] && placement.infoAccessoryBones is [var first, ..] ? first.nameBone : null;
            var bone = boneName is null ? null : BrassierePersonalization.FindDeepChild(Transform, boneName);
            if (bone is null)
            {
                // Kept under the girl so it goes with her.
                World.Log.Warning($"CharacterInfo: no bone '{boneName}' for accessory '{model.Name}' on '{config.NameCharacter}'; placed on the girl");
                bone = Transform;
            }

            Instantiate(model, bone);
        }
    }

    private void DressSkin(CharacterConfig config, Texture2D texture)
    {
        if (Own(SkinnedMeshRendererBody) is { } body)
        {
            body.SetTexture(Material.MainTextureProperty, texture);
            body.SetTexture(Material.ShadowTextureProperty, texture);
            Tint(body, config.multiplyMainColorSkin, config.multiplyShadowColorSkin);
        }

        if (Own(SkinnedMeshRendererBrows) is { } brows)
        {
            Tint(brows, config.mainColorBrows, config.shadowColorBrows);
        }

        if (Own(SkinnedMeshRendererEyes) is { } eyes)
        {
            eyes.SetTexture(Material.MainTextureProperty, texture);
            eyes.SetTexture(Material.ShadowTextureProperty, texture);
        }
    }

    private void DressHair(CharacterConfig config)
    {
        var template = config.Hair;
        if (template is null || RootHair is null)
        {
            return;
        }

        var hair = Instantiate(template, RootHair);
        SpringBones = [.. hair.GetComponentsInChildren<SpringBone>(true)];
        HairMeshRenderers = [.. hair.GetComponentsInChildren<MeshRenderer>(true)];
        HairSkinnedMeshRenderers = [.. hair.GetComponentsInChildren<SkinnedMeshRenderer>(true)];
        Renderer? first = HairMeshRenderers.Length > 0 ? HairMeshRenderers[0] : HairSkinnedMeshRenderers.FirstOrDefault();
        MatHair = first is null ? null : Own(first);
        if (MatHair is not null)
        {
            Tint(MatHair, config.mainColorHair, config.shadowColorHair);
            foreach (var renderer in HairMeshRenderers.Cast<Renderer>().Concat(HairSkinnedMeshRenderers))
            {
                renderer.SharedMaterial = MatHair;
            }
        }

        foreach (var spring in SpringBones)
        {
            spring.Colliders.AddRange(SpringBoneColliders);
        }
    }

    private void DressClothesUp(CharacterConfig config)
    {
        if (config.clothesUpResources.ItemsPath.Length == 0 || ObjClothes is null || config.ClothesUp is not { } template)
        {
            return;
        }

        var clothes = Instantiate(template, ObjClothes.Transform);
        if (clothes.GetComponentInChildren<SkinnedMeshRenderer>(true) is { } skin)
        {
            SkinToBody(skin);
            if (Own(skin) is { } material)
            {
                Tint(material, config.mainColorClothesUp, config.shadowColorClothesUp);
            }
        }
    }

    private void DressClothesDown(CharacterConfig config)
    {
        if (config.clothesDownResources.ItemsPath.Length == 0 || ObjClothesStatic is null || config.ClothesDown is not { } template)
        {
            return;
        }

        var clothes = Instantiate(template, ObjClothesStatic.Transform);
        ClothesDown = clothes.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (ClothesDown is null)
        {
            return;
        }

        SkinToBody(ClothesDown);
        var materials = ClothesDown.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { } material)
            {
                continue;
            }

            CachedMaterials.Add(material);
            if (i == 0)
            {
                Tint(material, config.mainColorClothesDown, config.shadowColorClothesDown);
            }
            else if (LevelPalette is { } palette)
            {
                Tint(material, palette.Main, palette.Shadow);
            }
        }
    }

    private void SkinToBody(SkinnedMeshRenderer skin)
    {
        if (SkinnedMeshRendererBody is null)
        {
            return;
        }

        skin.RootBone = SkinnedMeshRendererBody.RootBone;
        skin.Bones = SkinnedMeshRendererBody.Bones;
    }

    /// <summary>The renderer's own copy of its first material, remembered for destruction.</summary>
    private Material? Own(Renderer? renderer)
    {
        var material = renderer?.Material;
        if (material is not null)
        {
            CachedMaterials.Add(material);
        }

        return material;
    }

    private static void Tint(Material material, Color main, Color shadow)
    {
        material.SetColor(Material.ColorProperty, main);
        material.SetColor(Material.ShadowColorProperty, shadow);
    }
}
