/*
 * Checks the menu's rank bar and the ranks list inside the booted game, where RankProgressTests
 * and RanksListTests build the widgets on their own. The Game helper boots at day 6 with 12,500
 * subscribers and makes just the named panel real. The tests then read the panel through the UI
 * manager or open it, and run frames until tweens and panel changes have finished.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Settings;
using LacePress.Characters;
using LacePress.Persistence;
using LacePress.Screens;
using LacePress.Screens.RankProgress;
using LacePress.Social.Ranks;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Ranks;

/// <summary>The real menu's rank bar and the real ranks list over the booted game (shipped ranks: 2, 5, 10, …).</summary>
public sealed class MenuRankBarTests
{
    [Fact]
    public void The_menu_shows_the_subscriber_bar_between_its_ranks_while_the_collection_is_off()
    {
        using var game = Game(GameScenes.Menu);
        var menu = (MenuPanel)game.Ui.FindInitialisedUiPanel(GameScenes.Menu)!;

        var bar = Assert.IsType<RankProgressMain>(menu.ActiveRankProgress);
        Assert.Equal(SaveData.Of(game.World)!.FormatValue(12_500), bar.SubsText!.Text);
        // The main widget measures from day 0 and not from the rank at day 5, so day 6 of 10 gives
        // 0.6. The slider gets there by a tween, hence the wait of up to five seconds.
        Assert.True(game.Host.RunUntil(() => MathF.Abs(bar.Slider!.Value - 0.6f) < 1e-4f, 5f), "the bar never reached day 6 of the way from day 0 to the next rank's day 10");
        Assert.Equal("Day 6 / 10", bar.ProgressText!.Text);
        Assert.All(bar.GirlParts, p => Assert.False(p.Icon!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_menus_side_buttons_say_what_they_open()
    {
        using var game = Game(GameScenes.Menu);
        var menu = (MenuPanel)game.Ui.FindInitialisedUiPanel(GameScenes.Menu)!;

        // Inactive labels are included, so a caption is found even while its button is hidden.
        string Caption(GameObject? button) => button!.Transform.FindDeep("Label")!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text;

        Assert.Equal(MenuTexts.FeedButton, Caption(menu.InstagramButton));
        Assert.Equal(MenuTexts.RanksButton, Caption(menu.RankButton));
        Assert.Equal(MenuTexts.GirlsButton, Caption(menu.GirlsButton));
    }

    [Fact]
    public void The_ranks_list_hides_the_girl_and_back_brings_her_and_the_menu_back()
    {
        using var game = Game(GameScenes.Ranks);
        // The girl is resolved before the list opens, so the same object can be checked while
        // hidden and again afterwards.
        var girl = game.World.Container.Resolve<CharactersManager>().CurrentCharacter!.GameObject;
        var panel = game.Open<RanksPanel>(GameScenes.Ranks);
        game.Settle(panel);
        Assert.False(girl.ActiveSelf);

        // Return is called once more right after the tap, while the panel is already closing; the
        // second call must not disturb the way back. The girl is active again at once, but the
        // menu needs some frames.
        game.Tap(panel.Transform.FindDeep("Back")!.GetComponent<Engine.UI.Button>()!);
        panel.Return();

        Assert.True(girl.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => game.Ui.PanelName == GameScenes.Menu, 5f), "the menu never came back");
        game.WaitUnloaded(GameScenes.Ranks);
    }

    private static OverlayGame Game(string realPanel) => new(realPanels: [realPanel], beforeBoot: store =>
    {
        store.SetInt(SaveData.CONST_LEVEL, 6);
        store.SetString(SaveData.CONST_SUBSCRIBER, "12500");
    });
}
