using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using LacePress.Content.Catalogues;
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
public sealed partial class BrassierePersonalization : Behaviour
{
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

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private LevelInfo? Level => (levelManager ?? Game?.LevelManager)?.CurrentLevel;

    private AccessoryBones? GirlPoints => accessoryBones.IsAlive()
        ? accessoryBones
        : World.Container.TryResolve<CharactersManager>(out var characters) ? characters.CurrentCharacter?.AccessoryBones : null;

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

        if (Game is not { } game || game.BrassierePersonalization == this)
        {
            _signals.DropListeners();
        }
    }
}
