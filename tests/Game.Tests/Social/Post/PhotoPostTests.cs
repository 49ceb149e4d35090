/*
 * Drives the real photo post panel in a headless game and checks what it saves and what it hands
 * to the next screen. Each test seeds the store, optionally starts a replay, then calls Open,
 * which already settles the day. UntilSubscribersAdded runs on to the end of the Show clip, when
 * the subscribers and likes are worked out, and UntilFeedShown runs past the like count to the
 * feed. PostGame pins the random draws to a growth factor of 3 and 80 percent likes, so exact
 * totals can be asserted.
 */
using Engine.Rendering;
using Engine.UI;
using LacePress.Effects;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Social.Post;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Post;

/// <summary>The photo post: the day advance, the subscriber and like numbers, the rank mark, replays and skipping.</summary>
public sealed class PhotoPostTests
{
    /// <summary>
    /// With the pinned draws the gain is sqrt(100 × 2) × 3 + 7 = 49.4, cut to 49, which makes 149
    /// subscribers. Likes are 80 percent of the new total: 119.2, cut to 119.
    /// </summary>
    [Fact]
    public void A_post_on_day_two_with_a_hundred_subscribers_gains_49_then_counts_up_to_119_likes_under_rising_hearts()
    {
        using var post = new PostGame(store =>
        {
            store.SetInt(SaveData.CONST_LEVEL, 1);
            store.SetString(SaveData.CONST_SUBSCRIBER, "100");
        });
        var panel = post.Open();
        // Opening alone moves the saved level from 1 to 2, before the clip has ended or a
        // subscriber has been added.
        Assert.Equal(2, post.Save.Level);
        Assert.Equal("0", panel.LikesText!.Text);

        post.UntilSubscribersAdded(panel);
        Assert.Equal(149, post.Save.Subscriber);
        // The totals before and after the gain are both handed on as longs, so the next reader can
        // tell 100 from 149 although the save holds only the new one.
        Assert.Equal(100L, post.Param<long>(InstagramPhotoPanel.CurrentSubKey));
        Assert.Equal(149L, post.Param<long>(InstagramPhotoPanel.NewSubKey));
        Assert.Equal(119, post.Save.Likes);

        // Half the counting time leaves the label part way, hence the open range of 1 to 118
        // below: neither the starting 0 nor the final 119.
        post.Host.RunFor(panel.TimeToIncrementLikes / 2f);
        var likes = post.World.Container.Resolve<EffectManager>().Effects.Instances(InstagramPhotoPanel.LikesEffectName);
        var hearts = Assert.Single(likes);
        Assert.True(hearts.IsPlaying);
        Assert.Equal(panel.HeartIcon!.Position, hearts.Transform.Position);
        Assert.InRange(hearts.GetComponentInChildren<ParticleSystem>()!.ParticleCount, 1, 64);
        Assert.InRange(long.Parse(panel.LikesText.Text, System.Globalization.CultureInfo.InvariantCulture), 1, 118);
        // Haptics can be counted here because PostGame switches vibration on in the store before
        // boot.
        Assert.True(post.Game.Haptics.SelectionCount > 0);

        post.UntilFeedShown();
        Assert.Equal("119", panel.LikesText.Text);
        Assert.True(post.Param<bool>(InstagramPhotoPanel.QuickLoadInstagramKey));
    }

    [Fact]
    public void The_very_first_post_starts_from_the_configured_counts_without_a_skip_button()
    {
        // Nothing about progress is saved, so the panel has to take its subscribers and likes from
        // the catalogue. Both still hold those start values after Open; the gain comes only with
        // the end of the clip.
        using var post = new PostGame();
        var start = post.Catalogues.Subs;

        var panel = post.Open();

        Assert.Equal(start.StartSubsCount, post.Save.Subscriber);
        Assert.Equal(start.StartLikesCount, post.Save.Likes);
        Assert.False(panel.SkipButton!.ActiveSelf);
        post.UntilSubscribersAdded(panel);
        Assert.Equal(start.StartSubsCount + (long)((Math.Sqrt(start.StartSubsCount * 2.0) * PostGame.GrowthFactor) + 7.0), post.Save.Subscriber);
    }

