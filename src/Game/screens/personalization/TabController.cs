using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Levels;

namespace LacePress.Screens.Personalization;

/// <summary>Base of the tab collections: the events through which they report picks, resets and palettes.</summary>
public abstract class TabController : Behaviour
{
    public event Action<ItemType, IReadOnlyList<object?>>? ItemSelect;

    public event Action<ItemType>? Clear;

    public event Action<ColorsInfo>? ColorSelected;

    /// <summary>The index of the entry or palette picked last.</summary>
    public int SelectedIndex { get; protected set; }

    public CollectionsController? CollectionsController { get; set; }

    /// <summary>One tile per entry, in order.</summary>
    protected static List<ItemsTabData> Tiles(IReadOnlyList<BraItemDataResources> entries, ItemType type)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var material = type == ItemType.Material;
        return [.. entries.Select((entry, i) => new ItemsTabData(i, entry.iconPath, entry.Icon, material, entry.IsReward, type, !material && entry.IsHideClothesDown))];
    }

    /// <summary>Shows <paramref name="grid"/> with <paramref name="tiles"/>, its reset tile resetting <paramref name="type"/>.</summary>
    protected void Fill(ItemsTab grid, List<ItemsTabData> tiles, ItemType type, int selectedIndex, Action<int> pick)
    {
        ArgumentNullException.ThrowIfNull(grid);
        grid.Enable();
        grid.Init(tiles, pick);
        grid.SetResetEvent(() => RaiseClear(type));
        grid.SetSelected(selectedIndex);
    }

    /// <summary>The assets of the entry with <paramref name="iconPath"/> in the current bra's category.</summary>
    protected IReadOnlyList<object?> Assets(ItemType type, string iconPath) =>
        CollectionsController?.GetItem<object>(type, iconPath) ?? (IReadOnlyList<object?>)[];

    protected void RaiseItemSelect(ItemType type, IReadOnlyList<object?> assets) => ItemSelect?.Invoke(type, assets);

    protected void RaiseClear(ItemType type) => Clear?.Invoke(type);

    protected void RaiseColorSelected(ColorsInfo palette) => ColorSelected?.Invoke(palette);

    protected static void Hide(params ItemsTab?[] grids)
    {
        foreach (var grid in grids)
        {
            if (grid.IsAlive())
            {
                grid.Disable();
            }
        }
    }
}
