using Engine.Diagnostics;
using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Levels;

/// <summary>
/// The shared holder of the current bra's categories and their entry lists for the personalization screens. Empty
/// (not <see cref="Initialised"/>) after <see cref="Clear"/>; preloaded with each generated level's bra.
/// </summary>
public sealed class CollectionsController
{
    public const string MissingElementWarning = "No exists element in collection, {0}";
    public const string NoIconsWarning = "No exist Icon references {0}";

    private readonly Log _log;
    private readonly ContentContext _context;

    public CollectionsController(GameCatalogues catalogues)
    {
        ArgumentNullException.ThrowIfNull(catalogues);
        _poseAnimationData = catalogues.Poses;
        _itemTypeConfig = catalogues.ItemTypes;
        _log = catalogues.Context.Log;
        _context = catalogues.Context;
    }

    public bool Initialised { get; private set; }

    public PoseCollection _poseAnimationData { get; }

    public ItemTypeUIConfig _itemTypeConfig { get; }

    public Dictionary<ItemType, List<BraItemDataResources>> loadedIcons { get; } = [];

    public List<BraItem> collections { get; private set; } = [];

    /// <summary>The pose set of the saved level.</summary>
    public PoseAnimationData PoseAnimationData =>
        _poseAnimationData.GetPoseAnimationData(_context.HasRoster ? _context.Roster.Level : LevelNumber.First);

    public PoseAnimationData UnlimitedPoseAnimationData => _poseAnimationData.UnlimitedPoseAnimations;

    /// <summary>Takes the bra's categories in order and preloads the entry list of each one that has entries.</summary>
    public void PreloadIconsCollection(IEnumerable<BraItem> braItems)
    {
        ArgumentNullException.ThrowIfNull(braItems);
        collections = [.. braItems];
        foreach (var item in collections)
        {
            if (item.ItemDataResources.Count > 0)
            {
                loadedIcons[item.ItemType] = [.. item.ItemDataResources];
            }
            else
            {
                _log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoIconsWarning, item.ItemType));
            }
        }

        Initialised = true;
    }

    /// <summary>The preloaded entries of that category; a warning and a new empty list when there are none.</summary>
    public List<BraItemDataResources> GetPreloadedData(ItemType itemType)
    {
        if (loadedIcons.TryGetValue(itemType, out var entries))
        {
            return entries;
        }

        _log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingElementWarning, itemType));
        return [];
    }

    /// <summary>The assets of the entry with that icon in the current bra's category of that type; null when the bra has no such category.</summary>
    public List<T?>? GetItem<T>(ItemType itemType, string iconPath)
        where T : class => collections.Find(item => item.ItemType == itemType)?.GetItem<T>(iconPath);

    /// <summary>Empties the preloaded lists; the categories stay as they were.</summary>
    public void Clear()
    {
        loadedIcons.Clear();
        Initialised = false;
    }

    public Sprite? GetItemTypeIcon(ItemType itemType) => _itemTypeConfig.GetItemTypeIcon(itemType);

    public string? GetItemTypeName(ItemType itemType) => _itemTypeConfig.GetItemTypeName(itemType);
}
