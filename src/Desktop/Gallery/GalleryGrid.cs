using Engine.Mathematics;
using Engine.UI;

namespace LacePress.Desktop.Gallery;

/// <summary>One tile of the gallery's scroll view: a name, a symbol and a colour.</summary>
internal sealed record GalleryItem(string Name, string Symbol, Color Color);

/// <summary>What the tiles share: which one was tapped last.</summary>
internal sealed class GalleryGridContext
{
    public int Selected { get; set; } = -1;
}

/// <summary>The gallery's scroll view: a three-column grid of tiles.</summary>
internal sealed class GalleryGrid : GridScrollView<GalleryItem, GalleryGridContext>
{
}

/// <summary>A tile: a tinted rounded square with a symbol and a caption; it turns darker when it is the selected one.</summary>
internal sealed class GalleryCell : GridCell<GalleryItem, GalleryGridContext>
{
    public Image? Tile { get; set; }

    public Label? Symbol { get; set; }

    public Label? Caption { get; set; }

    public override void UpdateContent(GalleryItem item)
    {
        var selected = Context?.Selected == Index;
        if (Tile is not null)
        {
            Tile.Color = selected ? Color.Lerp(item.Color, Palette.Ink, 0.15f) : item.Color;
        }

        if (Symbol is not null)
        {
            Symbol.Text = item.Symbol;
        }

        if (Caption is not null)
        {
            Caption.Text = item.Name;
        }
    }
}
