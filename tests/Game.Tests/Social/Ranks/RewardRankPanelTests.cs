/*
 * Drives the real rank celebration panel inside a booted game and checks how it closes in two
 * situations: with a live badge image stored in the container, and without one. Each test boots
 * its own game, opens the panel through OpenedCelebration and then acts on it. The container
 * carries parameters both ways: the flags and the badge are stored before the panel opens, and the
 * menu's parameters are read back after it closes. EventCount is created only once the panel is
 * open, so its counts cover the closing alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Settings;
using LacePress.Game;
using LacePress.Screens;
using LacePress.Social;
using LacePress.Social.Ranks;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Ranks;

/// <summary>The new-rank celebration with the real panel over the booted game, closed with and without the feed's badge.</summary>
public sealed class RewardRankPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_live_feed_badge_closing_fades_out_goes_home_and_shows_the_menu_once(bool destroyedBadge)
    {
        using var game = Game();
        // Both rows must end the same way. With false the image key is not filled here; with true
        // it holds an image whose object has been destroyed, so a stored badge alone must not
        // start the flight.
        if (destroyedBadge)
        {
            var badge = FeedBadge(game.World);
            game.World.Container.AddPanelsParams(RewardRankPanel.RankImageKey, badge);
            game.World.Destroy(badge.GameObject);
        }

        var panel = OpenedCelebration(game);
        using var events = new EventCount(game.World);

        game.Tap(Continue(panel));
        // A second close request follows the one from the tap, so the counts of exactly one below
        // also show that repeating it raises no further event.
        panel.Close();

        Assert.True(game.Host.RunUntil(() => game.Ui.PanelName == GameScenes.Menu, 5f), "the menu never came back");
        game.WaitUnloaded(GameScenes.RewardRank);
        Assert.Equal(1, events.Closes);
        Assert.Equal(1, events.Homes);
        AssertHomeParameters(game);
    }

    [Fact]
    public void With_the_feed_badge_the_card_flies_onto_it_and_stays_there()
    {
        using var game = Game();
        var badge = FeedBadge(game.World);
        game.World.Container.AddPanelsParams(RewardRankPanel.RankImageKey, badge);
        var panel = OpenedCelebration(game);
        var card = panel.RankImage!;
        using var events = new EventCount(game.World);

        game.Tap(Continue(panel));

        // The wait is on the close event, not on the panel name, because on this path the name is
        // still RewardRank after the landing.
        Assert.True(game.Host.RunUntil(() => events.Closes == 1, 5f), "the flight never landed");
        Assert.Same(badge.Transform, card.Transform.Parent);
        Assert.Same(badge.Transform, panel.RewardRankAnimation!.LightImage!.Transform.Parent);
        Assert.Same(badge.Transform, panel.RewardRankAnimation.DarkImage!.Transform.Parent);
        // FeedBadge asks for a badge of 110 by 110, so the card has to end at 110 times ScaleSize
        // on each side.
        Assert.Equal(badge.RectTransform.Rect.Size * panel.RewardRankAnimation.ScaleSize, card.RectTransform.SizeDelta);
        // Precision 0 rounds both centres to whole units before comparing, so 240.2 and 240.4
        // count as equal.
        Assert.Equal(Centre(badge).X, Centre(card).X, 0);
        Assert.Equal(Centre(badge).Y, Centre(card).Y, 0);
        Assert.Equal(0f, badge.Color.A);
        Assert.Equal(0f, panel.RewardRankAnimation.BackgroundImage!.Alpha);
        Assert.Contains(game.World.Log.Entries, e => e.Text == RewardRankAnimation.CompleteLog);
        Assert.Equal(1, events.Homes);
        AssertHomeParameters(game);

        // The feed answers the event and takes the player home; the panel itself shows nothing.
        Assert.Equal(GameScenes.RewardRank, game.Ui.PanelName);
    }

    [Fact]
    public void Stars_appear_one_per_frame_then_calm_down()
    {
        using var game = Game();
        var panel = OpenedCelebration(game);
        var stars = panel.StarsAnimation!;

        // One limit covers both the appearing and the calming down; the checks below read the end
        // state.
        Assert.True(game.Host.RunUntil(() => stars.IsCalm, 10f), "the stars never calmed down");
        Assert.Equal(stars.Amount, stars.Stars.Count);
        Assert.Equal(stars.Amount, stars.Sequences.Count);
        Assert.All(stars.Stars, s => Assert.Same(stars.BordersRoot!.Transform, s.Transform.Parent));
        Assert.True(panel.BackgroundParticle!.IsPlaying);
    }

    /// <summary>
    /// LEVEL is written before the boot, so the game already finds it in the store when it starts.
    /// </summary>
    private static OverlayGame Game() =>
        new(realPanels: RankScenes.Scenes, beforeBoot: store => store.SetInt("LEVEL", 5));

    /// <summary>
    /// Raises both one-time flags, opens the panel and checks that opening has lowered them again.
    /// It settles the panel before returning it, so a tap by the caller meets a panel at rest.
    /// </summary>
    private static RewardRankPanel OpenedCelebration(OverlayGame game)
    {
        game.World.Container.AddPanelsParams(MenuPanel.NeedToShowRankKey, true);
        game.World.Container.AddPanelsParams(RewardRankPanel.NewRankKey, true);
        var panel = game.Open<RewardRankPanel>(GameScenes.RewardRank);

        // The celebration is the rank's one: neither the menu nor a later feed holds another.
        Assert.False(game.World.Container.Resolve<bool>(MenuPanel.NeedToShowRankKey));
        Assert.False(game.World.Container.Resolve<bool>(RewardRankPanel.NewRankKey));
        Assert.Equal("Rising star", panel.RankNameText!.Text);
        game.Settle(panel);
        return panel;
    }


    /// <summary>
    /// Both ways of closing must leave the same menu parameters behind, so the two closing tests
    /// share this check.
    /// </summary>
    private static void AssertHomeParameters(OverlayGame game)
    {
        Assert.False(game.World.Container.Resolve<bool>(MenuPanel.CollectionKey));
        Assert.True(game.World.Container.Resolve<bool>(MenuPanel.ShowDaysKey));
    }

    /// <summary>
    /// The button is found by its object name, so renaming "Continue" in the scene breaks the
    /// closing tests.
    /// </summary>
    private static Button Continue(RewardRankPanel panel) => panel.Transform.FindDeep("Continue")!.GetComponent<Button>()!;

    /// <summary>A rank badge on a canvas of its own, standing in for the feed's.</summary>
    private static Image FeedBadge(World world)
    {
        var canvas = UiElements.CreateCanvas(world, "Feed", 5);
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        var rect = UiElements.Placed(canvas.Transform, "RankBadge", new Vector2(-300f, 700f), new Vector2(110f, 110f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        return image;
    }

    /// <summary>
    /// Card and badge start on different canvases, so they are compared in screen space and not by
    /// local position. A rectangle at 100, 200 of size 40 by 60 gives 120, 230.
    /// </summary>
    private static Vector2 Centre(Graphic graphic)
    {
        var r = graphic.RectTransform.ScreenRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    /// <summary>Counts the close event and the game's home event while it lives.</summary>
    private sealed class EventCount : IDisposable
    {
        /// <summary>
        /// The signal objects are kept so that Dispose detaches from the same instances the
        /// constructor attached to.
        /// </summary>
        private readonly SocialSignals _social;
        private readonly GameSignals _game;

        public EventCount(World world)
        {
            _social = world.Container.Resolve<SocialSignals>();
            _game = world.Container.Resolve<GameSignals>();
            _social.CloseRewardRankPanel += OnClose;
            _game.OnGoHome += OnHome;
        }

        public int Closes { get; private set; }

        public int Homes { get; private set; }

        /// <summary>
        /// A test's using declarations are disposed in reverse order, so the handlers come off
        /// before the game itself goes.
        /// </summary>
        public void Dispose()
        {
            _social.CloseRewardRankPanel -= OnClose;
            _game.OnGoHome -= OnHome;
        }

        private void OnClose() => Closes++;

        private void OnHome() => Homes++;
    }
}
