/*
 * Checks which days the feed's grid holds, how its tiles bind to stored previews, and how a
 * just-posted day is announced and revealed. The first tests call BuildItems directly; the others
 * boot a FeedGame with a saved day and stored photos, open the feed and read its laid-out tiles.
 * The saved day is normally one past the last photo, so level 7 goes with six photos and day 6 is
 * the last one posted. Signal handlers are attached before the feed opens, because the last day's
 * tile may be reported as soon as it is laid out.
 */
using LacePress.Persistence;
using LacePress.Social.Feed;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Feed;

/// <summary>The feed's grid: which days are photos and which placeholders, the posted day, and the tiles it lays out.</summary>
public sealed class FeedGridTests
{
    /// <summary>
    /// The count is the photos rounded up to whole rows of three, at least one row, plus 5 × 3 = 15
    /// placeholders, and not less than the saved day. Four photos give 6 + 15 = 21, none give 3 +
    /// 15 = 18, and two photos with day 30 give 30 because 18 is too few. A fake day needs the game
    /// flag and a photo of the day just before the saved one: day 29 has none, so that case expects
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 18, 0)]
    [InlineData(4, 5, false, 21, 0)]
    [InlineData(4, 5, true, 21, 4)]
    [InlineData(6, 7, true, 21, 6)]
    [InlineData(6, 6, false, 21, 0)]
    [InlineData(2, 30, false, 30, 0)]
    [InlineData(2, 30, true, 30, 0)]
    public void Photos_come_first_then_placeholders_fill_the_row_and_five_more_rows_reaching_at_least_the_saved_day(int photos, int level, bool game, int count, int fakeDay)
    {
        var paths = Enumerable.Range(1, photos).Select(d => $"p/Level_{d}.png").ToList();

        var items = InstagramPaginationManager.BuildItems(paths, level, game, amountInSingleRow: 3, additionalRows: 5);

        Assert.Equal(count, items.Count);
        Assert.Equal(Enumerable.Range(1, count), items.Select(i => i.Day));
        Assert.Equal(paths, items.Take(photos).Select(i => i.ImagePath));
        Assert.All(items.Skip(photos), i => Assert.Empty(i.ImagePath));
        // The current day is the first placeholder, not the saved day: with two photos and saved
        // day 30 it is day 3.
        Assert.Equal([photos + 1], items.Where(i => i.CurrentDay).Select(i => i.Day));
        Assert.Equal(fakeDay == 0 ? [] : [fakeDay], items.Where(i => i.Fake).Select(i => i.Day));
        Assert.True(items.Count >= level);
    }

    /// <summary>
    /// A list with one object per day could not be held at this size, so items are computed when
    /// indexed. int.MaxValue is not a multiple of three, and the lower bound leaves room for a
    /// count that ends on a whole row.
    /// </summary>
    [Fact]
    public void The_items_of_the_largest_day_are_made_on_demand_without_one_object_per_day()
    {
        var items = InstagramPaginationManager.BuildItems(["p/Level_1.png"], int.MaxValue, game: true, amountInSingleRow: 3, additionalRows: 5);

        Assert.True(items.Count >= int.MaxValue - 3);
        // The game flag does not make day 1 fake here, since day 1 is not the day before the saved
        // one.
        Assert.Equal(new ItemData(1, "p/Level_1.png", Fake: false, CurrentDay: false), items[0]);
        Assert.Equal(new ItemData(2, string.Empty, Fake: false, CurrentDay: true), items[1]);
        Assert.Equal(items.Count, items[items.Count - 1].Day);
        Assert.True(items.HasDay(items.Count));
        Assert.False(items.HasDay(0));
    }

    /// <summary>
    /// The saved day is capped at SaveData.MaxLevel when read back, and the grid's length follows
    /// the capped value. Tile throws for a day that is not laid out, so reading the tile of
    /// MaxLevel - 1 also proves that the feed opened scrolled to the end.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 1)]
    public void A_crafted_huge_saved_day_opens_the_feed_at_the_maximum_day_with_only_the_visible_tiles_laid_out(int level)
    {
        using var game = new FeedGame(level: level, photos: 2);

        var feed = game.OpenFeed(collection: false);
        var grid = feed.InstagramPaginationManager!.InstagramScrollView!;

        Assert.Equal(SaveData.MaxLevel, game.Save.Level);
        Assert.Equal(SaveData.MaxLevel, grid.Items.Count);
        Assert.InRange(grid.VisibleCells.Count(), 1, 60);
        Assert.Equal($"Day {SaveData.MaxLevel - 1}", game.Tile(feed, SaveData.MaxLevel - 1).DaysText!.Text);
    }

    [Fact]
    public void Browsing_shows_photo_tiles_then_day_placeholders_and_reports_the_last_days_tile()
    {
        using var game = new FeedGame(level: 7, photos: 6);
        var reported = new List<Engine.Core.GameObject>();
        game.Social.LastDayAvailable += reported.Add;

        var feed = game.OpenFeed(collection: false);
        var six = game.Tile(feed, 6);
        var seven = game.Tile(feed, 7);

        Assert.True(six.ShowsPhoto);
        Assert.False(six.DaysText!.Enabled);
        Assert.False(seven.ShowsPhoto);
        Assert.Equal("Day 7", seven.DaysText!.Text);
        Assert.True(seven.Icon!.Enabled);
        Assert.Same(seven.BasicImageSprite, seven.Image!.Sprite);

        // The report arrives some frames after opening. The extra second that follows shows that
        // it is not repeated.
        Assert.True(game.Host.RunUntil(() => reported.Count > 0, 2f));
        game.Host.RunFor(1f);
        Assert.Equal([six.GameObject], reported);
    }

    /// <summary>
    /// The album keeps one listing object and renews it when SavePhoto runs. Files written straight
    /// into the data folder therefore stay unseen until day 5 is saved, when the count goes from 3
    /// to 5 because day 4 is picked up too.
    /// </summary>
    [Fact]
    public void The_feed_keeps_the_albums_listing_across_openings_until_the_album_stores_a_new_photo()
    {
        using var game = new FeedGame(level: 6, photos: 3);
        var feed = game.OpenFeed(collection: false);
        var previews = game.Album.LoadAllPreviewTexturesPath();
        Assert.Equal("3", feed.PostsText!.Text);

        // A photo pair put into the folders behind the album's back: the folder is not listed again to find it.
        var png = Engine.Imaging.PngCodec.Encode(FeedGame.PhotoSize, FeedGame.PhotoSize, new byte[FeedGame.PhotoSize * FeedGame.PhotoSize * 4]);
        game.Host.DataFolder.WriteAllBytes($"{PhotoAlbum.InstagramPath}/{PhotoAlbum.FileName(4)}", png);
        game.Host.DataFolder.WriteAllBytes($"{PhotoAlbum.PreviewPath}/{PhotoAlbum.FileName(4)}", png);
        feed = Reopen(game);

        Assert.Equal("3", feed.PostsText!.Text);
        Assert.False(game.Tile(feed, 4).ShowsPhoto);
        Assert.Same(previews, game.Album.LoadAllPreviewTexturesPath());

        game.WritePhoto(5);
        feed = Reopen(game);

        Assert.Equal("5", feed.PostsText!.Text);
        Assert.True(game.Tile(feed, 4).ShowsPhoto);
        Assert.True(game.Tile(feed, 5).ShowsPhoto);
        Assert.False(game.Tile(feed, 6).ShowsPhoto);
    }

    /// <summary>
    /// With Collection set, day 6 of a level 7 save is the fake item: its preview exists, but the
    /// tile holds it back until CompleteAnimationHandlers runs. Day 5 shows its photo at once, so
    /// only the posted day waits.
    /// </summary>
    [Fact]
    public void After_a_level_the_posted_day_keeps_its_placeholder_until_the_card_lands_on_its_tile()
    {
        using var game = new FeedGame(level: 7, photos: 6);
        Engine.Core.GameObject? target = null;
        game.Social.LastDayAvailable += cell => target = cell;

        var feed = game.OpenFeed(collection: true, quickLoad: true);
        Assert.True(game.Host.RunUntil(() => target is not null, 2f));
        var posted = target!.GetComponent<InstagramPhotoDay>()!;

        Assert.Equal(6, posted.Day);
        Assert.Equal(new System.Numerics.Vector2(InstagramScene.TileSize), posted.RectTransform.Rect.Size);
        Assert.True(posted.IsWaitingForCard);
        Assert.False(posted.ShowsPhoto);
        Assert.True(game.Tile(feed, 5).ShowsPhoto);

        game.Social.CompleteAnimationHandlers!.Invoke();

        Assert.True(posted.ShowsPhoto);
        Assert.False(posted.IsWaitingForCard);
    }

    /// <summary>
    /// The last day is the saved day minus one. Level 7 waits for day 6, while level 1 would need
    /// day 0, which the grid lacks, so no wait begins. Hiding the feed straight after opening must
    /// cancel the wait, or a tile of an unloaded panel would be reported.
    /// </summary>
    [Theory]
    [InlineData(7, 6, true)]
    [InlineData(1, 0, false)]
    public void The_wait_for_the_last_days_tile_ends_with_the_feed_and_is_not_started_for_a_day_the_grid_lacks(int level, int photos, bool waits)
    {
        using var game = new FeedGame(level: level, photos: photos);
        var reported = 0;
        game.Social.LastDayAvailable += _ => reported++;

        var feed = game.OpenFeed(collection: true, quickLoad: true);
        var manager = feed.InstagramPaginationManager!;
        Assert.Equal(waits, manager.IsWaitingForLastDay);

        game.Ui.HidePanel(GameScenes.Instagram);
        game.WaitUnloaded(GameScenes.Instagram);
        game.Host.RunFor(1f);

        Assert.False(manager.IsWaitingForLastDay);
        Assert.Equal(0, reported);
    }

    [Fact]
    public void An_unreadable_preview_shows_its_days_placeholder_with_one_warning_over_every_tile_load()
    {
        using var game = new FeedGame(level: 4, photos: 3);
        var broken = $"{PhotoAlbum.PreviewPath}/{PhotoAlbum.FileName(2)}";
        // Listing the previews first makes the album remember day 2, so the feed still tries to
        // load it after the file is gone.
        Assert.Equal(3, game.Album.LoadAllPreviewTexturesPath().Count);

        // The file listed as day 2's preview becomes unreadable after the listing was taken.
        game.Host.DataFolder.Delete(broken);
        // A directory at the file's path makes the read fail while the path itself still exists.
        Directory.CreateDirectory(game.Host.DataFolder.CombinePath(broken)!);

        var feed = game.OpenFeed(collection: false);
        feed = Reopen(game);
        var two = game.Tile(feed, 2);

        Assert.False(two.ShowsPhoto);
        Assert.True(two.DaysText!.Enabled);
        Assert.Equal("Day 2", two.DaysText.Text);
        Assert.Same(two.BasicImageSprite, two.Image!.Sprite);
        Assert.True(game.Tile(feed, 3).ShowsPhoto);
        // Two openings have loaded the tile by now, so a single entry means the failure is
        // remembered across openings.
        var warnings = game.World.Log.Entries.Where(e => e.Text.Contains("Level_2.png", StringComparison.Ordinal)).ToList();
        Assert.Equal(Engine.Diagnostics.LogLevel.Warning, Assert.Single(warnings).Level);
    }

    /// <summary>
    /// FeedPreviews belongs to the world and outlives the panel, so its Decoded counter runs on: 3
    /// after the first opening, still 3 after the second, and 4 once day 2 alone has changed.
    /// </summary>
    [Fact]
    public void Reopening_the_feed_decodes_only_previews_it_has_not_shown_and_a_rewritten_preview_shows_its_new_pixels()
    {
        using var game = new FeedGame(level: 5, photos: 3);
        var previews = LacePress.Social.Feed.FeedPreviews.Of(game.World);
        var feed = game.OpenFeed(collection: false);
        Assert.Equal(3, previews.Decoded);

        feed = Reopen(game);
        Assert.Equal(3, previews.Decoded);
        Assert.True(game.Tile(feed, 2).ShowsPhoto);

        // Day 2's preview written again with other pixels (a replayed day), the same size as before.
        var red = new byte[FeedGame.PhotoSize * FeedGame.PhotoSize * 4];
        for (var i = 0; i < red.Length; i += 4)
        {
            (red[i], red[i + 3]) = (255, 255);
        }

        // Writing past the album leaves its listing as it was, so the new pixels can only appear
        // if the preview cache itself notices the changed file. Equal image dimensions must not
        // hide the change.
        game.Host.DataFolder.WriteAllBytes($"{PhotoAlbum.PreviewPath}/{PhotoAlbum.FileName(2)}", Engine.Imaging.PngCodec.Encode(FeedGame.PhotoSize, FeedGame.PhotoSize, red));
        feed = Reopen(game);

        Assert.Equal(4, previews.Decoded);
        var shown = game.Tile(feed, 2).Image!.Sprite!.Texture;
        Assert.Equal(new Engine.Mathematics.Color(1f, 0f, 0f, 1f), shown.GetPixel(3, 3));
        // Day 3 keeps the all-zero pixels from WritePhoto, which decode to transparent black.
        Assert.Equal(new Engine.Mathematics.Color(0f, 0f, 0f, 0f), game.Tile(feed, 3).Image!.Sprite!.Texture.GetPixel(3, 3));
    }

    /// <summary>
    /// Waits for the old panel to unload before opening again, so the result is a fresh opening.
    /// Callers must replace their old panel reference with the returned one.
    /// </summary>
    private static InstagramPanel Reopen(FeedGame game)
    {
        game.Ui.HidePanel(GameScenes.Instagram);
        game.WaitUnloaded(GameScenes.Instagram);
        return game.OpenFeed(collection: false);
    }
}
