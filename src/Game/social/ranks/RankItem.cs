using Engine.Core;
using Engine.UI;
using LacePress.Social.Grid;

namespace LacePress.Social.Ranks;

/// <summary>A cell of the ranks list: the reached or locked view of a rank, on its side of the zig-zag, and its path segment.</summary>
public sealed class RankItem : SelectionGridCell<ItemData>
{
    public RankItemLocked? RankItemLocked;
    public RankItemUnlocked? RankItemUnlocked;
    public RankLine? Line;

    public override void UpdateContent(ItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        RankItemLocked?.Hide();
        RankItemUnlocked?.Hide();
        Behaviour? shown;
        if (item.Open)
        {
            RankItemUnlocked?.Init(item);
            shown = RankItemUnlocked;
        }
        else
        {
            RankItemLocked?.Init(item);
            shown = RankItemLocked;
        }

        if (shown.IsAlive() && shown.GetComponent<RectTransform>() is { } rect)
        {
            var x = MathF.Abs(rect.AnchoredPosition.X);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = item.Even ? -x : x };
        }

        Line?.Init(item.Even, item.Index);
        Line?.SetFillAmount(item.FillAmount);
    }
}
