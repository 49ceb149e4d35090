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
    public AccessoryPointConfig? AccessoryPointConfig;

    /// <summary>Where the level comes from; the game controller's level selector when not set.</summary>
    public LevelManager? LevelManager;

    /// <summary>The girl's accessory points; the current girl's when not set.</summary>
    public AccessoryBones? AccessoryBones;

    private readonly List<GameObject> _objsAccessories = [];
    private readonly List<Material?> _matBrassiere = [];
    private readonly List<Material?> _matCorset = [];
    private readonly List<Material?> _matHarness = [];
    private readonly List<Material?> _matAccessories = [];

    // Every copy this component made and has not destroyed yet: only these are ever destroyed, never shared assets.
    private readonly HashSet<Material> _ownCopies = [];

    // The accessory points made on the current bra, per placement entry of the configuration, each with its bone entry.
    private readonly List<(PlacementAccessoryBone Placement, List<Transform> Points, List<InfoAccessoryBone> Bones)> _accessoryPoints = [];

    private GameObject? _currentBrassiere;
    private GameObject? _objCorset;
    private GameObject? _objHarness;
    private ColorsInfo? _activeColorsInfo;
    private Transform? _defaultMainBone;
    private Transform?[] _defaultBones = [];

    [Inject]
    private readonly PersonalizationSignals _personalization = null!;

    [Inject]
    private readonly BrassierePersonalizationSignals _signals = null!;

    public GameObject? CurrentBrassiere => _currentBrassiere.IsAlive() ? _currentBrassiere : null;

    public GameObject? Corset => _objCorset.IsAlive() ? _objCorset : null;

    public GameObject? Harness => _objHarness.IsAlive() ? _objHarness : null;

    public IReadOnlyList<GameObject> Accessories => _objsAccessories;

    public IReadOnlyList<Material?> BrassiereMaterials => _matBrassiere;

    public IReadOnlyList<Material?> CorsetMaterials => _matCorset;

    public IReadOnlyList<Material?> AccessoryMaterials => _matAccessories;

    /// <summary>The accessory points made on the current bra for each placement entry.</summary>
    public IReadOnlyList<(PlacementAccessoryBone Placement, List<Transform> Points, List<InfoAccessoryBone> Bones)> AccessoryPoints => _accessoryPoints;

    private GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    private LevelInfo? Level => (LevelManager ?? Game?.LevelManager)?.CurrentLevel;

    private AccessoryBones? GirlPoints => AccessoryBones.IsAlive()
        ? AccessoryBones
        : World.Container.TryResolve<CharactersManager>(out var characters) ? characters.CurrentCharacter?.AccessoryBones : null;

    private AccessoryPointConfig? PointConfig =>
        AccessoryPointConfig ?? (World.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.BraAccessoryPoints : null);

    /// <summary>Takes over a freshly instantiated bra model: default materials in the level's first palette, accessory points.</summary>
    public void SetBrassiere(GameObject bra)
    {
        ArgumentNullException.ThrowIfNull(bra);
        RemoveCorset();
        RemoveHarness();
        RemoveAccessories();
        var level = Level;
        Release(_matBrassiere);
        var defaults = level?.GetBraItem(ItemType.Material)?.GetDefaultItem<Material>() ?? [];
        _matBrassiere.AddRange(WhiteCopies(defaults));
        Assign(bra, _matBrassiere, skinned: true);
        if (level is not null)
        {
            SetMaterialColor(_matBrassiere, level.MainColor, level.ShadowColor);
        }

        _currentBrassiere = bra;
        if (FirstSkin(bra) is { } skin)
        {
            _defaultMainBone = skin.RootBone;
            _defaultBones = skin.Bones;
        }

        _activeColorsInfo = level?.GetColorInfoToIndex(0);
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
                if (PickPart(assets, RemoveCorset, _matCorset) is { } corset)
                {
                    _objCorset = corset;
                }

                break;
            case ItemType.Harness:
                if (PickPart(assets, RemoveHarness, _matHarness) is { } harness)
                {
                    _objHarness = harness;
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
        foreach (var copy in _ownCopies.ToList())
        {
            Free(copy);
        }

        if (Game is not { } game || game.BrassierePersonalization == this)
        {
            _signals.DropListeners();
        }
    }
}
