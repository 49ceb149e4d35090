/*
 * Checks that a tile keeps its sprite when the grid's selection moves, and drops it when bound to
 * another day.
 */
namespace Game.Tests.Social.Feed;

public sealed class FeedTileBindingTests
{
    [Fact]
    public void A_new_selection_keeps_the_photos_already_shown_and_a_rebound_tile_shows_its_new_day()
    {
        using var game = new FeedGame(level: 7, photos: 6);
        var feed = game.OpenFeed(collection: false);
        var grid = feed.InstagramPaginationManager!.InstagramScrollView!;
        var tile = game.Tile(feed, 3);
        var shown = tile.Image!.Sprite;

        grid.UpdateSelection(1);
        grid.UpdateSelection(4);

        Assert.True(tile.ShowsPhoto);
        Assert.Same(shown, tile.Image.Sprite);
        Assert.Same(shown, game.Tile(feed, 3).Image!.Sprite);

        // Rebinding the tile directly imitates its reuse for another day; the photo of day 3 must
        // not linger behind the label.
        tile.UpdateContent(new LacePress.Social.Feed.ItemData(7, string.Empty, Fake: false, CurrentDay: true));
        Assert.False(tile.ShowsPhoto);
        Assert.Equal("Day 7", tile.DaysText!.Text);
    }
}
