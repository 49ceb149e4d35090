using Engine.UI;

namespace LacePress.Social.Girls;

/// <summary>
/// One cell of the girl collection: the entry's position, girl, icon, look and required day. The icon (a rendered
/// portrait) is loaded when a cell shows the entry, so opening the collection renders only the visible ones.
/// </summary>
public readonly record struct ItemData(int Index, string GirlName, Func<Sprite?> Icon, CollectionItemType CollectionItemType, int RequiredLevel);
