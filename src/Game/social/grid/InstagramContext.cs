namespace LacePress.Social.Grid;

/// <summary>What a selection grid and its cells share: the selected item and the cell-click callback.</summary>
public sealed class InstagramContext
{
    public int SelectedIndex { get; set; } = -1;

    /// <summary>Called with the item index of a tapped cell.</summary>
    public Action<int>? OnCellClicked { get; set; }
}
