using Engine.UI;

namespace LacePress.Content.Catalogues;

/// <summary>Display name and tab icon of one category.</summary>
public sealed record ItemTypeIconsConfig(string name, ItemType itemType, ItemResources sprite);

/// <summary>Names and tab icons of the personalization categories.</summary>
public sealed class ItemTypeUIConfig(IReadOnlyList<ItemTypeIconsConfig> itemTypeConfigs)
{
    public IReadOnlyList<ItemTypeIconsConfig> _itemTypeConfigs { get; } = itemTypeConfigs ?? throw new ArgumentNullException(nameof(itemTypeConfigs));

    /// <summary>The name of the first entry of that type, or null.</summary>
    public string? GetItemTypeName(ItemType itemType) => Find(itemType)?.name;

    /// <summary>The tab icon of the first entry of that type, or null.</summary>
    public Sprite? GetItemTypeIcon(ItemType itemType) => Find(itemType)?.sprite.GetItem<Sprite>();

    private ItemTypeIconsConfig? Find(ItemType itemType)
    {
        foreach (var config in _itemTypeConfigs)
        {
            if (config.itemType == itemType)
            {
                return config;
            }
        }

        return null;
    }
}