    /// <summary>
    /// The second row replays day 1, the day whose first post has no button, and still expects one.
    /// Its saved level of 1 is not used, because a replay row boots at level 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(1, 1, true)]
    public void The_skip_button_shows_from_the_second_post_and_on_every_replay(int savedLevel, int replayDay, bool shown)
    {
        // Replay stores photos for the days below the saved level, so level 3 gives photos for
        // days 1 and 2 and lets day 1 be replayed.
        using var post = new PostGame(store => store.SetInt(SaveData.CONST_LEVEL, replayDay > 0 ? 3 : savedLevel));
        if (replayDay > 0)
        {
            post.Replay(replayDay);
        }

        var panel = post.Open();

        Assert.Equal(shown, panel.SkipButton!.ActiveSelf);
    }

    /// <summary>
    /// Open adds a day before the rank check: a saved 4 becomes day 5, which has a rank, while 5
    /// and 6 become 6 and 7, which have none. The middle row starts with a mark that has to go.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, true)]
    [InlineData(5, true, false, false)]
    [InlineData(6, false, false, false)]
    public void Finishing_the_day_before_a_rank_marks_it_and_the_next_post_clears_the_mark(int level, bool markedBefore, bool marked, bool? handedOn)
    {
        using var post = new PostGame(store =>
        {
            store.SetInt(SaveData.CONST_LEVEL, level);
            store.SetInt(SaveData.CONST_NEW_RANK, markedBefore ? 1 : 0);
        });
        // Both keys are unbound first, so that a binding found after the clip can only have been
        // made by this post and not during boot.
        post.World.Container.Unbind<bool>(InstagramPhotoPanel.NewRankKey);
        post.World.Container.Unbind<bool>(InstagramPhotoPanel.NeedToShowRankKey);
        var panel = post.Open();

        post.UntilSubscribersAdded(panel);

        Assert.Equal(marked, post.Save.NewRank);
        Assert.Equal(handedOn is not null, post.World.Container.HasBinding<bool>(InstagramPhotoPanel.NewRankKey));
        Assert.Equal(handedOn is not null, post.World.Container.HasBinding<bool>(InstagramPhotoPanel.NeedToShowRankKey));
        // A non-null value expects both keys to be bound, false included: the next screen gets an
        // explicit "no celebration" rather than a missing parameter.
        if (handedOn is { } value)
        {
            Assert.Equal(value, post.Param<bool>(InstagramPhotoPanel.NewRankKey));
            Assert.Equal(value, post.Param<bool>(InstagramPhotoPanel.NeedToShowRankKey));
        }
    }

    /// <summary>
    /// Both rows leave the parameters at true but differ in the saved mark. The reset must
    /// therefore not depend on the mark still being set.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_post_that_reaches_no_rank_hands_on_no_celebration_whatever_an_earlier_skipped_post_left(bool badgeStillShown)
    {
        // An earlier post reached a rank and was skipped: its parameters are still set, and the player may have
        // looked at the ranks since (which takes the menu badge away).
        using var post = new PostGame(store =>
        {
            store.SetInt(SaveData.CONST_LEVEL, 6);
            store.SetInt(SaveData.CONST_NEW_RANK, badgeStillShown ? 1 : 0);
        });
        // These stand for the leftovers. The post goes from day 6 to day 7, where no rank lies,
        // and must overwrite both with false.
        post.World.Container.AddPanelsParams(InstagramPhotoPanel.NewRankKey, true);
        post.World.Container.AddPanelsParams(InstagramPhotoPanel.NeedToShowRankKey, true);
        var panel = post.Open();

        post.UntilSubscribersAdded(panel);

        Assert.False(post.Param<bool>(InstagramPhotoPanel.NewRankKey));
        Assert.False(post.Param<bool>(InstagramPhotoPanel.NeedToShowRankKey));
        Assert.False(post.Save.NewRank);
    }

