using LacePress.Social.Grid;

namespace LacePress.Social.Girls;

/// <summary>The girl collection's grid of portrait cards, over the collection's records.</summary>
public sealed class GirlCollectionScrollView : SelectionGridView<ItemData>
{
}
