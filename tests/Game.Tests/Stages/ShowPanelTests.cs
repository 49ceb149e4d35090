/*
 * Plays a level up to the show screen through AtShow and checks its pose buttons, the turn hint
 * and the navigation buttons. Pose tests work on the buttons and the fake advert service, then
 * read the save data and the character's animator. Hint tests hold the pointer for measured times
 * and compare the result with the panel's own delay, so they start before the screen has settled.
 */
using Engine.UI;
using Game.Tests.Stages.Fixtures;
using LacePress.Ads;
using LacePress.Characters;
using LacePress.Persistence;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>The show screen: pose buttons and their reward locks, the hold that dismisses the arrows hint, and its buttons during a flight.</summary>
public sealed class ShowPanelTests
{
    // Level 3's poses: OverShoulder, HandsOnWaist, the reward pose Twirl, and Think.
    private const int RewardPoseLevel = 3;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_reward_pose_is_locked_only_while_the_flag_is_on(bool flag, bool locked)
    {
        using var game = AtShow(RewardPoseLevel, flag);
        var buttons = game.Show!.PoseCollection!.PoseButtons;

        Assert.Equal(["OverShoulder", "HandsOnWaist", "Twirl", "Think"], buttons.Select(b => b.Id));
        // Only the third pose, Twirl, follows the flag; the others are free in both cases.
        Assert.Equal([false, false, locked, false], buttons.Select(b => b.IsReward));
        Assert.Equal(locked, buttons[2].AdsButton!.ActiveSelf);
    }

    [Fact]
    public void A_locked_pose_waits_for_an_advert_and_once_watched_is_bought_for_the_level_and_played()
    {
        using var game = AtShow(RewardPoseLevel, rewards: true);
        var twirl = game.Show!.PoseCollection!.PoseButtons[2];
        var animator = game.Girl.GetComponent<CharacterAnimator>()!.Animator!;

        // With no advert ready, the click only shows the loading mark. When one becomes ready the
        // mark goes, but no advert opens by itself: the player has to click again.
        twirl.Click();
        Assert.True(twirl.AdsLoading!.ActiveSelf);
        game.Sdk.RewardedReady.Add(TarvikAdsType.RewardPoses);
        game.Host.Step(2);
        Assert.False(twirl.AdsLoading.ActiveSelf);
        Assert.Empty(game.Sdk.OpenRewarded);

        twirl.Click();
        // Closing with false means the reward was not earned, so the pose stays locked and can be
        // tried again. Only closing with true unlocks it, saves it for level 3 and plays it.
        game.Sdk.CloseRewarded(false);
        Assert.True(twirl.IsReward);

        twirl.Click();
        game.Sdk.CloseRewarded(true);
        game.Host.Step(2);

        Assert.False(twirl.IsReward);
        Assert.True(SaveData.Of(game.World)!.IsPoseBought("Twirl", RewardPoseLevel));
        Assert.Equal("Pose_Twirl", animator.CurrentStateName);
    }

    [Fact]
    public void Opening_highlights_the_first_pose_and_asks_for_the_pose_interstitial_without_playing_it()
    {
        using var game = AtShow(1, rewards: false);
        var buttons = game.Show!.PoseCollection!.PoseButtons;

        Assert.Same(buttons[0].ActiveSprite, buttons[0].Background!.Sprite);
        Assert.All(buttons.Skip(1), b => Assert.Same(b.NonActiveSprite, b.Background!.Sprite));
        Assert.Contains(TarvikAdsType.InterstitialPoseCustom, game.Sdk.Interstitials);
        // The first button is highlighted while the animator is still in its idle state, which
        // shows that opening marks the pose without playing it.
        Assert.Equal(StageArt.IdleState, game.Girl.GetComponent<CharacterAnimator>()!.Animator!.CurrentStateName);
        Assert.NotNull(game.World.Container.GetDataFromContainer<Button>("PoseElement2"));
    }

