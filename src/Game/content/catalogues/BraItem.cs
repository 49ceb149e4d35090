namespace LacePress.Content.Catalogues;

/// <summary>One personalization category of one bra: its default entry and its choosable entries in display order.</summary>
public sealed class BraItem
{
    private readonly ContentContext _context;

    public BraItem(ItemType itemType, BraItemDataResources defaultItemResources, IReadOnlyList<BraItemDataResources> itemDataResources, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(defaultItemResources);
        ArgumentNullException.ThrowIfNull(itemDataResources);
        ArgumentNullException.ThrowIfNull(context);
        _itemType = itemType;
        _defaultItemResources = defaultItemResources;
        _itemDataResources = itemDataResources;
        _context = context;
    }

    public BraItemDataResources _defaultItemResources { get; }

    public ItemType _itemType { get; }

    public IReadOnlyList<BraItemDataResources> _itemDataResources { get; }

    public ItemType ItemType => _itemType;

    public IReadOnlyList<BraItemDataResources> ItemDataResources => _itemDataResources;

    /// <summary>True when the default entry has at least one path.</summary>
    public bool IsHaveDefaultItem => _defaultItemResources.itemsPath.Count > 0;

    /// <summary>The assets of the entry at <paramref name="index"/>; an index outside the list gives an empty list and a warning.</summary>
    public List<T?> GetItem<T>(int index)
        where T : class
    {
        if (index >= 0 && index < _itemDataResources.Count)
        {
            return _itemDataResources[index].LoadAssets<T>();
        }

        _context.Log.Warning($"No entry {index} in category {_itemType} ({_itemDataResources.Count} entries)");
        return [];
    }

    /// <summary>The assets of the first entry whose icon path is <paramref name="iconPath"/>; none gives an empty list and a warning.</summary>
    public List<T?> GetItem<T>(string iconPath)
        where T : class
    {
        foreach (var entry in _itemDataResources)
        {
            if (entry.iconPath == iconPath)
            {
                return entry.LoadAssets<T>();
            }
        }

        _context.Log.Warning($"No entry with icon '{iconPath}' in category {_itemType}");
        return [];
    }

    public List<T?> GetDefaultItem<T>()
        where T : class => _defaultItemResources.LoadAssets<T>();
}
