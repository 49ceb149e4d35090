/*
 * Sets up the gallery stage and lays a fixed grid of tinted image tiles over it. Tiles computes
 * the layout as plain values without touching the world, and Build turns each entry into a canvas
 * child. All tiles share one sprite and differ only in place and colour.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Desktop.Gallery;

namespace Frame.Bench;

/// <summary>The benchmark's frame: the gallery's heavy 3D stage and a canvas of exactly <see cref="QuadCount"/> UI quads.</summary>
internal static class BenchScene
{
    public const int QuadCount = 200;
    /// <summary>
    /// Keep at least two columns, as the colour blend divides by Columns - 1, and an even number of
    /// rows: with 21, the last row would land on the upper band's first.
    /// </summary>
    public const int Columns = 10;

    public static void Build(World world)
    {
        GalleryStage.Build(world, GalleryDetail.Benchmark);
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var sprite = Textures.RoundedRect(24);
        foreach (var (index, position, size, color) in Tiles(1080f, 1920f))
        {
            var tile = world.CreateObject($"Tile {index}", canvasObject.Transform);
            var rect = RectTransform.Of(tile);
            // Anchors and pivot at the corner make the position count from the bottom-left, as
            // Tiles does.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
            var image = tile.AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = ImageType.Simple;
            image.Color = color;
        }
    }

    /// <summary>Where the quads go on a screen (or canvas) of the given size, bottom-left origin: two bands of small tiles.</summary>
    public static IEnumerable<(int Index, Vector2 Position, Vector2 Size, Color Color)> Tiles(float width, float height)
    {
        var rows = QuadCount / Columns;
        // On 1080 by 1920 there are 20 rows, ten per band, and a cell is 108 by 57.6.
        var cell = new Vector2(width / Columns, height * 0.3f / (rows / 2));
        for (var i = 0; i < QuadCount; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // The upper band starts at 70% of the height, leaving the middle 40% free: at 1920,
            // row 13 lies at 1344 + 3 * 57.6 = 1516.8.
            var bandOffset = row < rows / 2 ? 0f : height * 0.7f;
            var y = bandOffset + ((row % (rows / 2)) * cell.Y);
            var color = Color.Lerp(Palette.PinkLit, Palette.SkyBlueLit, column / (float)(Columns - 1)).WithAlpha(0.85f);
            yield return (i, new Vector2(column * cell.X, y), cell * 0.86f, color);
        }
    }
}