    [Fact]
    public void Holding_before_the_arrows_hint_cancels_it_for_good_and_short_taps_never_add_up()
    {
        // Without settling, the game is handed over as soon as the panel exists, while the hint is
        // still waiting to appear.
        using var game = AtShow(1, rewards: false, settle: false);
        var panel = game.Show!;
        var counter = panel.MousePressCounter!;
        Assert.True(panel.ArrowsPending);

        // Three presses of 0.3 s make 0.9 s together, longer than the single hold of 0.6 s that
        // cancels the hint below. The hint is still pending after them, so each press is measured
        // on its own.
        for (var i = 0; i < 3; i++)
        {
            game.Host.PointerDown(300f, 600f);
            game.Host.RunFor(0.3f);
            game.Host.PointerUp(300f, 600f);
            game.Host.Step(2);
        }

        Assert.True(counter.Enabled);
        Assert.True(panel.ArrowsPending);

        game.Host.PointerDown(300f, 600f);
        game.Host.RunFor(0.6f);
        game.Host.PointerUp(300f, 600f);
        // Runs past the moment the hint would have appeared, so an alpha of 0 proves that it was
        // cancelled and is not merely late.
        game.Host.RunFor(panel.TimeToShowArrows + 1f);

        Assert.False(counter.Enabled);
        Assert.False(panel.ArrowsPending);
        Assert.Equal(0f, Hint(panel).Alpha);
    }

    [Fact]
    public void Holding_after_the_hint_appeared_dismisses_it()
    {
        using var game = AtShow(1, rewards: false, settle: false);
        var panel = game.Show!;
        // Waits out the delay and the fade-in, so the hold below meets a hint that is fully
        // visible.
        game.Host.RunFor(panel.TimeToShowArrows + 1f);
        Assert.Equal(1f, Hint(panel).Alpha, 3);

        game.Host.PointerDown(300f, 600f);
        game.Host.RunFor(0.6f);
        game.Host.PointerUp(300f, 600f);
        game.Host.RunFor(1f);

        Assert.Equal(0f, Hint(panel).Alpha, 3);
    }

    [Fact]
    public void Next_back_settings_and_home_do_nothing_while_the_camera_flies()
    {
        using var game = AtShow(1, rewards: false);
        var panel = game.Show!;
        // Starts a flight before the four calls. The two seconds after them would reveal a call
        // that was only postponed, and a null PhotoPath shows that Next took no photo.
        game.Rig.MoveTo(2, null, false);

        panel.Next();
        panel.Prev();
        panel.SettingsButton();
        panel.HomeButton();
        game.Host.RunFor(2f);

        Assert.Equal(GameScenes.Show, game.Ui.PanelName);
        Assert.Equal(2, game.Modules.IndexModule);
        Assert.Null(panel.PhotoPath);
        Assert.False(game.Ui.IsShowed(GameScenes.Settings));
        Assert.True(panel.HomeButtonControl!.Interactable);
    }

    /// <summary>
    /// Completes the mannequin module and waits until the show panel exists. Tests that need the
    /// time before the hint pass settle as false, and the others get a screen at rest. The caller
    /// disposes the game.
    /// </summary>
    private static StageGame AtShow(int level, bool rewards, bool settle = true)
    {
        var game = new StageGame(new StageGameOptions { Level = level, Rewards = rewards });
        SaveData.Of(game.World)!.RateUsPressed = true;
        game.ToMannequin();
        game.Mannequin.Complete();
        Assert.True(game.Host.RunUntil(() => game.Show is not null, 5f));
        if (settle)
        {
            game.Settle(GameScenes.Show);
        }

        return game;
    }

    /// <summary>
    /// The search includes inactive children, and Single fails the test if there is no such group
    /// or more than one.
    /// </summary>
    private static CanvasGroup Hint(ShowPanel panel) => panel.GetComponentsInChildren<CanvasGroup>(true).Single(g => g.Name == "ArrowsHint");
}
