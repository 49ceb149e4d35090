using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Screens.Personalization;

namespace LacePress.Characters;

/// <summary>
/// Owns the bra model of the level while it is made and dressed: gives the bra, its corset, harness and painted
/// accessories private copies of their materials, colours them with the chosen palette, swaps materials, corsets,
/// harnesses and accessories picked on the personalization screen, makes the accessory points on the bra's bones
/// and moves the bra's skinning between its own skeleton and the girl's.
/// </summary>
public sealed class BrassierePersonalization : Behaviour
{
    private const string CopyPrefix = "Material ";

    /// <summary>Which bra bones carry accessory points; the catalogues' bra points when not set.</summary>
    public AccessoryPointConfig? accessoryPointConfig;

    /// <summary>Where the level comes from; the game controller's level selector when not set.</summary>
    public LevelManager? levelManager;

    /// <summary>The girl's accessory points; the current girl's when not set.</summary>
    public AccessoryBones? accessoryBones;

    private readonly List<GameObject> objsAccessores = [];
    private readonly List<Material?> matBrassiere = [];
    private readonly List<Material?> matCorset = [];
    private readonly List<Material?> matHarness = [];
    private readonly List<Material?> matAccessories = [];

    // Every copy this component made and has not destroyed yet: only these are ever destroyed, never shared assets.
    private readonly HashSet<Material> ownCopies = [];

    // The accessory points made on the current bra, per placement entry of the configuration, each with its bone entry.
    private readonly List<(PlacementAccessoryBone Placement, List<Transform> Points, List<InfoAccessoryBone> Bones)> accessoryPoints = [];

    private GameObject? currentBrassiere;
    private GameObject? objCorset;
    private GameObject? objHarness;
    private ColorsInfo? activeColorsInfo;
    private Transform? defaultMainBone;
    private Transform?[] defaultBones = [];

    [Inject]
    private readonly PersonalizationSignals _personalization = null!;

    [Inject]
    private readonly BrassierePersonalizationSignals _signals = null!;

    public GameObject? CurrentBrassiere => currentBrassiere.IsAlive() ? currentBrassiere : null;

    public GameObject? Corset => objCorset.IsAlive() ? objCorset : null;

    public GameObject? Harness => objHarness.IsAlive() ? objHarness : null;

    public IReadOnlyList<GameObject> Accessories => objsAccessores;

    public IReadOnlyList<Material?> BrassiereMaterials => matBrassiere;

    public IReadOnlyList<Material?> CorsetMaterials => matCorset;

    public IReadOnlyList<Material?> AccessoryMaterials => matAccessories;

    /// <summary>The accessory points made on the current bra for each placement entry.</summary>
    public IReadOnlyList<(PlacementAccessoryBone Placement, List<Transform> Points, List<InfoAccessoryBone> Bones)> AccessoryPoints => accessoryPoints;

    private LevelInfo? Level => (levelManager ?? GameManager.Instance?.LevelManager)?.CurrentLevel;

    private AccessoryBones? GirlPoints => accessoryBones.IsAlive() ? accessoryBones : CharactersManager.Instance?.CurrentCharacter?.AccessoryBones;

    private AccessoryPointConfig? PointConfig =>
        accessoryPointConfig ?? (World.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.BraAccessoryPoints : null);

    /// <summary>Takes over a freshly instantiated bra model: default materials in the level's first palette, accessory points.</summary>
    public void SetBrassiere(GameObject bra)
    {
        ArgumentNullException.ThrowIfNull(bra);
        RemoveCorset();
        RemoveHarness();
        RemoveAccessories();
        var level = Level;
        Release(matBrassiere);
        var defaults = level?.GetBraItem(ItemType.Material)?.GetDefaultItem<Material>() ?? [];
        matBrassiere.AddRange(WhiteCopies(defaults));
        Assign(bra, matBrassiere, skinned: true);
        if (level is not null)
        {
            SetMaterialColor(matBrassiere, level.MainColor, level.ShadowColor);
        }

        currentBrassiere = bra;
        if (FirstSkin(bra) is { } skin)
        {
            defaultMainBone = skin.RootBone;
            defaultBones = skin.Bones;
        }

        activeColorsInfo = level?.GetColorInfoToIndex(0);
        Reapply();
        SetAccessoryBonesToBrassiere();
    }

