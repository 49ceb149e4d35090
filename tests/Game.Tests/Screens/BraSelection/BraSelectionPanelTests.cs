/*
 * Drives the panel shown before a level through a BraSelectionGame fixture. Each test opens the
 * panel, taps its buttons, then reads back the saved variant, the rewarded adverts the simulated
 * SDK showed and whether the level was launched. With rewarded selection on, the third slot first
 * goes through an advert; the other two choose at once. Checks made straight after a tap see the
 * panel still hiding, so those on the launch or the return to the menu come after simulated time
 * has run.
 */
using Engine.Core;
using Engine.UI;
using LacePress.Ads;
using LacePress.Screens.BraSelection;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Screens.BraSelection;

/// <summary>
/// The bra selection before a level: choosing a variant saves it and starts the level once, the reward slot with
/// and without rewarded bra selection, and Back.
/// </summary>
public sealed class BraSelectionPanelTests
{
    /// <summary>
    /// A zero-based index that serves three lists of meaning at once: the button in BraButtons, the
    /// variant in variantsBraConfigs and the number that is saved.
    /// </summary>
    private const int RewardSlot = 2;

    // Long enough for the first advert polls of the reward button.
    private const float PollSeconds = 1.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Choosing_a_plain_variant_saves_it_and_launches_the_level_after_the_hide_clip_while_further_taps_do_nothing(int chosen)
    {
        using var game = new BraSelectionGame(rewardedSelection: true);
        var panel = game.Open();
        var variants = game.Game.LevelManager.CurrentVariantLevel.variantsBraConfigs;
        // All three slots must have a variant, or the later tap on the reward slot would prove
        // nothing.
        Assert.Equal(3, variants.Count);
        var button = panel.BraButtons[chosen];
        // The other plain slot: 1 - 0 = 1 and 1 - 1 = 0, so the reward slot is never picked here.
        var other = panel.BraButtons[1 - chosen];

        game.Tap(button);

        // Saving and switching off the hit tester happen with the tap itself, while the launch
        // waits for the hide clip.
        Assert.False(BraSelectionGame.HitTesterOn(panel));
        Assert.Equal(chosen, game.SavedVariant);
        Assert.Same(button.ActiveBackground, button.Background!.Sprite);
        Assert.True(panel.IsInAnimation());
        Assert.False(game.LevelLaunched);

        game.Tap(other);
        game.Tap(panel.BraButtons[RewardSlot]);

        Assert.Equal(chosen, game.SavedVariant);
        Assert.Same(other.NormalBackground, other.Background!.Sprite);
        Assert.Empty(game.Sdk.RewardedShown);

        game.Settle(panel);
        Assert.True(game.LevelLaunched);
        Assert.Same(variants[chosen], game.Game.LevelManager.CurrentLevel!.brassiereConfig);
        // The scales are read half a second after the launch, to three decimals, so the button has
        // had time to reach its selected size.
        game.RunFor(0.5f);
        Assert.Equal(BraSelectButton.SelectedScale, button.Transform.LocalScale.X, 3);
        Assert.Equal(1f, other.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Only the first row makes an advert ready; the other two each take away one of the two
    /// conditions.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_reward_slot_shows_its_advert_badge_only_while_an_advert_is_available_online_and_without_one_a_tap_does_nothing(bool available, bool online)
    {
        using var game = new BraSelectionGame(rewardedSelection: true, advertAvailable: available, online: online);
        var panel = game.Open();
        game.RunFor(PollSeconds);
        var reward = panel.BraButtons[RewardSlot];
        var ready = available && online;

        Assert.Equal(ready, Badge(reward, "AdsButton").ActiveSelf);
        Assert.Equal(!ready, Badge(reward, "AdsLoading").ActiveSelf);
        // The slot keeps its own background in all three rows, so its look does not depend on an
        // advert being ready.
        Assert.NotSame(reward.NormalBackground, reward.Background!.Sprite);

        game.Tap(reward);

        // A ready tap shows exactly one advert and still saves nothing: the choice waits for the
        // advert to close, so the panel stays open and touchable.
        Assert.Equal(ready ? [TarvikAdsType.RewardSelectBra] : [], game.Sdk.RewardedShown);
        Assert.Null(game.SavedVariant);
        Assert.True(BraSelectionGame.HitTesterOn(panel));
        Assert.False(panel.IsInAnimation());
    }

    [Fact]
    public void A_watched_advert_runs_the_choice_of_the_reward_slot_and_its_badges_stay_hidden()
    {
        using var game = new BraSelectionGame(rewardedSelection: true);
        var panel = game.Open();
        game.RunFor(PollSeconds);
        var reward = panel.BraButtons[RewardSlot];
        // Kept for the end of the test: a plain slot changes to its active background when chosen,
        // this one must not.
        var rewardLook = reward.Background!.Sprite;
        game.Tap(reward);
        Assert.Null(game.SavedVariant);

        // The choice runs inside this call, as the saved variant is checked with no frame in
        // between.
        game.Sdk.CloseRewarded(watched: true);

        Assert.Equal(RewardSlot, game.SavedVariant);
        Assert.False(BraSelectionGame.HitTesterOn(panel));
        // Long enough for another advert poll, which must not bring a badge back, and for the hide
        // clip to end and launch the level.
        game.RunFor(PollSeconds);
        Assert.False(Badge(reward, "AdsButton").ActiveSelf);
        Assert.False(Badge(reward, "AdsLoading").ActiveSelf);
        Assert.Same(rewardLook, reward.Background.Sprite);
        Assert.True(game.LevelLaunched);
        Assert.Same(game.Game.LevelManager.CurrentVariantLevel.variantsBraConfigs[RewardSlot], game.Game.LevelManager.CurrentLevel!.brassiereConfig);
    }

    [Fact]
    public void An_advert_closed_early_chooses_nothing_and_the_panel_stays_usable()
    {
        using var game = new BraSelectionGame(rewardedSelection: true);
        var panel = game.Open();
        game.RunFor(PollSeconds);
        game.Tap(panel.BraButtons[RewardSlot]);

        game.Sdk.CloseRewarded(watched: false);
        // Polling must go on after the early close, since the advert badge is expected to be on
        // again below.
        game.RunFor(PollSeconds);

        Assert.Null(game.SavedVariant);
        Assert.False(game.LevelLaunched);
        Assert.True(BraSelectionGame.HitTesterOn(panel));
        Assert.True(Badge(panel.BraButtons[RewardSlot], "AdsButton").ActiveSelf);
        game.Tap(panel.BraButtons[0]);
        Assert.Equal(0, game.SavedVariant);
    }

    [Fact]
    public void With_rewarded_selection_off_the_reward_slot_is_a_plain_slot_with_the_plain_background()
    {
        using var game = new BraSelectionGame(rewardedSelection: false);
        var panel = game.Open();
        // The same wait as in the rewarded tests, so the badges are not hidden merely because no
        // poll has happened yet.
        game.RunFor(PollSeconds);
        var reward = panel.BraButtons[RewardSlot];

        Assert.Same(reward.NormalBackground, reward.Background!.Sprite);
        Assert.False(Badge(reward, "AdsButton").ActiveSelf);
        Assert.False(Badge(reward, "AdsLoading").ActiveSelf);

        game.Tap(reward);

        Assert.Empty(game.Sdk.RewardedShown);
        Assert.Equal(RewardSlot, game.SavedVariant);
        Assert.Same(reward.ActiveBackground, reward.Background.Sprite);
        game.Settle(panel);
        Assert.True(game.LevelLaunched);
    }

    [Fact]
    public void Back_makes_every_bra_button_inert_before_the_hide_clip_and_then_returns_to_the_menu()
    {
        using var game = new BraSelectionGame(rewardedSelection: true);
        var panel = game.Open();
        game.RunFor(PollSeconds);
        var back = panel.Dummy!.Transform.Find("Back")!.GetComponent<Button>()!;
        // ToList takes the sprites now; a lazy query would read them after the clicks and compare
        // them with themselves.
        var looks = panel.BraButtons.Select(b => b.Background!.Sprite).ToList();

        game.Tap(back);

        Assert.True(panel.IsInAnimation());
        foreach (var button in panel.BraButtons)
        {
            // Invoking OnClick directly goes round the hit tester, so the test shows that the
            // buttons' own click handling is dead, not just that touches are blocked.
            button.ButtonController!.OnClick.Invoke();
        }

        Assert.Null(game.SavedVariant);
        Assert.Empty(game.Sdk.RewardedShown);
        Assert.Equal(looks, panel.BraButtons.Select(b => b.Background!.Sprite));
        Assert.False(game.Ui.IsShowed(GameScenes.Menu));
        // Waits up to five seconds for both halves of the change: the menu shown and the selection
        // panel torn down.
        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.Menu) && !game.Ui.IsInitialised(GameScenes.BraSelection), 5f), "the menu never came back");
        Assert.False(game.LevelLaunched);
        Assert.Null(game.SavedVariant);
    }

    [Fact]
    public void A_level_with_two_variants_offers_their_icons_on_the_first_two_buttons_and_hides_the_third()
    {
        using var game = new BraSelectionGame(rewardedSelection: true, level: 2);
        var panel = game.Open();
        var variants = game.Game.LevelManager.CurrentVariantLevel.variantsBraConfigs;
        Assert.Equal(2, variants.Count);

        for (var i = 0; i < variants.Count; i++)
        {
            var icon = variants[i].IconVariantLevel;
            Assert.NotNull(icon);
            Assert.True(panel.BraButtons[i].GameObject.ActiveSelf);
            // Textures are compared rather than sprites, so the button may wrap the icon in a
            // sprite of its own.
            Assert.Same(icon.Texture, panel.BraButtons[i].Icon!.Sprite!.Texture);
        }

        Assert.False(panel.BraButtons[RewardSlot].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Badges are looked up by name under the button's Face child, so renaming either object in the
    /// prefab breaks these tests with a null reference.
    /// </summary>
    private static GameObject Badge(BraSelectButton button, string name) =>
        button.Transform.Find("Face")!.Find(name)!.GameObject;
}
