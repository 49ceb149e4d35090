using Engine.UI;

namespace LacePress.Social.Grid;

/// <summary>A cell of a <see cref="SelectionGridView{TItem}"/>; a tap reports its item index to the view's callback.</summary>
public abstract class SelectionGridCell<TItem> : GridCell<TItem, InstagramContext>
{
    public void Click()
    {
        if (Index >= 0)
        {
            Context?.OnCellClicked?.Invoke(Index);
        }
    }
}
