/*
 * Checks that level photos saved by PhotoAlbum reach the disk correctly, written at once or on a
 * worker. SaveTexture returns the photo's path, and the files may follow later; FinishWrites, the
 * album's reads and the disposal of the game are the points where they must be complete. The tests
 * compare the files with direct encodings, read photos back, block a write to see the failure
 * logged, and close a game right after saving.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Flow;
using LacePress.Persistence;

namespace Game.Tests.Characters;

/// <summary>Level photos written on a worker: the photo and preview as encoded on the spot, read back by the
/// album's next read, a failed write reported on the main log, and the quit waits for a photo still being written.</summary>
public sealed class PhotoWriteTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PhotoAlbum album;

    public PhotoWriteTests()
    {
        host.World.Container.Install(new SaveInstaller());
        album = host.World.Container.Resolve<PhotoAlbum>();
        album.Init();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_photo_written_on_the_worker_is_the_photo_and_preview_encoded_on_the_spot(bool inBackground, bool resize)
    {
        var photo = Gradient(96, 128);
        var rgba = photo.ToTopDownRgba();
        album.WritesInBackground = inBackground;

        var path = album.SaveTexture(photo, resize);
        if (inBackground)
        {
            album.FinishWrites();
        }

        // Headless, the first question waits for the files: they are on disk once it says no.
        Assert.False(album.IsWriting);
        Assert.Equal(host.DataFolder.CombinePath($"{PhotoAlbum.InstagramPath}/Level_1.png"), path);
        // Compares whole files byte for byte, so the worker must encode exactly as the direct call
        // does, not merely give an equal image.
        Assert.Equal(PngCodec.Encode(96, 128, rgba), host.DataFolder.ReadAllBytes($"{PhotoAlbum.InstagramPath}/Level_1.png"));
        Assert.Equal(PhotoAlbum.EncodePreview(96, 128, rgba, resize), host.DataFolder.ReadAllBytes($"{PhotoAlbum.PreviewPath}/Level_1.png"));
        Assert.Equal(0, host.World.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_albums_reads_find_a_photo_still_being_written()
    {
        album.WritesInBackground = true;
        // Shows that the album starts empty, so the single path found below belongs to the photo
        // saved next.
        Assert.Empty(album.LoadAllTexturesPath());

        var path = album.SaveTexture(Gradient(64, 64), resize: true);

        Assert.Equal([path], album.LoadAllTexturesPath());
        Assert.Single(album.LoadAllPreviewTexturesPath());
        var loaded = album.LoadTexture(path);
        Assert.Equal((64, 64), (loaded.Width, loaded.Height));
        // PNG is lossless, so the pixel must return exactly. At (10, 20) of a 64 x 64 gradient it
        // is red 39, green 79, blue 30; a flipped or transposed image would give other values.
        Assert.Equal(Gradient(64, 64).GetPixel32(10, 20), loaded.GetPixel32(10, 20));
        Assert.False(album.IsWriting);
    }

    [Fact]
    public void A_failed_background_write_is_logged_on_the_main_log_and_the_album_goes_on()
    {
        album.WritesInBackground = true;
        var blocked = host.DataFolder.CombinePath($"{PhotoAlbum.InstagramPath}/Level_1.png")!;
        // A directory occupying the photo's path makes writing a file there fail. Deleting it
        // below frees the same name for the second save.
        Directory.CreateDirectory(blocked);

        album.SaveTexture(Gradient(8, 8), resize: true);
        album.FinishWrites();

        Assert.False(album.IsWriting);
        Assert.True(host.World.Log.Contains("Screenshots/Level_1.png", LogLevel.Error));
        Directory.Delete(blocked);
        album.SaveTexture(Gradient(8, 8), resize: true);
        album.FinishWrites();
        Assert.Equal(8, album.LoadTexture(blocked).Width);
    }

    [Fact]
    public void Quitting_the_game_waits_for_the_photo_being_written()
    {
        // The folder belongs to the test, not to the game, because its files are read after the
        // game is gone.
        var folder = Directory.CreateTempSubdirectory("lacepress-photo-").FullName;
        try
        {
            string path;
            // Leaving this block disposes the game with no call to FinishWrites, so the disposal
            // itself has to wait for the write.
            using (var game = new FlowFixture(dataFolder: folder))
            {
                var gameAlbum = game.World.Container.Resolve<PhotoAlbum>();
                gameAlbum.WritesInBackground = true;
                path = gameAlbum.SaveTexture(Gradient(1024, 1024), resize: true);
            }

            var bytes = File.ReadAllBytes(path);
            // Decoding the whole image guards against a file that exists but was cut off by the
            // quit.
            Assert.True(PngCodec.TryDecode(bytes, out var image, out _));
            Assert.Equal((1024, 1024), (image.Width, image.Height));
            Assert.True(File.Exists(Path.Combine(folder, PhotoAlbum.PreviewPath, "Level_1.png")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public void Dispose() => host.Dispose();

    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Red grows with x, green with y and blue with their sum, so misplaced rows or
                // columns change the encoded result. Dividing by the size keeps the first two
                // below 255.
                texture.SetPixel32(x, y, new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x + y) % 256), 255));
            }
        }

        texture.Apply();
        return texture;
    }
}
