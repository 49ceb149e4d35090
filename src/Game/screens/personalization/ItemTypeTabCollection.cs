using System.Collections;
using Engine.Core;
using Engine.Routines;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>The entries of the model categories (corsets, harnesses, accessories): a fixed grid for a few, an unlimited one for more.</summary>
public sealed class ItemTypeTabCollection : TabController
{
    private const float PollSeconds = 0.1f;

    public int MaxAmountItemType = 4;
    public ItemsTab? ItemTypeVariationsDoubleLine;
    public ItemsTab? UnlimitedItemTypeVariationsDoubleLine;

    private ItemsTab? _activeItemsTab;
    private Routine? _initRoutine;

    public ItemsTab? ActiveItemsTab => _activeItemsTab;

    /// <summary>
    /// Shows the entries of <paramref name="itemType"/> once the collections are preloaded; nothing for materials
    /// (their swatches have their own grids) nor for the colour category (its palettes are the colour tiles).
    /// </summary>
    public void Init(ItemType itemType, int selectedIndex)
    {
        StopRoutine(_initRoutine);
        _initRoutine = null;
        if (!HasModelEntries(itemType))
        {
            Hide(ItemTypeVariationsDoubleLine, UnlimitedItemTypeVariationsDoubleLine);
            _activeItemsTab = null;
            return;
        }

        _initRoutine = StartRoutine(InitWhenLoaded(itemType, selectedIndex));
    }

    // The model categories; the material and colour categories are shown by the other collections.
    private static bool HasModelEntries(ItemType itemType) => itemType is not (ItemType.Material or ItemType.Color or ItemType.None);

    private IEnumerator InitWhenLoaded(ItemType itemType, int selectedIndex)
    {
        while (CollectionsController is not { Initialised: true })
        {
            yield return new WaitForSecondsRealtime(PollSeconds);
        }

        _initRoutine = null;
        Hide(UnlimitedItemTypeVariationsDoubleLine);
        _activeItemsTab = ItemTypeVariationsDoubleLine;
        var entries = CollectionsController.GetPreloadedData(itemType);
        var tiles = Tiles(entries, itemType);
        if (tiles.Count > MaxAmountItemType)
        {
            Hide(_activeItemsTab);
            _activeItemsTab = UnlimitedItemTypeVariationsDoubleLine;
        }

        if (_activeItemsTab is null)
        {
            yield break;
        }

        Fill(_activeItemsTab, tiles, itemType, selectedIndex, index =>
        {
            SelectedIndex = index;
            var entry = entries[index];
            var assets = Assets(itemType, entry.iconPath);
            if (itemType == ItemType.Corset)
            {
                if (World.Container.TryResolve<CharactersManager>(out var characters))
                {
                    characters.HideClothesDown(entry.IsHideClothesDown);
                }
            }

            RaiseItemSelect(itemType, assets);
        });
    }
}