    /// <summary>Puts the default corset <paramref name="template"/> on the bra and returns it.</summary>
    public GameObject SetDefaultCorset(GameObject template) => objCorset = SetDefaultPart(template, RemoveCorset, matCorset);

    /// <summary>Puts the default harness <paramref name="template"/> on the bra and returns it.</summary>
    public GameObject SetDefaultHarness(GameObject template) => objHarness = SetDefaultPart(template, RemoveHarness, matHarness);

    /// <summary>The player picked an entry of a category; <paramref name="assets"/> are its loaded assets in order.</summary>
    public void Personalization(ItemType type, IReadOnlyList<object?> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        switch (type)
        {
            case ItemType.Material:
                PickMaterials(assets);
                break;
            case ItemType.Corset:
                if (PickPart(assets, RemoveCorset, matCorset) is { } corset)
                {
                    objCorset = corset;
                }

                break;
            case ItemType.Harness:
                if (PickPart(assets, RemoveHarness, matHarness) is { } harness)
                {
                    objHarness = harness;
                }

                break;
            case ItemType.Accessories:
                PickAccessories(assets);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>The player reset a category: its default entry is put back; a corset or harness without one is taken off.</summary>
    public void Clear(ItemType type)
    {
        if (type is < ItemType.Material or > ItemType.None)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }

        if (type == ItemType.Corset)
        {
            RemoveCorset();
        }
        else if (type == ItemType.Harness)
        {
            RemoveHarness();
        }

        if (Level?.GetBraItem(type) is { IsHaveDefaultItem: true } category)
        {
            Personalization(type, category.GetDefaultItem<object>());
        }
    }

    /// <summary>Colours every part with <paramref name="palette"/> and makes it the palette in force.</summary>
    public void ChangerColor(ItemType type, ColorsInfo palette)
    {
        activeColorsInfo = palette;
        SetMaterialColor(matBrassiere, palette);
        SetMaterialColor(matCorset, palette);
        SetMaterialColor(matHarness, palette);
        SetMaterialColor(matAccessories, palette);
        _signals.RaiseChangeMainColors(matBrassiere.Count > 0 ? matBrassiere[0] : null);
    }

    /// <summary>Makes the accessory points on the bra's bones and registers them with the girl.</summary>
    public void SetAccessoryBonesToBrassiere()
    {
        accessoryPoints.Clear();
        if (CurrentBrassiere is not { } bra || PointConfig is not { } config)
        {
            return;
        }

        foreach (var placement in config.placementBones)
        {
            var points = new List<Transform>();
            var infos = new List<InfoAccessoryBone>();
            foreach (var info in placement.infoAccessoryBones)
            {
                var bone = FindDeepChild(bra.Transform, info.nameBone);
                if (bone is null)
                {
                    World.Log.Warning($"BrassierePersonalization: bra '{bra.Name}' has no bone '{info.nameBone}' for an accessory point");
                    continue;
                }

                var point = World.CreateObject(info.nameBone, bone);
                Place(point.Transform, info);
                point.Transform.LocalScale = Vector3.One;
                points.Add(point.Transform);
                infos.Add(info);
            }

            accessoryPoints.Add((placement, points, infos));
            GirlPoints?.AddPosition(placement.placement, points);
        }
    }

    /// <summary>Skins the bra, corset and harness onto the given skeleton, with the accessory points on its bones.</summary>
    public void SetRoot(Transform? mainBone, Transform?[] bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        foreach (var part in new[] { CurrentBrassiere, Corset, Harness })
        {
            if (part is not null && FirstSkin(part) is { } skin)
            {
                skin.RootBone = mainBone;
                skin.Bones = bones;
            }
        }

        if (objsAccessores.Count == 0)
        {
            return;
        }

        foreach (var (_, points, infos) in accessoryPoints)
        {
            for (var j = 0; j < points.Count; j++)
            {
                if (!points[j].IsAlive())
                {
                    continue;
                }

                points[j].SetParent(Array.Find(bones, b => b.IsAlive() && b.Name == infos[j].nameBone), false);
                Place(points[j], infos[j]);
            }
        }
    }

    /// <summary>Returns the bra to the skeleton it came with.</summary>
    public void SetDefaultRoot() => SetRoot(defaultMainBone, defaultBones);

    /// <summary>Breadth-first search of a hierarchy by object name.</summary>
    public static Transform? FindDeepChild(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var queue = new Queue<Transform>();
        queue.Enqueue(parent);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (current.Name == name)
            {
                return current;
            }

            foreach (var child in current.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    protected override void OnEnable()
    {
        _personalization.ItemSelect += Personalization;
        _personalization.ClearItem += Clear;
        _personalization.ColorSelected += ChangerColor;
    }

    // Unsubscribing on disable (not only on destroy) keeps a re-enabled builder from applying every pick twice.
    protected override void OnDisable()
    {
        _personalization.ItemSelect -= Personalization;
        _personalization.ClearItem -= Clear;
        _personalization.ColorSelected -= ChangerColor;
    }

    protected override void OnDestroy()
    {
        foreach (var copy in ownCopies.ToList())
        {
            Free(copy);
        }

        if (GameManager.Instance is null || GameManager.Instance.BrassierePersonalization == this)
        {
            _signals.DropListeners();
        }
    }

    private static void Place(Transform point, InfoAccessoryBone info)
    {
        point.LocalPosition = info.offsetBone;
        point.LocalRotation = Mathf.Euler(info.rotateBone);
    }

    private static SkinnedMeshRenderer? FirstSkin(GameObject model) => model.GetComponentInChildren<SkinnedMeshRenderer>(true);

    private static Renderer? FirstRenderer(GameObject model, bool skinned) =>
        skinned ? FirstSkin(model) : model.GetComponentInChildren<MeshRenderer>(true);

    private static void SetMaterialColor(List<Material?> materials, Color main, Color shadow)
    {
        foreach (var material in materials)
        {
            Tint(material, main, shadow);
        }
    }

    private static void SetMaterialColor(List<Material?> materials, ColorsInfo palette)
    {
        if (materials.Count == 0)
        {
            return;
        }

        Tint(materials[0], palette.MainColor, palette.ShadowColor);
        for (var k = 1; k - 1 < palette.SecondColors.Count; k++)
        {
            if (k < materials.Count)
            {
                Tint(materials[k], palette.SecondColors[k - 1].mainColor, palette.SecondColors[k - 1].shadowColor);
            }
        }
    }

    private static void Tint(Material? material, Color main, Color shadow)
    {
        if (material.IsAlive())
        {
            material.SetColor(Material.ColorProperty, main);
            material.SetColor(Material.ShadowColorProperty, shadow);
        }
    }

    private void Reapply()
    {
        if (activeColorsInfo is { } palette)
        {
            ChangerColor(ItemType.Color, palette);
        }
    }

    private void PickMaterials(IReadOnlyList<object?> assets)
    {
        var picked = assets.Select(a => a as Material).ToList();
        Release(matBrassiere);
        matBrassiere.AddRange(Copies(picked));
        Assign(CurrentBrassiere, matBrassiere, skinned: true);
        Release(matCorset);
        matCorset.AddRange(Copies(picked));
        Assign(Corset, matCorset, skinned: true);
        Release(matHarness);
        matHarness.AddRange(Copies(picked));
        Assign(Harness, matHarness, skinned: true);
        Reapply();
    }

    /// <summary>A corset or harness entry: its model replaces the current one, in white copies of the bra's materials.</summary>
    private GameObject? PickPart(IReadOnlyList<object?> assets, Action remove, List<Material?> copies)
    {
        if (CurrentBrassiere is not { } bra || assets.Count == 0 || assets[0] is not GameObject template)
        {
            return null;
        }

        var part = Instantiate(template);
        remove();
        part.Transform.SetParent(bra.Transform, true);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        DressPart(part, copies);
        return part;
    }

    private GameObject SetDefaultPart(GameObject template, Action remove, List<Material?> copies)
    {
        ArgumentNullException.ThrowIfNull(template);
        var bra = CurrentBrassiere ?? throw new InvalidOperationException("No bra to put the part on.");

        // A part already on the bra would be left behind with its copies; it is taken off first.
        remove();
        var part = Instantiate(template, bra.Transform);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
        DressPart(part, copies);
        return part;
    }

    private void DressPart(GameObject part, List<Material?> copies)
    {
        Release(copies);
        copies.AddRange(WhiteCopies(matBrassiere));
        Assign(part, copies, skinned: true);
        Reapply();
    }

    private void PickAccessories(IReadOnlyList<object?> assets)
    {
        RemoveAccessories();
        foreach (var asset in assets)
        {
            if (asset is not AccessoryItem item)
            {
                continue;
            }

            switch (item.AccessoryType)
            {
                case AccessoryType.Effect:
                    PlaceEffect(item);
                    break;
                case AccessoryType.Object:
                    PlaceObjects(item);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(assets), item.AccessoryType, "Unsupported accessory type.");
            }
        }
    }

    private void PlaceEffect(AccessoryItem item)
    {
        if (item.AccessoryTemplate is not { } template)
        {
            return;
        }

        if (GirlPoints?.GetEffectPosition() is not { } point || !point.IsAlive())
        {
            World.Log.Warning($"BrassierePersonalization: no effect point for accessory '{item.Path}'");
            return;
        }

        objsAccessores.Add(PlaceAt(template, point));
    }

    private void PlaceObjects(AccessoryItem item)
    {
        if (item.AccessoryTemplate is not { } template)
        {
            return;
        }

        foreach (var point in PointsOf(item.Placement))
        {
            var instance = PlaceAt(template, point);
            if (item.IsPaint && FirstRenderer(instance, skinned: false) is { } renderer)
            {
                matAccessories.AddRange(WhiteCopies(renderer.SharedMaterials));
                Assign(instance, matAccessories, skinned: false);
                Reapply();
            }

            objsAccessores.Add(instance);
        }
    }

    // The points this bra registered for the placement (its first entry of that placement), live ones only.
    private IEnumerable<Transform> PointsOf(Placement placement)
    {
        foreach (var (entry, points, _) in accessoryPoints)
        {
            if (entry.placement == placement)
            {
                return points.Where(p => p.IsAlive()).ToList();
            }
        }

        return [];
    }

    private GameObject PlaceAt(GameObject template, Transform point)
    {
        var instance = Instantiate(template, point);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        return instance;
    }

    private void RemoveCorset() => RemovePart(ref objCorset, matCorset);

    private void RemoveHarness() => RemovePart(ref objHarness, matHarness);

    private void RemovePart(ref GameObject? part, List<Material?> copies)
    {
        if (part.IsAlive())
        {
            if (FirstSkin(part) is { } skin)
            {
                foreach (var material in skin.SharedMaterials)
                {
                    FreeIfOwn(material);
                }
            }

            Destroy(part);
        }

        Release(copies);
        part = null;
    }

    private void RemoveAccessories()
    {
        foreach (var accessory in objsAccessores)
        {
            Destroy(accessory);
        }

        Release(matAccessories);
        objsAccessores.Clear();
    }

    /// <summary>Puts the list on the model's renderer slot by slot; a slot without an entry keeps its material.</summary>
    private void Assign(GameObject? model, List<Material?> materials, bool skinned)
    {
        if (!model.IsAlive() || FirstRenderer(model, skinned) is not { } renderer)
        {
            return;
        }

        var slots = renderer.SharedMaterials;
        for (var i = 0; i < slots.Length && i < materials.Count; i++)
        {
            if (materials[i] is { } material && material != slots[i])
            {
                FreeIfOwn(slots[i]);
                slots[i] = material;
            }
        }

        renderer.SharedMaterials = slots;
    }

    private IEnumerable<Material?> Copies(IEnumerable<Material?> sources) => sources.Select(source => Copy(source, null)).ToList();

    private IEnumerable<Material?> WhiteCopies(IEnumerable<Material?> sources) => sources.Select(source => Copy(source, Color.White)).ToList();

    private Material? Copy(Material? source, Color? color)
    {
        if (!source.IsAlive())
        {
            return null;
        }

        var copy = new Material(source) { Name = CopyPrefix + source.Name };
        if (color is { } main)
        {
            copy.Color = main;
        }

        ownCopies.Add(copy);
        return copy;
    }

    private void Release(List<Material?> copies)
    {
        foreach (var copy in copies)
        {
            FreeIfOwn(copy);
        }

        copies.Clear();
    }

    private void FreeIfOwn(Material? material)
    {
        if (material is not null && ownCopies.Contains(material))
        {
            Free(material);
        }
    }

    private void Free(Material material)
    {
        ownCopies.Remove(material);
        OwnedResources.Free(World, material);
    }
}
