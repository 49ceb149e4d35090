using Engine.UI;

namespace LacePress.Social.Grid;

/// <summary>
/// A grid scroll view with a selected item and a cell-click callback, shared by the photo feed, the ranks list
/// and the girl collection.
/// </summary>
public abstract class SelectionGridView<TItem> : GridScrollView<TItem, InstagramContext>
{
    /// <summary>The viewport position of <paramref name="alignment"/>: 0 top, 0.5 middle, 1 bottom.</summary>
    private static float GetAlignment(Alignment alignment) => alignment switch
    {
        Alignment.Upper => 0f,
        Alignment.Middle => 0.5f,
        Alignment.Lower => 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(alignment), alignment, null),
    };

    /// <summary>Selects <paramref name="index"/> and refreshes the visible cells when it changes.</summary>
    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
        {
            return;
        }

        Context.SelectedIndex = index;
        Refresh();
    }

    public void OnCellClicked(Action<int> callback) => Context.OnCellClicked = callback;

    public new void ScrollTo(int index, float duration, Func<float, float>? easing, float alignment, Action? onComplete = null)
    {
        UpdateSelection(index);
        base.ScrollTo(index, duration, easing, alignment, onComplete);
    }

    public new void JumpTo(int index, float alignment)
    {
        UpdateSelection(index);
        base.JumpTo(index, alignment);
    }

    public void JumpTo(int index, Alignment alignment) => JumpTo(index, GetAlignment(alignment));
}
