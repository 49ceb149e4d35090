using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// Lays icon sections out down a page under its title: each a heading, then its tiles left to right, wrapping at the
/// page's margins. Icons sit on soft white tiles; nine-slice sprites are drawn stretched, straight on the page.
/// </summary>
internal static class IconSheet
{
    public const float HeadingHeight = 54f;
    public const float TileGap = 14f;

    /// <summary>How much wider than tall a sliced tile is.</summary>
    public const float SlicedAspect = 1.6f;

    public static void Build(GalleryArt art, string title, string subtitle, IReadOnlyList<IconSection> sections)
    {
        var sheet = GallerySheet.Create(art.World, title, subtitle);
        var tile = Textures.RoundedRect(24);
        var top = SheetGrid.ReferenceHeight - SheetGrid.HeaderHeight;
        foreach (var section in sections)
        {
            var heading = sheet.Area(section.Title, SheetGrid.Fraction(SheetGrid.Margin, top - HeadingHeight, SheetGrid.ReferenceWidth - (2f * SheetGrid.Margin), HeadingHeight));
            sheet.Kit.Label(sheet.Kit.Fill("Heading", heading.Transform), $"{section.Title}  <color={GallerySheet.MutedInk.ToHex()}>{section.Paths.Count}</color>", 34, GallerySheet.Ink, bold: true).SupportRichText = true;
            top -= HeadingHeight;

            var size = section.Sliced ? new Vector2(section.Tile * SlicedAspect, section.Tile) : new Vector2(section.Tile);
            var x = SheetGrid.Margin;
            var rowTop = top;
            foreach (var path in section.Paths)
            {
                if (x + size.X > SheetGrid.ReferenceWidth - SheetGrid.Margin + 0.5f)
                {
                    x = SheetGrid.Margin;
                    rowTop -= size.Y + TileGap;
                }

                var area = sheet.Area(GalleryArt.LeafName(path), SheetGrid.Fraction(x, rowTop - size.Y, size.X, size.Y));
                if (section.Sliced)
                {
                    Sliced(art, sheet, area, path, size.Y);
                }
                else
                {
                    Icon(art, sheet, area, path, tile);
                }

                x += size.X + TileGap;
            }

            top = rowTop - size.Y - (TileGap * 1.5f);
        }
    }

    private static void Sliced(GalleryArt art, GallerySheet sheet, RectTransform area, string path, float height)
    {
        if (art.Load<Sprite>(path) is not { } sprite)
        {
            return;
        }

        // Sprites without a border are not meant to stretch: they are shown square.
        var rect = sheet.Kit.Fill("Sprite", area.Transform);
        if (!sprite.HasBorder)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
            rect.SizeDelta = new Vector2(height);
        }

        var image = sheet.Kit.Image(rect, sprite, Color.White, sprite.HasBorder ? ImageType.Sliced : ImageType.Simple);
        image.PixelsPerUnitMultiplier = 2f;
        image.RaycastTarget = false;
    }

    private static void Icon(GalleryArt art, GallerySheet sheet, RectTransform area, string path, Sprite tile)
    {
        // White symbols are for tinting; they are shown on a dark tile.
        var light = !path.EndsWith("White", StringComparison.Ordinal);
        sheet.Kit.Image(area, tile, light ? ArtPalette.Cream : ArtPalette.LilacShadow).RaycastTarget = false;
        if (art.Load<Texture2D>(path) is not { } texture)
        {
            return;
        }

        var image = sheet.Kit.Fill("Icon", area.Transform, 4f).GameObject.AddComponent<RawImage>();
        image.Texture = texture;
        image.RaycastTarget = false;
    }

}
