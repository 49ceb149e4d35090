using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>One choosable entry of a bra category; <see cref="iconPath"/> is also its identity within the category.</summary>
public sealed class BraItemDataResources
{
    private readonly ContentContext _context;

    public BraItemDataResources(IReadOnlyList<string> itemsPath, string iconPath, bool isReward, bool isHideClothesDown, ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(itemsPath);
        ArgumentNullException.ThrowIfNull(iconPath);
        ArgumentNullException.ThrowIfNull(context);
        this.itemsPath = itemsPath;
        this.iconPath = iconPath;
        IsReward = isReward;
        IsHideClothesDown = isHideClothesDown;
        _context = context;
    }

    /// <summary>Asset paths of what the entry applies: materials, one model, or accessory records.</summary>
    public IReadOnlyList<string> itemsPath { get; }

    public string iconPath { get; }

    /// <summary>Locked until the player watches a rewarded advert.</summary>
    public bool IsReward { get; }

    /// <summary>Choosing the entry hides the girl's lower clothes.</summary>
    public bool IsHideClothesDown { get; }

    /// <summary>The icon sprite, loaded on every access.</summary>
    public Sprite? Icon => _context.LoadSprite(iconPath);

    /// <summary>The asset of every path, in order (null where a path does not load).</summary>
    public List<T?> LoadAssets<T>()
        where T : class => itemsPath.Select(path => _context.Assets.Load<T>(path)).ToList();
}
