using Engine.UI;
using LacePress.Content.Catalogues;

namespace LacePress.Screens.Personalization;

/// <summary>One tile's content: the entry's index, icon, whether it is a material swatch, its reward lock and type.</summary>
public readonly record struct ItemsTabData(int index, string iconPath, Sprite? icon, bool fullScreen, bool reward, ItemType itemType, bool isHideClothesDown);
