/*
 * Runs the static Screenshot class against the data folder of a headless host. The constructor
 * attaches save storage to the host's world before calling Init, and Dispose resets Screenshot
 * before the host goes. xUnit creates a new instance for each test, so each has its own host.
 * Photos get there through SaveTexture or as PNG bytes written straight to the path where
 * Screenshot looks for them.
 */
using Engine.Hosting;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Services.Fixtures;
using LacePress.Characters;
using LacePress.Persistence;

namespace Game.Tests.Characters;

/// <summary>The level photos on disk: natural listing order, replacing a level's pair, the preview size, and the sprites made from them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScreenshotTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ScreenshotTests()
    {
        SaveStorage.Attach(host.World);
        Screenshot.Init();
    }

    [Fact]
    public void PhotosListInLevelOrderAndAnEmptyFolderListsNothing()
    {
        Assert.Equal(0, Screenshot.TextureAmount());
        // Written out of order on purpose. A plain string sort would put Level_10 before Level_2,
        // so the expected list proves that the number is compared.
        foreach (var level in new[] { 1, 10, 2 })
        {
            host.DataFolder.WriteAllBytes($"{Screenshot.InstagramPath}/{Screenshot.FileName(level)}", Png(4, 4, Color.White));
        }

        Assert.Equal(["Level_1.png", "Level_2.png", "Level_10.png"], Screenshot.LoadAllTexturesPath().Select(Path.GetFileName));
        Assert.Equal(3, Screenshot.TextureAmount());
        // Files written directly bypass SaveTexture, so they have no preview, and the preview list
        // must not pick up the photos.
        Assert.Empty(Screenshot.LoadAllPreviewTexturesPath());
    }

    [Fact]
    public void SavingALevelAgainReplacesItsPhotoAndPreview()
    {
        Screenshot.SaveTexture(Filled(54, 96, Color.Red), resize: true);
        var path = Screenshot.SaveTexture(Filled(54, 96, Color.Blue), resize: true);

        Assert.Single(Screenshot.LoadAllTexturesPath());
        Assert.Single(Screenshot.LoadAllPreviewTexturesPath());
        var photo = Screenshot.LoadTexture(path);
        Assert.Equal((54, 96), (photo.Width, photo.Height));
        Assert.Equal(Color.Blue, photo.GetPixel(10, 10));
        var preview = Screenshot.LoadTexture(Screenshot.LoadAllPreviewTexturesPath()[0]);
        // The preview is square whatever the photo's shape, while the 54 x 96 photo keeps its
        // size.
        Assert.Equal((Screenshot.PreviewSize, Screenshot.PreviewSize), (preview.Width, preview.Height));
    }

    [Fact]
    public void MissingPhotosGiveBlankSpritesAndStoredOnesTheirImage()
    {
        var last = Screenshot.LoadLastTexture();
        Assert.Equal((2, 2), (last.Texture.Width, last.Texture.Height));
        Assert.Equal(2, Screenshot.LoadSprite(3).Texture.Width);

        // Level 3 was already asked for and gave the blank, so this also shows that the blank
        // result does not stick. The 8 x 6 size tells the stored image from the 2 x 2 blank.
        host.DataFolder.WriteAllBytes($"{Screenshot.InstagramPath}/{Screenshot.FileName(3)}", Png(8, 6, Color.Green));
        var sprite = Screenshot.LoadSprite(3);

        Assert.Equal((8, 6), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f), sprite.Pivot);
    }

    public void Dispose()
    {
        Screenshot.Reset();
        host.Dispose();
    }

    private static Texture2D Filled(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// PNG rows run from the top down, so the pixels are put in that order before encoding.
    /// </summary>
    private static byte[] Png(int width, int height, Color color) =>
        PngCodec.Encode(width, height, Filled(width, height, color).ToTopDownRgba());
}
