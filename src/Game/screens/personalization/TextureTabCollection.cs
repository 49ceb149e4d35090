using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>The material swatches: a fixed grid for a few, an unlimited one for more; hidden for other categories.</summary>
public sealed class TextureTabCollection : TabController
{
    public int _maxAmountItems = 4;
    public ItemsTab? _textureTabSingle;
    public ItemsTab? _textureTabUnlimited;

    private ItemsTab? activeTab;

    public ItemsTab? ActiveTab => activeTab;

    public void Init(ItemType itemType, int selectedIndex)
    {
        Hide(_textureTabSingle, _textureTabUnlimited);
        activeTab = null;
        if (itemType != ItemType.Material || CollectionsController is null)
        {
            return;
        }

        var entries = CollectionsController.GetPreloadedData(ItemType.Material);
        var tiles = Tiles(entries, ItemType.Material);
        activeTab = tiles.Count > _maxAmountItems ? _textureTabUnlimited : _textureTabSingle;
        if (activeTab is null)
        {
            return;
        }

        Fill(activeTab, tiles, ItemType.Material, selectedIndex, index =>
        {
            SelectedIndex = index;
            RaiseItemSelect(ItemType.Material, Assets(ItemType.Material, entries[index].iconPath));
        });
    }
}
