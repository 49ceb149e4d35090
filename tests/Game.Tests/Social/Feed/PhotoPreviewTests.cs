/*
 * Follows a day from its feed tile to the preview and back. Selecting a photo stores its day in
 * the container and opens the preview over the feed, which fades out but stays shown. Closing or
 * playing again raises ClosePreview. Tests settle the panels between steps so that running clips
 * do not swallow input.
 */
using LacePress.Ads;
using LacePress.Social.Feed;
using LacePress.Social.Preview;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Feed;

/// <summary>Opening a day from the feed, and the preview's Close and Play again.</summary>
public sealed class PhotoPreviewTests
{
    [Fact]
    public void Tapping_a_placeholder_does_nothing()
    {
        using var game = new FeedGame(level: 4, photos: 3);
        var feed = game.OpenFeed(collection: false);
        game.Settle(feed);

        game.Tap(game.Tile(feed, 5));
        game.Host.RunFor(0.5f);

        // Loading is checked too, because a preview still on its way would not yet count as shown.
        Assert.False(game.Ui.IsShowed(GameScenes.InstagramPhotoPreview) || game.Ui.IsLoading(GameScenes.InstagramPhotoPreview));
        Assert.False(feed.IsInAnimation());
    }

    [Fact]
    public void Tapping_a_photo_opens_its_preview_and_close_brings_the_feed_back_and_asks_for_the_advert()
    {
        using var game = new FeedGame(level: 4, photos: 3);
        game.Save.SaveLikeCount(2, 1500);
        var feed = game.OpenFeed(collection: false);
        game.Settle(feed);

        game.Tap(game.Tile(feed, 2));
        var preview = game.Shown<InstagramPhotoPreviewPanel>(GameScenes.InstagramPhotoPreview);

        Assert.Equal(2, game.World.Container.GetDataFromContainer<int>(InstagramPanel.PreviewLevelKey));
        Assert.Equal(2, preview.Day);
        Assert.Equal("1.5K", preview.LikesText!.Text);
        Assert.Equal("Anna", preview.CharacterNameText!.Text);
        Assert.Equal(FeedGame.PhotoSize, preview.Photo!.Sprite!.Texture.Width);
        game.Settle(preview);
        game.Settle(feed);
        // The feed's fade is read from the canvas group beside its animation.
        var body = feed.Animation!.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.True(body.Alpha < 0.5f);

        // The second call must have no effect, so just one advert is requested.
        preview.Close();
        preview.Close();
        game.WaitUnloaded(GameScenes.InstagramPhotoPreview);
        game.Settle(feed);

        Assert.Equal(1f, body.Alpha, 3);
        Assert.Equal([TarvikAdsType.InterstitialSelectPhotoInstagram], game.Sdk.Interstitials);
        Assert.True(game.Ui.IsShowed(GameScenes.Instagram));
    }

    [Fact]
    public void Play_again_replays_the_shown_day_and_the_feed_comes_back()
    {
        using var game = new FeedGame(level: 4, photos: 3);
        var feed = game.OpenFeed(collection: false);
        game.Settle(feed);
        feed.LevelSelected(3);
        var preview = game.Shown<InstagramPhotoPreviewPanel>(GameScenes.InstagramPhotoPreview);
        game.Settle(preview);
        var closes = 0;
        game.Social.ClosePreview += () => closes++;

        // A repeated press must not close the preview twice. The saved day drops from 4 to the
        // replayed 3.
        preview.PlayAgain();
        preview.PlayAgain();

        Assert.True(game.Game.IsReloadLevel);
        Assert.Equal(3, game.Save.Level);
        Assert.Equal(1, closes);
        Assert.Equal(1, game.Game.ModuleManager.IndexModule);
    }
}
