using Engine.Core;
using LacePress.Social.Grid;

namespace LacePress.Social.Girls;

/// <summary>A cell of the girl collection: shows the one look of its record's type; a tap reports its index.</summary>
public sealed class GirlCollectionItem : SelectionGridCell<ItemData>
{
    public SelectedCollectionItem? _selectedCollectionItem;
    public OpenedCollectionItem? _openedCollectionItem;
    public ClosedCollectionItem? _closedCollectionItem;
    public RewardCollectionItem? _rewardCollectionItem;

    /// <summary>The type of the record shown last.</summary>
    public CollectionItemType Shown { get; private set; }

    public override void UpdateContent(ItemData item)
    {
        Show(_selectedCollectionItem, false);
        Show(_openedCollectionItem, false);
        Show(_closedCollectionItem, false);
        Show(_rewardCollectionItem, false);
        Shown = item.CollectionItemType;
        CollectionItem? look = item.CollectionItemType switch
        {
            CollectionItemType.Selected => _selectedCollectionItem,
            CollectionItemType.Opened => _openedCollectionItem,
            CollectionItemType.Closed => _closedCollectionItem,
            CollectionItemType.Reward => _rewardCollectionItem,
            _ => null,
        };

        if (look is null)
        {
            return;
        }

        look.Init(item.Icon, item.GirlName);
        if (look is ClosedCollectionItem closed)
        {
            closed.SetRequiredLevel(item.RequiredLevel);
        }

        Show(look, true);
    }

    private static void Show(CollectionItem? look, bool visible)
    {
        if (look.IsAlive())
        {
            look!.GameObject.SetActive(visible);
        }
    }
}
