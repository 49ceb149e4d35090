/*
 * Checks how a day's photo is copied from the album under the data folder to the player's pictures
 * folder, or to a fallback folder when that one is unusable. Most tests call PhotoExport directly
 * on a temporary directory: Photo plants the source file, Save copies it, and the returned path,
 * the bytes and the log are compared. The last test runs the whole way instead, from a level
 * played automatically to the Save button of the preview panel and its note.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Scenarios;
using LacePress.App.Autoplay;
using LacePress.Persistence;
using LacePress.Social.Preview;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social;

/// <summary>
/// The test framework creates a new instance for each test case, so each has its own temporary root
/// and log, and Dispose removes the root.
/// </summary>
public sealed class PhotoExportTests : IDisposable
{
    /// <summary>
    /// The export accepts these bytes as a photo, and tests compare the saved file with them to
    /// show that it is copied unchanged.
    /// </summary>
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4];

    private readonly string _root = Directory.CreateTempSubdirectory("photo-export-").FullName;
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");

    /// <summary>
    /// Only a path: the folder does not exist until a test or the export creates it.
    /// </summary>
    private string Pictures => Path.Combine(_root, "Pictures");

    private string Fallback => Path.Combine(Data, PhotoExport.FallbackFolderName);

    [Fact]
    public void Photos_go_to_the_pictures_folder_named_by_day_and_never_over_a_file()
    {
        Photo(3, Png);
        Directory.CreateDirectory(Pictures);
        // Occupies the second name in advance. The first save then takes the plain name, and the
        // next one finds both that and (2) taken and moves on to (3).
        File.WriteAllText(Path.Combine(Pictures, "LacePress Day 3 (2).png"), "the player's own");
        var export = new PhotoExport(Pictures, Fallback, _log);

        var first = export.Save(Data, 3);
        var second = export.Save(Data, 3);

        Assert.Equal(Path.Combine(Pictures, "LacePress Day 3.png"), first);
        Assert.Equal(Path.Combine(Pictures, "LacePress Day 3 (3).png"), second);
        Assert.Equal(Png, File.ReadAllBytes(first!));
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(Pictures, "LacePress Day 3 (2).png")));
        Assert.Contains(_log.Entries, e => e.Text.Contains(first!, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last entry is a marker, not a path: the temporary root is known only to the instance, so
    /// the test swaps in a real file's path.
    /// </summary>
    public static TheoryData<string?> UnusablePictureFolders => new() { null, string.Empty, "relative/Pictures", "a file" };

    [Theory]
    [MemberData(nameof(UnusablePictureFolders))]
    public void Without_a_usable_pictures_folder_the_photo_goes_to_the_data_folder(string? pictures)
    {
        Photo(1, Png);
        if (pictures == "a file")
        {
            // A file sits where the folder should be, so no directory can be used or created at
            // this absolute path.
            pictures = Path.Combine(_root, "Pictures.txt");
            File.WriteAllText(pictures, "not a folder");
        }

        var saved = new PhotoExport(pictures, Fallback, _log).Save(Data, 1);

        Assert.Equal(Path.Combine(Fallback, "LacePress Day 1.png"), saved);
        Assert.Equal(Png, File.ReadAllBytes(saved!));
    }

    [Theory]
    [InlineData(false, "could not be read")]
    [InlineData(true, "not a PNG")]
    public void A_missing_or_broken_photo_is_not_saved_and_says_why(bool broken, string why)
    {
        // Without this step no source file exists at all, which is the case that could not be
        // read.
        if (broken)
        {
            Photo(2, "not a picture"u8.ToArray());
        }

        Assert.Null(new PhotoExport(Pictures, Fallback, _log).Save(Data, 2));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(why, StringComparison.Ordinal));
        // The existence check comes first because listing a missing folder would throw.
        Assert.False(Directory.Exists(Pictures) && Directory.EnumerateFiles(Pictures).Any());
    }

    [Fact]
    public void The_preview_saves_the_shown_photo_and_says_where_it_went()
    {
        using var game = new BootedGame(4, string.Empty, host =>
        {
            host.Store.SetInt(SaveData.CONST_RATEUS, 1);
            // Binds an export that points at the temporary folders, so the Save button writes
            // where the test can look.
            host.World.Container.BindInstance(new PhotoExport(Pictures, Fallback, host.Log));
        });
        // Playing one level leaves the day 1 photo in the album, which the preview needs.
        Assert.True(Autoplay.PlayLevels(game.Host, 1, null).Succeeded);
        var ui = game.World.Container.Resolve<UiManager>();
        // The level to preview is passed through the container and has to be there before the
        // panel is shown.
        game.World.Container.AddPanelsParams(LacePress.Social.Feed.InstagramPanel.PreviewLevelKey, 1);
        ui.ShowUiPanel(GameScenes.InstagramPhotoPreview, false);
        Assert.True(game.Host.RunUntil(() => ui.FindInitialisedUiPanel(GameScenes.InstagramPhotoPreview) is { } p && !p.IsInAnimation(), 5f));
        var preview = (InstagramPhotoPreviewPanel)ui.FindInitialisedUiPanel(GameScenes.InstagramPhotoPreview)!;
        var save = preview.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Save");
        Assert.False(preview.SavedText!.GameObject.ActiveInHierarchy);

        save.OnPointerClick(game.World.GetSystem<UiSystem>().EventSystem.Pointer);

        var written = Path.Combine(Pictures, "LacePress Day 1.png");
        Assert.Equal(File.ReadAllBytes(Path.Combine(game.Host.DataFolder.Root, PhotoAlbum.InstagramPath, PhotoAlbum.FileName(1))), File.ReadAllBytes(written));
        Assert.True(preview.SavedText.GameObject.ActiveInHierarchy);
        // Folder and file name are checked separately, which leaves the wording and layout of the
        // note free.
        Assert.Contains(Pictures, preview.SavedText.Text, StringComparison.Ordinal);
        Assert.Contains("LacePress Day 1.png", preview.SavedText.Text, StringComparison.Ordinal);
        game.Host.RunFor(preview.SavedNoteSeconds + 0.5f);
        Assert.False(preview.SavedText.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Writes to the album path and file name that Save looks up for the same day, creating the
    /// folder first because a file write does not.
    /// </summary>
    private void Photo(int day, byte[] bytes)
    {
        var folder = Path.Combine(Data, PhotoAlbum.InstagramPath);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PhotoAlbum.FileName(day)), bytes);
    }
}
