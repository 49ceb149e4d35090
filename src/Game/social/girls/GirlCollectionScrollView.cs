using LacePress.Social;

namespace UI.GirlCollectionAdditional;

/// <summary>The girl collection's grid of portrait cards, over the collection's records.</summary>
public sealed class GirlCollectionScrollView : SelectionGridView<ItemData>
{
}
