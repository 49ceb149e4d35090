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

    public int _maxAmountItemType = 4;
    public ItemsTab? _itemTypeVariationsDoubleLine;
    public ItemsTab? _unlimitedItemTypeVariationsDoubleLine;

    private ItemsTab? activeItemsTab;
    private Routine? initRoutine;

    public ItemsTab? ActiveItemsTab => activeItemsTab;

    /// <summary>Shows the entries of <paramref name="itemType"/> once the collections are preloaded; nothing for materials.</summary>
    public void Init(ItemType itemType, int selectedIndex)
    {
        StopRoutine(initRoutine);
        initRoutine = null;
        if (itemType == ItemType.Material)
        {
            Hide(_itemTypeVariationsDoubleLine, _unlimitedItemTypeVariationsDoubleLine);
            activeItemsTab = null;
            return;
        }

        initRoutine = StartRoutine(InitWhenLoaded(itemType, selectedIndex));
    }

    private IEnumerator InitWhenLoaded(ItemType itemType, int selectedIndex)
    {
        while (CollectionsController is not { Initialised: true })
        {
            yield return new WaitForSecondsRealtime(PollSeconds);
        }

        initRoutine = null;
        Hide(_unlimitedItemTypeVariationsDoubleLine);
        activeItemsTab = _itemTypeVariationsDoubleLine;
        var entries = CollectionsController.GetPreloadedData(itemType);
        var tiles = Tiles(entries, itemType);
        if (tiles.Count > _maxAmountItemType)
        {
            Hide(activeItemsTab);
            activeItemsTab = _unlimitedItemTypeVariationsDoubleLine;
        }

        if (activeItemsTab is null)
        {
            yield break;
        }

        Fill(activeItemsTab, tiles, itemType, selectedIndex, index =>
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
