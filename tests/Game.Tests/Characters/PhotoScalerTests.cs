using Engine.Rendering;
using LacePress.Persistence;

namespace Game.Tests.Characters;

/// <summary>The photo's preview is scaled without a texture, pixel for pixel as sampling a texture of the photo gave.</summary>
public sealed class PhotoScalerTests
{
    [Theory]
    [InlineData(1024, 1024, 256, 256)]
    [InlineData(300, 200, 256, 256)]
    [InlineData(7, 5, 16, 3)]
    [InlineData(1, 1, 4, 4)]
    public void Scaling_gives_the_pixels_of_sampling_the_photo_texture(int width, int height, int toWidth, int toHeight)
    {
        var rgba = new byte[width * height * 4];
        new Random(width + height).NextBytes(rgba);

        var scaled = PhotoScaler.ScaleTopDown(rgba, width, height, toWidth, toHeight);

        Assert.Equal(Sampled(rgba, width, height, toWidth, toHeight), scaled);
    }

    // The texture route: the photo loaded into a smooth texture, sampled at each target pixel's centre.
    private static byte[] Sampled(byte[] rgba, int width, int height, int toWidth, int toHeight)
    {
        var photo = new Texture2D(2, 2);
        photo.LoadTopDownRgba(rgba, width, height);
        var result = new Texture2D(toWidth, toHeight);
        for (var y = 0; y < toHeight; y++)
        {
            for (var x = 0; x < toWidth; x++)
            {
                result.SetPixel(x, y, photo.Sample((x + 0.5f) / toWidth, (y + 0.5f) / toHeight));
            }
        }

        return result.ToTopDownRgba();
    }
}
