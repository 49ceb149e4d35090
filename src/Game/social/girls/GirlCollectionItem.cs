/*
 * Draws one girl card by switching on a single one of four prepared looks, chosen by the record's
 * type, and filling it with her icon, name and, if closed, her opening day.
 */
using Engine.Core;
using LacePress.Social.Grid;

namespace LacePress.Social.Girls;

/// <summary>A cell of the girl collection: shows the one look of its record's type; a tap reports its index.</summary>
public sealed class GirlCollectionItem : SelectionGridCell<ItemData>
{
    public SelectedCollectionItem? SelectedCollectionItem;
    public OpenedCollectionItem? OpenedCollectionItem;
    public ClosedCollectionItem? ClosedCollectionItem;
    public RewardCollectionItem? RewardCollectionItem;

    /// <summary>The type of the record shown last.</summary>
    public CollectionItemType Shown { get; private set; }

    /// <summary>
    /// Hides all four looks first, because a cell bound again may still show the look of its
    /// previous record.
    /// </summary>
    public override void UpdateContent(ItemData item)
    {
        Show(SelectedCollectionItem, false);
        Show(OpenedCollectionItem, false);
        Show(ClosedCollectionItem, false);
        Show(RewardCollectionItem, false);
        Shown = item.CollectionItemType;
        CollectionItem? look = item.CollectionItemType switch
        {
            CollectionItemType.Selected => SelectedCollectionItem,
            CollectionItemType.Opened => OpenedCollectionItem,
            CollectionItemType.Closed => ClosedCollectionItem,
            CollectionItemType.Reward => RewardCollectionItem,
            _ => null,
        };

        // A None record or an unassigned look leaves the cell blank, though Shown already holds
        // the new type.
        if (look is null)
        {
            return;
        }

        // The icon is fetched through a delegate, so only when a cell is bound.
        look.Init(item.Icon(), item.GirlName);
        if (look is ClosedCollectionItem closed)
        {
            closed.SetRequiredLevel(item.RequiredLevel);
        }

        Show(look, true);
    }

    /// <summary>
    /// Looks that are unassigned or destroyed are skipped.
    /// </summary>
    private static void Show(CollectionItem? look, bool visible)
    {
        if (look.IsAlive())
        {
            look!.GameObject.SetActive(visible);
        }
    }
}
