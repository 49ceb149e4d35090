namespace Engine.UI;

/// <summary>
/// One cell of a <see cref="GridScrollView{TItem, TContext}"/>: the template is instantiated per visible slot and
/// reused for other items as the view scrolls; <see cref="UpdateContent"/> shows an item.
/// </summary>
public abstract class GridCell<TItem, TContext> : UiBehaviour
    where TContext : class
{
    /// <summary>The index of the item shown, −1 while unused.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The view's shared context (selection, click callback).</summary>
    public TContext? Context { get; internal set; }

    /// <summary>Shows <paramref name="item"/>; called whenever the cell is given an item or the view is refreshed.</summary>
    public abstract void UpdateContent(TItem item);
}
