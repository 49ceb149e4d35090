using Engine.Core;

namespace LacePress.Screens.Personalization;

/// <summary>A grid for any number of entries: it makes one tile from its template per entry.</summary>
public sealed class UnlimitedItemTypeTab : ItemsTab
{
    public ItemsTabElement? TabElement;
    public Transform? TabContainer;

    protected override void PrepareTiles(int count) => ElementList = UnlimitedTiles.Rebuild(this, TabElement, TabContainer, count);
}
