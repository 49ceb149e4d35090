/*
 * Plays levels headless and compares the files left on disk with a direct encoding of the same
 * pixels, and with those of a second game played alike. The first test steps the host until the
 * post screen opens and then encodes the album's last texture itself. The second calls
 * PlayTwoLevels twice, with the same seed and flags, and compares the two folders file by file.
 */
using Engine.Imaging;
using LacePress.App.Autoplay;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Scenarios;

/// <summary>The headless game writes its level photos on a worker, and plays exactly as if it wrote them at once.</summary>
public sealed class HeadlessPhotoTests
{
    [Fact]
    public void The_level_photo_is_on_disk_byte_for_byte_when_the_post_screen_opens()
    {
        using var game = new BootedGame(5, string.Empty);
        var ui = game.World.Container.Resolve<UiManager>();
        var album = game.World.Container.Resolve<PhotoAlbum>();
        var photoFile = Path.Combine(game.Host.DataFolder.Root, PhotoAlbum.InstagramPath, PhotoAlbum.FileName(1));
        var previewFile = Path.Combine(game.Host.DataFolder.Root, PhotoAlbum.PreviewPath, PhotoAlbum.FileName(1));
        var lines = new List<string>();
        Autoplay.Start(game.World, 1, lines.Add);

        // Stops as soon as the post panel is current, so the files read below must already be
        // complete at that moment.
        Assert.True(game.Host.RunUntil(() => ui.PanelName == GameScenes.InstagramPhoto, 120f), "the post never opened: " + string.Join("\n", lines));

        var photo = album.LastTakenTexture!;
        var rgba = photo.ToTopDownRgba();
        Assert.Equal(PngCodec.Encode(photo.Width, photo.Height, rgba), File.ReadAllBytes(photoFile));
        Assert.Equal(PhotoAlbum.EncodePreview(photo.Width, photo.Height, rgba, resize: true), File.ReadAllBytes(previewFile));
    }

    [Fact]
    public void Two_headless_games_of_two_levels_leave_the_same_files()
    {
        var first = PlayTwoLevels();
        var second = PlayTwoLevels();

        // Paths are sorted because directory enumeration promises no order. Comparing them first
        // also means the lookup by key below cannot hit a missing file.
        Assert.Equal(first.Keys.Order(StringComparer.Ordinal), second.Keys.Order(StringComparer.Ordinal));
        Assert.Contains($"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(2)}", first.Keys);
        Assert.All(first, file => Assert.True(file.Value.SequenceEqual(second[file.Key]), $"'{file.Key}' differs between the two games"));
    }

    // Every file the game left in its data folder after two levels, by path inside the folder; the analytics log
    // is left out (its events carry the wall-clock time).
    private static Dictionary<string, byte[]> PlayTwoLevels()
    {
        using var game = new BootedGame(5, string.Empty);
        var lines = new List<string>();
        var run = Autoplay.PlayLevels(game.Host, 2, lines.Add);
        Assert.True(run.Succeeded, string.Join("\n", lines));
        // Flushing puts saved values on disk before the folder is read; otherwise the comparison
        // could miss them.
        game.Host.Store.Flush();
        var root = game.Host.DataFolder.Root;
        // Separators become '/' so that keys match on any platform. ToDictionary reads the bytes
        // at once, before the game is disposed on return.
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(static f => Path.GetFileName(f) != new PublisherSdkSettings().AnalyticsFileName)
            .ToDictionary(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllBytes, StringComparer.Ordinal);
    }
}
