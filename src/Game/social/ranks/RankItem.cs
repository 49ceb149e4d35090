using Engine.Core;
using Engine.UI;
using LacePress.Social.Grid;

namespace LacePress.Social.Ranks;

/// <summary>A cell of the ranks list: the reached or locked view of a rank, on its side of the zig-zag, and its path segment.</summary>
public sealed class RankItem : SelectionGridCell<ItemData>
{
    public RankItemLocked? _rankItemLocked;
    public RankItemUnlocked? _rankItemUnlocked;
    public RankLine? _line;

    public override void UpdateContent(ItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _rankItemLocked?.Hide();
        _rankItemUnlocked?.Hide();
        Behaviour? shown;
        if (item.Open)
        {
            _rankItemUnlocked?.Init(item);
            shown = _rankItemUnlocked;
        }
        else
        {
            _rankItemLocked?.Init(item);
            shown = _rankItemLocked;
        }

        if (shown.IsAlive() && shown.GetComponent<RectTransform>() is { } rect)
        {
            var x = MathF.Abs(rect.AnchoredPosition.X);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = item.Even ? -x : x };
        }

        _line?.Init(item.Even, item.Index);
        _line?.SetFillAmount(item.FillAmount);
    }
}
