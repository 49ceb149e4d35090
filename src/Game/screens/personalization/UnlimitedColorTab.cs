using Engine.Core;

namespace LacePress.Screens.Personalization;

/// <summary>A palette grid for any number of palettes: one tile from its template per palette.</summary>
public sealed class UnlimitedColorTab : ColorTab
{
    public ColorTabElement? ColorTemplate;
    public Transform? ColorContainer;

    protected override void PrepareTiles(int count) => ElementList = UnlimitedTiles.Rebuild(this, ColorTemplate, ColorContainer, count);
}
