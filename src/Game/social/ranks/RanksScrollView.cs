using LacePress.Social;

namespace UI.Ranks;

/// <summary>The ranks list's scroll view: one rank per row.</summary>
public sealed class RanksScrollView : SelectionGridView<ItemData>
{
}
