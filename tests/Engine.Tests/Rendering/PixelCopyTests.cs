/*
 * Checks two bulk pixel copies against references: a region read back from a render target is
 * compared pixel by pixel with the texture blitted into it, and a top-down copy into a caller's
 * buffer with the array that the export returns. Both tests start from repeatable noise, so a
 * shifted or swapped row shows up as a wrong colour.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The row copies of read-backs and top-down exports give what copying pixel by pixel gives.</summary>
public sealed class PixelCopyTests : IDisposable
{
    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private GraphicsDevice Graphics => _scene.World.GetSystem<GraphicsDevice>();

    /// <summary>
    /// The first case is wider than the destination (37 against 30), so its right edge is cut off.
    /// The second ends at column 27 and row 20, leaving untouched pixels on all four sides.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 37, 23, 0, 0)]
    [InlineData(5, 3, 20, 11, 7, 9)]
    public void Reading_a_target_back_into_an_rgb_texture_keeps_each_pixels_colour(int x, int y, int width, int height, int destX, int destY)
    {
        var source = Noise(37, 23, TextureFormat.Rgba32);
        var target = new RenderTexture(37, 23);
        Graphics.Blit(source, target);
        var read = new Texture2D(30, 25, TextureFormat.Rgb24);
        read.Fill(new Color32(9, 8, 7));

        Graphics.ReadPixels(read, new Rect(x, y, width, height), destX, destY);

        for (var row = 0; row < read.Height; row++)
        {
            for (var col = 0; col < read.Width; col++)
            {
                var inside = col >= destX && col < destX + width && row >= destY && row < destY + height;
                // Rgb24 stores no alpha, so the noisy source alpha must read back as 255.
                var expected = inside ? source.GetPixel32(x + col - destX, y + row - destY) with { A = 255 } : new Color32(9, 8, 7);
                Assert.Equal(expected, read.GetPixel32(col, row));
            }
        }
    }

    [Theory]
    [InlineData(TextureFormat.Rgba32)]
    [InlineData(TextureFormat.Rgb24)]
    public void A_top_down_copy_into_a_larger_buffer_fills_its_start_as_the_export_does(TextureFormat format)
    {
        var texture = Noise(13, 6, format);
        // The pixels take 312 bytes; the 50 after them must keep their 77.
        var buffer = new byte[(13 * 6 * 4) + 50];
        Array.Fill(buffer, (byte)77);

        texture.CopyTopDownRgba(buffer);

        Assert.Equal(texture.ToTopDownRgba(), buffer[..(13 * 6 * 4)]);
        Assert.All(buffer[(13 * 6 * 4)..], b => Assert.Equal(77, b));
        Assert.Throws<ArgumentException>(() => texture.CopyTopDownRgba(new byte[(13 * 6 * 4) - 1]));
    }

    private static Texture2D Noise(int width, int height, TextureFormat format)
    {
        var random = new Random(width * height);
        var texture = new Texture2D(width, height, format);
        random.NextBytes(texture.Pixels);
        texture.Apply();
        return texture;
    }
}
