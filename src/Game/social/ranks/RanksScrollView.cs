using LacePress.Social.Grid;

namespace LacePress.Social.Ranks;

/// <summary>The ranks list's scroll view: one rank per row.</summary>
public sealed class RanksScrollView : SelectionGridView<ItemData>
{
}
