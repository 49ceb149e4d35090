/*
 * Checks that a rewarded advert gives its answer exactly once, and on a later frame than the show
 * or the close that caused it. Adverts are started by three routes: the SdkAdsReward wrapper, the
 * facade's ShowRewarded, and RewardButtonController. Callbacks write into counters and lists, so a
 * duplicate answer shows up as well as a missing one. The constructor installs a platform with
 * short adverts in a shared world, and tests then move time on with Step and RunFor. Tests that
 * need other platform settings build a world of their own.
 */
using Game.Tests.Services.Fixtures;
using LacePress.Ads;
using LacePress.Platform;

namespace Game.Tests.Services.Ads;

public sealed class RewardedAdvertTests : IDisposable
{
    /// <summary>
    /// Waits are derived from this length: half of it (1 s) is still mid-advert, while 0.1 s more
    /// (2.1 s) is past the end.
    /// </summary>
    private const float AdvertSeconds = 2f;
    private readonly ServiceWorld _world = new();

    public RewardedAdvertTests()
    {
        _world.InstallPlatform(new PublisherSdkSettings { RewardedSeconds = AdvertSeconds });
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_grants_the_reward_once_on_a_later_frame()
    {
        var rewards = 0;
        var results = new List<bool>();
        var reward = new SdkAdsReward(_world.Facade, () => rewards++, TarvikAdsType.RewardPoses);
        reward.OnRewardedVideoCompleted += results.Add;

        Assert.True(reward.TryShowAd());
        Assert.Equal(0, rewards);
        Assert.True(_world.Sdk.CurrentAdvert?.Kind == SimulatedAdvertKind.Rewarded);

        // The first run passes the end of the advert; the extra 5 s give a repeated grant time to
        // appear.
        _world.RunFor(AdvertSeconds + 0.1f);
        _world.RunFor(5f);

        Assert.Equal(1, rewards);
        Assert.Equal([true], results);
        Assert.Null(_world.Sdk.CurrentAdvert);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing_and_reports_false_once()
    {
        var rewards = 0;
        var results = new List<bool>();
        var reward = new SdkAdsReward(_world.Facade, () => rewards++, TarvikAdsType.RewardCustomization);
        reward.OnRewardedVideoCompleted += results.Add;
        reward.TryShowAd();
        _world.RunFor(AdvertSeconds / 2);

        _world.Sdk.CloseAdvert();
        // Closing only ends the advert. The false answer needs a frame to run, so the list must
        // still be empty here.
        Assert.Empty(results);
        // 4 s is longer than the whole advert, so a completion still pending after the close would
        // show up as a reward or a second result.
        _world.RunFor(AdvertSeconds * 2);

        Assert.Equal(0, rewards);
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_close_in_the_frame_of_the_show_is_still_answered_on_a_later_frame()
    {
        var answers = new List<(bool Watched, long Frame)>();
        var shownFrame = _world.World.Time.FrameCount;
        // The callback records the frame it runs in, so the strict comparison with shownFrame
        // below rules out an answer given inside the call.
        _world.Facade.ShowRewarded(TarvikAdsType.RewardSelectBra, watched => answers.Add((watched, _world.World.Time.FrameCount)));
        _world.Sdk.CloseAdvert();
        Assert.Empty(answers);

        _world.Step(3);

        var answer = Assert.Single(answers);
        Assert.False(answer.Watched);
        Assert.True(answer.Frame > shownFrame);
    }

    [Fact]
    public void A_second_show_while_one_is_up_is_refused_with_false_on_a_later_frame()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        _world.Facade.ShowRewarded(TarvikAdsType.RewardPoses, first.Add);
        // One advert on screen makes other reward types unavailable too, not just the one being
        // shown.
        Assert.False(_world.Facade.IsRewardedAvailable(TarvikAdsType.RewardGirlCollection));

        _world.Facade.ShowRewarded(TarvikAdsType.RewardGirlCollection, second.Add);
        Assert.Empty(second);
        _world.Step();
        Assert.Equal([false], second);

        _world.RunFor(AdvertSeconds + 0.5f);
        Assert.Equal([true], first);
        // Checked again after the first advert has ended, because the refused request must not
        // receive a second answer then.
        Assert.Equal([false], second);
    }

    [Fact]
    public void An_unavailable_rewarded_advert_is_not_shown_and_reports_nothing()
    {
        using var world = ServiceWorld.WithPlatform(new PublisherSdkSettings { RewardedAvailable = false });
        var results = new List<bool>();
        // The reward callback and the event both feed the same list, so one empty list proves that
        // neither fired.
        var reward = new SdkAdsReward(world.Facade, () => results.Add(true), TarvikAdsType.RewardPoses);
        reward.OnRewardedVideoCompleted += results.Add;

        Assert.False(reward.TryShowAd());
        world.Step(5);

        Assert.Empty(results);
        Assert.Null(world.Sdk.CurrentAdvert);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_reward_button_shows_an_advert_only_when_online_and_available(bool online, bool available, bool shown)
    {
        using var world = ServiceWorld.WithPlatform(new PublisherSdkSettings { RewardedAvailable = available, RewardedSeconds = AdvertSeconds });
        world.Network.IsNetworkAvailable = online;
        var controller = new RewardButtonController(world.World);
        var rewarded = 0;

        // IsAllow follows availability alone. In the row (false, true, false) it returns true, yet
        // Handle shows nothing because the device is offline.
        Assert.Equal(available, controller.IsAllow(TarvikAdsType.RewardGirlInCollection));
        controller.Handle(() => rewarded++, TarvikAdsType.RewardGirlInCollection);
        world.RunFor(AdvertSeconds + 0.5f);

        Assert.Equal(shown ? 1 : 0, world.Sdk.RewardedShown);
        Assert.Equal(shown ? 1 : 0, rewarded);
        Assert.Equal(shown, world.World.Log.Contains(RewardButtonController.ShowRewardLog + TarvikAdsType.RewardGirlInCollection));
    }

    [Fact]
    public void The_reward_button_grants_nothing_when_the_advert_is_closed_early()
    {
        // The flag starts as false, and offline the button shows no advert. Without this line the
        // count would stay 0 without the early close ever being exercised.
        _world.Network.IsNetworkAvailable = true;
        var rewarded = 0;
        new RewardButtonController(_world.World).Handle(() => rewarded++, TarvikAdsType.RewardSelectBra);
        _world.Step();

        _world.Sdk.CloseAdvert();
        _world.RunFor(AdvertSeconds * 2);

        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void Before_the_connectivity_loop_runs_the_device_counts_as_offline()
    {
        var rewarded = 0;
        // Nothing has called CheckConnection or set the flag, so Handle sees an offline device
        // although the platform has an advert ready.
        new RewardButtonController(_world.World).Handle(() => rewarded++, TarvikAdsType.RewardPoses);
        _world.RunFor(AdvertSeconds + 0.5f);

        Assert.False(_world.Network.IsNetworkAvailable);
        Assert.Equal(0, _world.Sdk.RewardedShown);
    }

    public void Dispose() => _world.Dispose();
}
