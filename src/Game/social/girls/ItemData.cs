using Engine.UI;

namespace LacePress.Social.Girls;

/// <summary>One cell of the girl collection: the entry's position, girl, icon, look and required day.</summary>
public readonly record struct ItemData(int Index, string GirlName, Sprite? Icon, CollectionItemType CollectionItemType, int RequiredLevel);