    /// <summary>
    /// Day 5 is a rank day, so an unset mark at the end shows that the replay skipped the check and
    /// not merely that there was nothing to find.
    /// </summary>
    [Fact]
    public void A_replay_gains_no_subscribers_checks_no_rank_and_stores_its_new_likes_under_the_replayed_day()
    {
        using var post = new PostGame(store =>
        {
            store.SetInt(SaveData.CONST_LEVEL, 7);
            store.SetString(SaveData.CONST_SUBSCRIBER, "500");
            store.SetString(SaveData.CONST_LIKES, "77");
            store.SetString(SaveData.PhotoLikesPrefix + "4", "11");
        });
        // Replay must come before Open, since the panel then takes the level as the replayed day 5
        // instead of advancing 7 to 8.
        post.Replay(5);
        var panel = post.Open();
        Assert.Equal(5, post.Save.Level);

        post.UntilSubscribersAdded(panel);
        Assert.Equal(500, post.Save.Subscriber);
        Assert.Equal(500L, post.Param<long>(InstagramPhotoPanel.CurrentSubKey));
        Assert.Equal(500L, post.Param<long>(InstagramPhotoPanel.NewSubKey));
        Assert.False(post.Save.NewRank);
        // Likes are drawn anew from the unchanged subscribers: 80 percent of 500 is 400, replacing
        // the saved 77.
        Assert.Equal(400, post.Save.Likes);

        // This stores the likes under the replayed day. Day 4 keeps its 11, so the neighbouring
        // entry is not touched.
        panel.IncrementLikes();
        Assert.Equal(400, post.Save.GetLikeCount(5));
        Assert.Equal(11, post.Save.GetLikeCount(4));
    }

    /// <summary>
    /// Day 4 gives sqrt(100 × 4) × 3 + 7 = 67 new subscribers, 167 in all, and 80 percent of that
    /// is 133.6, cut to 133. Both rows expect the same result, whether the skip comes before or
    /// after the clip has added them.
    /// </summary>
    [Theory]
    [InlineData(false, 133)]
    [InlineData(true, 133)]
    public void Skipping_adds_the_subscribers_once_stores_the_days_likes_and_goes_home_without_the_feed(bool afterShowClip, long dayLikes)
    {
        using var post = new PostGame(store =>
        {
            store.SetInt(SaveData.CONST_LEVEL, 3);
            store.SetString(SaveData.CONST_SUBSCRIBER, "100");
            store.SetString(SaveData.CONST_LIKES, "42");
        });
        var homes = 0;
        post.World.Container.Resolve<GameSignals>().OnGoHome += () => homes++;
        var panel = post.Open();
        if (afterShowClip)
        {
            post.UntilSubscribersAdded(panel);
            post.Host.RunFor(panel.TimeToIncrementLikes / 3f);
            post.Game.Tap(panel.SkipButton!.GetComponentInChildren<Button>()!);
        }
        else
        {
            // Two calls in a row, before the clip ends, must still add the 67 once and raise
            // OnGoHome once.
            panel.Skip();
            panel.Skip();
        }

        post.Game.WaitUnloaded(GameScenes.InstagramPhoto);
        // Runs on for longer than the like count and the wait for the next screen together, so
        // that a timer surviving the skip would have opened the feed by now and failed the last
        // check.
        post.Host.RunFor(panel.TimeToIncrementLikes + panel.TimeToShowNextScreen + 1f);

        Assert.Equal(167, post.Save.Subscriber);
        Assert.Equal(dayLikes, post.Save.Likes);
        // The likes go under day 3, the level saved before the post, although the level itself is
        // 4 by now.
        Assert.Equal(dayLikes, post.Save.GetLikeCount(3));
        Assert.Equal(4, post.Save.Level);
        Assert.Equal(1, homes);
        Assert.Equal(GameScenes.Menu, post.Ui.PanelName);
        Assert.False(post.Ui.IsInitialised(GameScenes.Instagram));
    }
}
