/*
 * Describes one bra design as read-only data and fetches its assets on request. The constructor
 * only stores paths and records, so a path that does not load shows up when the model or icon is
 * asked for, not at construction.
 */
using Engine.Core;
using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One bra design: its model, its personalization categories in tab order, and its level-variant icon.</summary>
public sealed class BraConfig
{
    /// <summary>
    /// Serves the model load in GetBraObject; the icon loads through its own ItemResources instead.
    /// </summary>
    private readonly ContentContext _context;

    public BraConfig(string id, string braName, string braPath, IReadOnlyList<BraItem> braCollections, ItemResources iconVariantLevel, ContentContext context)
    {
        // Rejects null only: an empty path or an empty category list is accepted.
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(braName);
        ArgumentNullException.ThrowIfNull(braPath);
        ArgumentNullException.ThrowIfNull(braCollections);
        ArgumentNullException.ThrowIfNull(iconVariantLevel);
        ArgumentNullException.ThrowIfNull(context);
        Id = id;
        _braName = braName;
        _braPath = braPath;
        _braCollections = braCollections;
        this.iconVariantLevel = iconVariantLevel;
        _context = context;
    }

    /// <summary>The catalogue id other records refer to.</summary>
    public string Id { get; }

    public string _braName { get; }

    public string _braPath { get; }

    /// <summary>
    /// Holds the caller's list itself, not a copy, so later changes to that list show here.
    /// </summary>
    public IReadOnlyList<BraItem> _braCollections { get; }

    public ItemResources iconVariantLevel { get; }

    public string BraName => _braName;

    public IReadOnlyList<BraItem> BraItemsCollections => _braCollections;

    /// <summary>
    /// Asks the icon record again on each access and caches nothing here; callers must handle null.
    /// </summary>
    public Sprite? IconVariantLevel => iconVariantLevel.GetItem<Sprite>();

    /// <summary>The bra model template; the caller instantiates it.</summary>
    public GameObject? GetBraObject() => _context.Assets.Load<GameObject>(_braPath);

    public override string ToString() => $"BraConfig '{Id}'";
}
