/*
 * Checks how an overlay is pasted into a pixel buffer: which part is taken, where it lands, how it
 * blends and how it is clipped. Paste gets a rectangle by its minimum and maximum corner and
 * returns the requested and the actual placement. The coded overlays carry their own coordinates
 * in red and green, so a written pixel reveals the source pixel it came from.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;

namespace Game.Tests.Characters;

public sealed class OverlayLayerTests
{
    [Fact]
    public void The_block_is_taken_from_the_middle_of_the_overlay()
    {
        // Every pixel of the 8 x 8 overlay is coded by its column and row.
        var overlay = Coded(8, 8);
        var buffer = new Color32[6 * 4];

        var (_, placed) = OverlayLayer.Paste(buffer, 6, 4, overlay, new Vector2(1, 1), new Vector2(5, 3));

        // The rectangle is 4 x 2, so the source starts at ((8 - 4) / 2, (8 - 2) / 2) = (2, 3).
        Assert.Equal(new OverlayPlacement(1, 1, 2, 3, 4, 2), placed);
        Assert.Equal(Code(2, 3), buffer[(1 * 6) + 1]);
        // The buffer is row-major, so this is pixel (4, 2), the last one of the rectangle: source
        // (4 - 1 + 2, 2 - 1 + 3) = (5, 4).
        Assert.Equal(Code(5, 4), buffer[(2 * 6) + 4]);
        Assert.Equal(default, buffer[0]);
        Assert.Equal(default, buffer[(3 * 6) + 5]);
    }

    [Fact]
    public void A_second_half_transparent_overlay_is_averaged_over_the_first_and_copied_over_black()
    {
        var first = Solid(2, 1, new Color32(201, 99, 1, 204));
        var second = Solid(4, 1, new Color(0.2f, 0.6f, 1f, 0.5f).ToColor32());
        var buffer = new Color32[4];

        OverlayLayer.Paste(buffer, 4, 1, first, new Vector2(0, 0), new Vector2(2, 1));
        OverlayLayer.Paste(buffer, 4, 1, second, new Vector2(0, 0), new Vector2(4, 1));

        // Over the first overlay: (51 + 201) / 2, (153 + 99) / 2, (255 + 1) / 2; alpha 128/255 laid over 204/255
        // is (0.502 + 0.498 * 0.8) * 255 = 229.6, whose integer part is kept.
        Assert.Equal(new Color32(126, 126, 128, 229), buffer[0]);
        // The first overlay is two pixels wide and never reached this one, so the second is copied
        // with its own alpha.
        Assert.Equal(new Color32(51, 153, 255, 128), buffer[3]);
    }

    /// <summary>
    /// In the first case the 4 x 5 rectangle starts at source (2, 1), and only 10 - 8 = 2 columns
    /// and 10 - 7 = 3 rows fit. In the second, the centred source start (1, 2) moves by the 3
    /// columns and 2 rows cut off, to (4, 4).
    /// </summary>
    public static TheoryData<Vector2, Vector2, int, OverlayPlacement> ClippedRectangles => new()
    {
        // Reaching past the right and top of a 10 x 10 base.
        { new Vector2(8, 7), new Vector2(12, 12), 8, new OverlayPlacement(8, 7, 2, 1, 2, 3) },
        // Starting left of and below the base.
        { new Vector2(-3, -2), new Vector2(2, 2), 8, new OverlayPlacement(0, 0, 4, 4, 2, 2) },
        // Larger than its 4 x 4 overlay: the overlay's pixels stay centred in the rectangle.
        { new Vector2(0, 0), new Vector2(8, 6), 4, new OverlayPlacement(2, 1, 0, 0, 4, 4) },
        // Wholly outside.
        { new Vector2(20, 20), new Vector2(24, 24), 8, new OverlayPlacement(20, 20, 2, 2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(ClippedRectangles))]
    public void Rectangles_are_clipped_to_what_exists(Vector2 min, Vector2 max, int overlaySize, OverlayPlacement expected)
    {
        var overlay = Coded(overlaySize, overlaySize);
        var buffer = new Color32[10 * 10];

        var (requested, placed) = OverlayLayer.Paste(buffer, 10, 10, overlay, min, max);

        Assert.NotEqual(requested, placed);
        Assert.Equal(expected, placed);
        // Coded pixels have alpha 255, so a default pixel is one that was not written. The wholly
        // outside case expects none.
        var written = Enumerable.Range(0, buffer.Length).Where(i => buffer[i] != default).ToList();
        Assert.Equal(placed.Width * placed.Height, written.Count);
        Assert.All(written, i =>
        {
            var (x, y) = (i % 10, i / 10);
            // Runs the placement backwards, from buffer position to source pixel.
            Assert.Equal(Code(x - placed.DestX + placed.SourceX, y - placed.DestY + placed.SourceY), buffer[i]);
        });
    }

    private static Color32 Code(int x, int y) => new((byte)(10 + x), (byte)(10 + y), 7, 255);

    private static Texture2D Coded(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel32(x, y, Code(x, y));
            }
        }

        return texture;
    }

    private static Texture2D Solid(int width, int height, Color32 color)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(color);
        return texture;
    }
}
