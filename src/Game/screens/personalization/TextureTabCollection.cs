/*
 * Picks one of two grids for the material swatches on each Init, fills it through the base class,
 * and reports a tapped swatch as an item selection with that entry's assets.
 */
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>The material swatches: a fixed grid for a few, an unlimited one for more; hidden for other categories.</summary>
public sealed class TextureTabCollection : TabController
{
    public int MaxAmountItems = 4;
    public ItemsTab? TextureTabSingle;
    public ItemsTab? TextureTabUnlimited;

    private ItemsTab? _activeTab;

    public ItemsTab? ActiveTab => _activeTab;

    public void Init(ItemType itemType, int selectedIndex)
    {
        // Both grids are hidden before any early return, so switching category cannot leave old
        // swatches showing.
        Hide(TextureTabSingle, TextureTabUnlimited);
        _activeTab = null;
        if (itemType != ItemType.Material || CollectionsController is null)
        {
            return;
        }

        var entries = CollectionsController.GetPreloadedData(ItemType.Material);
        var tiles = Tiles(entries, ItemType.Material);
        // With the default limit, 4 entries use the single grid and 5 the unlimited one.
        _activeTab = tiles.Count > MaxAmountItems ? TextureTabUnlimited : TextureTabSingle;
        if (_activeTab is null)
        {
            return;
        }

        Fill(_activeTab, tiles, ItemType.Material, selectedIndex, index =>
        {
            // Updated before the event, so listeners already read the new index.
            SelectedIndex = index;
            RaiseItemSelect(ItemType.Material, Assets(ItemType.Material, entries[index].iconPath));
        });
    }
}
