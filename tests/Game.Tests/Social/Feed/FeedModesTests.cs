/*
 * Checks how the feed behaves from opening to leaving, depending on how it was entered. A test
 * sets the save, and for a replay launches the level, before OpenFeed passes the panel parameters.
 * After a post the feed then stands still until CompleteAnimationHandlers is invoked, which stands
 * for the card landing on its tile. From there it counts up the subscribers and goes on to a rank
 * celebration, a new girl's screen or the menu. Quick load is used where the show clip would only
 * delay the test.
 */
using LacePress.Game;
using LacePress.Social.Feed;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Feed;

/// <summary>The feed's three ways in: browsing from the menu, after a level's post and after a replay's post.</summary>
public sealed class FeedModesTests
{
    /// <summary>
    /// Names the entry a test sets up: AfterLevel passes Collection as true, AfterReplay launches a
    /// replay with Collection false, and Browsing does neither.
    /// </summary>
    public enum Way
    {
        Browsing,
        AfterLevel,
        AfterReplay,
    }

    /// <summary>
    /// Browsing ignores the passed count of 100 and shows the saved 500. The other ways show the
    /// passed count, and it stays there for four seconds because no card lands in this test.
    /// </summary>
    [Theory]
    [InlineData(Way.Browsing, FeedMode.Browsing, "500", true)]
    [InlineData(Way.AfterLevel, FeedMode.AfterLevel, "100", false)]
    [InlineData(Way.AfterReplay, FeedMode.AfterReplay, "100", false)]
    public void Only_browsing_takes_taps_shows_the_home_button_and_the_saved_subscribers(Way way, FeedMode mode, string subscribers, bool browsing)
    {
        using var game = new FeedGame(level: 7, photos: 6, subscribers: 500);
        if (way == Way.AfterReplay)
        {
            // The replay must be under way before the feed opens, since nothing in the panel
            // parameters tells it apart from browsing.
            game.Game.LaunchReloadLevel(3);
        }

        // A replay passes equal old and new counts, so it has nothing to count up.
        var feed = game.OpenFeed(collection: way == Way.AfterLevel, currentSub: 100, newSub: way == Way.AfterReplay ? 100 : 250);

        Assert.Equal(mode, feed.Mode);
        Assert.Equal(subscribers, feed.SubscribersText!.Text);
        Assert.Equal("6", feed.PostsText!.Text);
        Assert.Equal(browsing, feed.NextButton!.ActiveSelf);
        Assert.Equal(browsing, feed.TakesInput);
        Assert.Same(feed.RankImage, game.World.Container.GetDataFromContainer<Engine.UI.Image>(InstagramPanel.RankImageKey));

        game.Host.RunFor(4f);
        Assert.Equal(subscribers, feed.SubscribersText.Text);
        Assert.True(game.Ui.IsShowed(GameScenes.Instagram));

        // The tap is made in all three modes; after a post the button is inactive, so the feed
        // must not start leaving.
        game.Tap(feed.NextButton.GetComponent<Engine.UI.Button>()!);
        Assert.Equal(browsing, feed.IsLeaving);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_quick_load_skips_the_show_clip_and_is_used_up(bool quickLoad, bool clip)
    {
        using var game = new FeedGame(level: 3, photos: 2);

        var feed = game.OpenFeed(collection: true, quickLoad: quickLoad);

        Assert.Equal(clip, feed.IsInAnimation());
        // The flag is cleared on opening, otherwise the next opening would skip its clip too.
        Assert.False(game.World.Container.GetDataFromContainer<bool>(InstagramPanel.QuickLoadKey));
    }

    /// <summary>
    /// Three seconds without a landing leave the count at 100. After the landing come a delay and
    /// then the rise, so half the rise time lands strictly between 100 and 250. A further full rise
    /// time overshoots the end by half, yet the feed has not left: it pauses on the final count
    /// before going home.
    /// </summary>
    [Fact]
    public void The_count_up_starts_when_the_card_lands_rises_to_new_sub_and_then_goes_home()
    {
        using var game = new FeedGame(level: 7, photos: 6);
        var homes = 0;
        game.World.Container.Resolve<GameSignals>().OnGoHome += () => homes++;
        var feed = game.OpenFeed(collection: true, currentSub: 100, newSub: 250, quickLoad: true);
        game.Host.RunFor(3f);
        Assert.Equal("100", feed.SubscribersText!.Text);

        game.Social.CompleteAnimationHandlers!.Invoke();
        game.Host.RunFor(feed.DelayBeforeIncrementSubs + (feed.TimeToIncrementSubs / 2f));
        var midway = long.Parse(feed.SubscribersText.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 101, 249);

        game.Host.RunFor(feed.TimeToIncrementSubs);
        Assert.Equal("250", feed.SubscribersText.Text);
        Assert.Equal(0, homes);

        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.Menu), 5f));
        game.WaitUnloaded(GameScenes.Instagram);
        Assert.Equal(1, homes);
        // Going home resets Collection, so a later opening is not taken for a finished level, and
        // sets ShowDays for the menu.
        Assert.False(game.World.Container.GetDataFromContainer<bool>("Collection"));
        Assert.True(game.World.Container.GetDataFromContainer<bool>("ShowDays"));
    }

    /// <summary>
    /// Elapsed time 0.5 of 1 gives the halfway value, with the fraction dropped: 100 + 150 / 2 =
    /// 175, and 0 + 3 / 2 = 1.5 shows as 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100L)]
    [InlineData(100, 250, 175L)]
    [InlineData(0, 3, 1L)]
    public void The_count_shown_is_truncated_on_the_way(long from, long to, long halfway) =>
        Assert.Equal(halfway, InstagramPanel.CountUpValue(from, to, 0.5f, 1f));

    /// <summary>
    /// The old badge must be up before the card lands, so the celebration can reveal the new one.
    /// The feed stays shown beneath the celebration and moves on only after the close signal.
    /// </summary>
    [Fact]
    public void A_new_rank_shows_the_previous_badge_then_the_celebration_and_after_it_the_menu()
    {
        using var game = new FeedGame(level: 5, photos: 4);
        var feed = game.OpenFeed(collection: true, currentSub: 100, newSub: 250, newRank: true, quickLoad: true);
        var ranks = feed.RanksConfig!;

        Assert.Same(ranks.GetPreviousRank(5)!.MiniRankSprite, feed.RankImage!.Sprite);
        Assert.False(game.World.Container.GetDataFromContainer<bool>(InstagramPanel.NewRankKey));

        game.Social.CompleteAnimationHandlers!.Invoke();
        game.Shown<UiPanelBase>(GameScenes.RewardRank);
        Assert.True(game.Ui.IsShowed(GameScenes.Instagram));
        Assert.Equal("250", feed.SubscribersText!.Text);

        game.Social.RaiseCloseRewardRankPanel();

        // No frame runs between the signal and these checks, so the badge is swapped inside the
        // signal's handler. The image holds the new sprite while it is disabled.
        Assert.Same(ranks.GetRank(5)!.RankSprite, feed.RankImage.Sprite);
        Assert.False(feed.RankImage.Enabled);
        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.Menu), 5f));
        game.WaitUnloaded(GameScenes.Instagram);
    }

    /// <summary>
    /// The rank at day 2 has no previous rank to show, so the default icon takes its place. The
    /// request must be cleared on this path as well, or it would carry over to the next opening.
    /// </summary>
    [Fact]
    public void Reaching_the_first_rank_shows_the_default_badge_and_still_clears_the_new_rank_request()
    {
        using var game = new FeedGame(level: 2, photos: 1);

        var feed = game.OpenFeed(collection: true, newRank: true, quickLoad: true);

        Assert.Same(feed.RanksConfig!.DefaultIcon, feed.RankImage!.Sprite);
        Assert.False(game.World.Container.GetDataFromContainer<bool>(InstagramPanel.NewRankKey));
    }

    /// <summary>
    /// Day 3 brings a girl when the collection is on, and the rewarded flag picks which screen
    /// opens. The feed stays shown under that screen until the screen's own open signal is raised,
    /// and the menu is not shown in between.
    /// </summary>
    [Theory]
    [InlineData(false, GameScenes.GirlWithoutReward)]
    [InlineData(true, GameScenes.GirlReward)]
    public void A_day_that_brings_a_new_girl_opens_her_screen_and_the_feed_hides_when_it_opens(bool rewarded, string screen)
    {
        using var game = new FeedGame(level: 3, photos: 2, girlCollection: true, rewardedGirls: rewarded);
        var feed = game.OpenFeed(collection: true, currentSub: 100, newSub: 150, quickLoad: true);

        game.Social.CompleteAnimationHandlers!.Invoke();
        game.Shown<UiPanelBase>(screen);

        Assert.True(game.Save.NewGirl);
        Assert.True(game.Save.IsShowedGirl(3));
        Assert.True(game.Ui.IsShowed(GameScenes.Instagram));
        Assert.False(game.Ui.IsShowed(GameScenes.Menu));

        if (rewarded)
        {
            game.Social.RaiseGirlRewardOpen();
        }
        else
        {
            game.Social.RaiseGirlWithoutRewardOpen();
        }

        game.WaitUnloaded(GameScenes.Instagram);
        Assert.True(game.Ui.IsShowed(screen));
    }

    /// <summary>
    /// Each case removes one condition: day 3 has a girl but the collection is off, and day 4 has
    /// none although it is on.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void Without_a_girl_of_the_day_or_with_the_collection_off_the_feed_goes_home(bool girlCollection, int level)
    {
        using var game = new FeedGame(level: level, photos: level - 1, girlCollection: girlCollection);
        game.OpenFeed(collection: true, quickLoad: true);

        game.Social.CompleteAnimationHandlers!.Invoke();

        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.Menu), 6f));
        Assert.False(game.Ui.IsShowed(GameScenes.GirlReward) || game.Ui.IsShowed(GameScenes.GirlWithoutReward));
        Assert.False(game.Save.NewGirl);
    }

    /// <summary>
    /// Without quick load the show clip plays, so the first click is dropped. Once the panel has
    /// settled, two handler calls and a real tap must add up to a single OnGoHome.
    /// </summary>
    [Fact]
    public void The_home_button_leaves_once_and_is_ignored_while_the_show_clip_plays()
    {
        using var game = new FeedGame(level: 7, photos: 6);
        var homes = 0;
        game.World.Container.Resolve<GameSignals>().OnGoHome += () => homes++;
        var feed = game.OpenFeed(collection: false);
        var home = feed.NextButton!.GetComponent<Engine.UI.Button>()!;

        Assert.True(feed.IsInAnimation());
        feed.HomeButtonClick();
        Assert.False(feed.IsLeaving);

        game.Settle(feed);
        feed.HomeButtonClick();
        feed.NextButtonClick();
        game.Tap(home);

        Assert.True(feed.IsLeaving);
        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.Menu), 5f));
        Assert.Equal(1, homes);
    }

    /// <summary>
    /// The 900 saved likes go to the posted day: day 6 for saved day 7, or day 3 when that day is
    /// replayed. After a post they replace a stored 40. Browsing writes them only where the stored
    /// count is 0, which counts as having none.
    /// </summary>
    [Theory]
    [InlineData(Way.AfterLevel, 0L, 6, 900L)]
    [InlineData(Way.AfterLevel, 40L, 6, 900L)]
    [InlineData(Way.AfterReplay, 40L, 3, 900L)]
    [InlineData(Way.Browsing, 0L, 6, 900L)]
    [InlineData(Way.Browsing, 40L, 6, 40L)]
    public void The_saved_likes_become_the_posted_days_count_but_browsing_never_overwrites_one(Way way, long stored, int day, long expected)
    {
        using var game = new FeedGame(level: 7, photos: 6);
        game.Save.Likes = 900;
        game.Save.SaveLikeCount(day, stored);
        if (way == Way.AfterReplay)
        {
            game.Game.LaunchReloadLevel(3);
        }

        game.OpenFeed(collection: way == Way.AfterLevel, quickLoad: true);

        Assert.Equal(expected, game.Save.GetLikeCount(day));
    }
}
