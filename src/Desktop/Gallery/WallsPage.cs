/*
 * Draws a contact sheet of the wall textures, each over its name. Build walks the names and loads
 * each texture by path, while Square fits a texture into a cell and can be called with any sheet
 * and area.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;

namespace LacePress.Desktop.Gallery;

/// <summary>The backdrop images the levels hang behind the girl, as a contact sheet of squares with their names.</summary>
internal static class WallsPage
{
    public static readonly SheetGrid Grid = new(3, 4, CaptionHeight: 56f);

    public static void Build(GalleryArt art)
    {
        var sheet = GallerySheet.Create(art.World, "Walls", $"The {WallPainter.Names.Count} backdrop images, {WallPainter.Size}² each");
        for (var i = 0; i < Math.Min(WallPainter.Names.Count, Grid.Count); i++)
        {
            var name = WallPainter.Names[i];
            // A texture that does not load leaves its cell empty, but the caption below is still
            // written, so the sheet shows which name is missing.
            if (art.Load<Texture2D>(ArtPaths.Walls + name) is { } wall)
            {
                Square(sheet, Grid.Picture(i), wall);
            }

            sheet.Caption(Grid.Caption(i), name);
        }
    }

    /// <summary>The texture as the largest square centred in <paramref name="area"/>.</summary>
    public static RawImage Square(GallerySheet sheet, Rect area, Texture texture)
    {
        var holder = sheet.Area(texture.Name, area);
        // The area is scaled by the reference size before the sides are compared; one that comes
        // to 300 by 200 units gives a square of 200.
        var side = MathF.Min(area.Width * SheetGrid.ReferenceWidth, area.Height * SheetGrid.ReferenceHeight);
        var rect = sheet.Kit.Rect("Picture", holder.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(side));
        var image = rect.GameObject.AddComponent<RawImage>();
        image.Texture = texture;
        image.Color = Color.White;
        image.RaycastTarget = false;
        return image;
    }
}
