/*
 * Drives the two new-girl screens, GirlRewardPanel and GirlWithoutRewardPanel, on the day Bella is
 * reached with only Anna open. Each test boots its own GirlsGame, whose rewarded flag matches the
 * screen under test, opens the panel and acts through taps, holds or elapsed time. Results are
 * read from the store, from the level manager's current girl, from the reward camera and, in two
 * tests, from the collection opened afterwards. The camera must be on only while such a screen is
 * up, so several tests check it again after the menu has returned.
 */
using Engine.Diagnostics;
using Engine.UI;
using LacePress.Ads;
using LacePress.Characters;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.Social.Girls;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Girls;

/// <summary>
/// The new-girl screens on day 3, when Bella becomes available: her live preview through the reward camera, Skip
/// and the rewarded unlock, the screen without adverts, and the hold that cancels or dismisses the hint arrows.
/// </summary>
public sealed class NewGirlScreenTests
{
    /// <summary>
    /// Equal to Bella's day in the roster, so she is the girl the screens present.
    /// </summary>
    private const int Day = 3;
    private const int BellaIndex = 1;

    [Fact]
    public void Skipping_the_reward_screen_leaves_her_closed_and_the_collection_then_offers_her_for_an_advert()
    {
        using var game = new GirlsGame(Day, rewarded: true, open: [GirlsGame.Anna]);
        var opened = 0;
        // Subscribed before the panel opens, because the signal is raised while it is opening and
        // a later handler would miss it.
        game.Social.GirlRewardOpen += () => opened++;
        Assert.False(game.Camera.GameObject.ActiveSelf);

        var panel = game.Open<GirlRewardPanel>(GameScenes.GirlReward);

        Assert.Equal(1, opened);
        AssertPreviewOfBella(game, panel.RawImage!, panel.GirlName!);
        // Skip starts hidden and is complete only after its delay plus its fade, which is why the
        // next step runs for the sum of both.
        Assert.False(panel.SkipButton!.IsShown);
        game.Host.RunFor(panel.TimeToShowSkipButton + SkipButton.FadeSeconds);
        Assert.True(panel.SkipButton.IsShown);
        Assert.Equal(NewGirlScene.SkipColor.A, panel.SkipButton.SkipText!.Color.A, 2);

        game.Tap(panel.SkipButton);
        game.WaitForMenu(GameScenes.GirlReward);

        Assert.False(game.Camera.GameObject.ActiveSelf);
        Assert.False(game.IsOpen(GirlsGame.Bella));
        // Skipping must leave both the store and the running level untouched, so Anna is still the
        // current girl.
        Assert.Equal(GirlsGame.Anna, LevelGirl(game));
        var collection = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);
        // Reached but still closed, with rewarded unlocking on, gives the Reward look rather than
        // Closed.
        Assert.Equal(CollectionItemType.Reward, GirlCollectionTests.Types(collection)[BellaIndex]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_advert_opens_her_and_makes_her_the_levels_girl_even_when_leaving_the_screen_fails(bool crash)
    {
        using var game = new GirlsGame(Day, rewarded: true, open: [GirlsGame.Anna]);
        // Marks the advert as loaded before the panel opens; the unlock button shows its advert
        // icon only once the advert is ready.
        game.Sdk.RewardedReady.Add(TarvikAdsType.RewardGirlCollection);
        var panel = game.Open<GirlRewardPanel>(GameScenes.GirlReward);
        if (crash)
        {
            // Swaps in a clip whose Stop throws, so leaving the screen fails partway. The unlock,
            // the saved girl and the return to the menu must still come through.
            panel.EffectAnimation = panel.GameObject.AddComponent<BrokenClip>();
        }

        Assert.True(game.Host.RunUntil(() => panel.PlayButton!.AdsIcon!.ActiveSelf, 5f), "the advert never became ready");
        game.Tap(panel.PlayButton!);
        Assert.Equal(TarvikAdsType.RewardGirlCollection, Assert.Single(game.Sdk.OpenRewarded));
        // The tap only starts the advert; she may open only after it has been closed as watched.
        Assert.False(game.IsOpen(GirlsGame.Bella));
        game.Sdk.CloseRewarded(true);
        game.WaitForMenu(GameScenes.GirlReward);

        Assert.True(game.IsOpen(GirlsGame.Bella));
        Assert.Equal(BellaIndex, game.SavedGirl);
        Assert.Equal(GirlsGame.Bella, LevelGirl(game));
        Assert.False(game.Camera.GameObject.ActiveSelf);
        // Compared with the crash flag in both directions: the warning must be logged when the
        // clip breaks and must be absent otherwise.
        Assert.Equal(crash, game.World.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Text == GirlRewardPanel.CrashLog));
    }

    [Fact]
    public void Without_adverts_she_opens_at_once_and_continue_makes_her_the_levels_girl()
    {
        using var game = new GirlsGame(Day, rewarded: false, open: [GirlsGame.Anna]);
        var opened = 0;
        game.Social.GirlWithoutRewardOpen += () => opened++;

        var panel = game.Open<GirlWithoutRewardPanel>(GameScenes.GirlWithoutReward);

        Assert.Equal(1, opened);
        Assert.True(game.IsOpen(GirlsGame.Bella));
        // Opening her and choosing her are separate steps here: index 0, Anna, stays saved until
        // Continue is tapped.
        Assert.Equal(0, game.SavedGirl);
        AssertPreviewOfBella(game, panel.RawImage!, panel.GirlName!);

        // The search includes inactive objects, and Single fails the test if the name is missing
        // or occurs twice.
        game.Tap(panel.GetComponentsInChildren<Button>(true).Single(b => b.Name == "Continue"));
        game.WaitForMenu(GameScenes.GirlWithoutReward);

        Assert.Equal(BellaIndex, game.SavedGirl);
        Assert.False(game.Camera.GameObject.ActiveSelf);
        var collection = game.Open<GirlCollectionPanel>(GameScenes.GirlCollection);
        Assert.Equal(CollectionItemType.Selected, GirlCollectionTests.Types(collection)[BellaIndex]);
    }

    [Fact]
    public void The_camera_goes_off_when_another_panel_replaces_the_screen()
    {
        using var game = new GirlsGame(Day, rewarded: true, open: [GirlsGame.Anna]);
        game.Open<GirlRewardPanel>(GameScenes.GirlReward);
        Assert.True(game.Camera.GameObject.ActiveSelf);

        // Neither Skip nor the unlock is used, so the camera can go off only through the panel
        // being replaced.
        game.Ui.ShowUiPanel(GameScenes.Menu, true);
        game.WaitForMenu(GameScenes.GirlReward);

        Assert.False(game.Camera.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each screen is tried at one moment only: the reward screen before its arrows show, the other
    /// one after.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.GirlReward, true)]
    [InlineData(GameScenes.GirlWithoutReward, false)]
    public void A_long_press_cancels_the_hint_arrows_before_they_show_and_dismisses_them_after(string screen, bool beforeArrows)
    {
        using var game = new GirlsGame(Day, rewarded: screen == GameScenes.GirlReward, open: [GirlsGame.Anna]);
        var panel = game.Open<UiPanelBase>(screen);
        var hint = panel.GetComponentsInChildren<CanvasGroup>(true).Single(g => g.Name == "ArrowsHint");
        var counter = panel.GetComponent<MousePressCounter>()!;
        if (!beforeArrows)
        {
            // Long enough for the arrows to reach full opacity, which the next check confirms so
            // that the hold really has something to dismiss.
            game.Host.RunFor(3.5f);
            Assert.Equal(1f, hint.Alpha, 3);
        }

        game.Hold(0.6f);
        // In the first case this is the wait that would otherwise bring the arrows up, so an alpha
        // of zero proves they were cancelled and not merely late.
        game.Host.RunFor(3.5f);

        Assert.False(counter.Enabled);
        Assert.False(ArrowsPending(panel));
        Assert.Equal(0f, hint.Alpha, 3);
    }

    [Theory]
    [InlineData(GameScenes.GirlReward)]
    [InlineData(GameScenes.GirlWithoutReward)]
    public void The_turn_hint_has_the_shared_wording_sits_below_the_girl_and_fades_by_itself(string screen)
    {
        using var game = new GirlsGame(Day, rewarded: screen == GameScenes.GirlReward, open: [GirlsGame.Anna]);
        // Opened as the shared base type, which carries the picture and the arrow timings for both
        // screens.
        var panel = game.Open<NewGirlPanel>(screen);
        var hint = panel.GetComponentsInChildren<CanvasGroup>(true).Single(g => g.Name == "ArrowsHint");
        Assert.Equal(StageWidgets.TurnHintCaption, hint.GetComponentInChildren<Label>(true)!.Text);
        // Screen rectangles grow upwards here, so YMax is a top edge and Y a bottom edge.
        var preview = panel.RawImage!.GetComponent<RectTransform>()!.ScreenRect;
        var pill = hint.GetComponent<RectTransform>()!.ScreenRect;
        // The girl's feet stand about a seventh of her picture above its bottom edge; the buttons start lower.
        Assert.True(pill.YMax < preview.Y + (preview.Height * 0.14f), $"the hint's top at {pill.YMax:0} reaches up to the girl, whose picture starts at {preview.Y:0}");
        // The overlap with the unlock button is checked only on the reward screen, the one that
        // has it.
        if (panel is GirlRewardPanel reward)
        {
            Assert.True(pill.Y > reward.PlayButton!.GetComponent<RectTransform>()!.ScreenRect.YMax, "the hint overlaps the Unlock button");
        }

        game.Host.RunFor(panel.TimeToShowArrows + 1f);
        Assert.Equal(1f, hint.Alpha, 3);

        // No press happens in this test, so the hint can only have faded on its own timer.
        game.Host.RunFor(panel.TimeToFadeArrows + 0.5f);
        Assert.Equal(0f, hint.Alpha, 3);
    }

    [Fact]
    public void The_drifting_sparkles_never_cross_the_unlock_button_or_the_skip_text()
    {
        using var game = new GirlsGame(Day, rewarded: true, open: [GirlsGame.Anna]);
        var panel = game.Open<GirlRewardPanel>(GameScenes.GirlReward);
        var sparkles = panel.BackgroundParticle!;
        var unlock = panel.PlayButton!.GetComponent<RectTransform>()!.ScreenRect;
        // Turns the canvas units of a particle's size into screen units. A button 200 units high
        // that covers 100 on screen gives 0.5, so a sparkle of size 40 reaches 10 below its
        // centre.
        var scale = unlock.Height / panel.PlayButton.GetComponent<RectTransform>()!.Rect.Height;
        var seen = 0;

        // Forty samples a quarter of a second apart watch ten seconds of drift.
        for (var step = 0; step < 40; step++)
        {
            game.Host.RunFor(0.25f);
            var toWorld = sparkles.SimulationToWorld;
            foreach (var p in sparkles.Particles)
            {
                // The lower edge is what matters: the centre in world space less half the scaled
                // size.
                var y = System.Numerics.Vector3.Transform(p.Position, toWorld).Y - (p.Size * scale / 2f);
                Assert.True(y > unlock.YMax, $"a sparkle's lower edge at {y:0} is below the Unlock button's top at {unlock.YMax:0}");
                seen++;
            }
        }

        // With no particles the inner loop would check nothing and the test would pass emptily.
        // The count is of sightings, so one sparkle counts again in each sample it survives.
        Assert.True(seen > 100, $"only {seen} sparkles were seen: the drift is not playing");
    }

    /// <summary>
    /// Reads the girl from the running level's configuration, not from the save, so it shows
    /// whether a choice has reached the current level.
    /// </summary>
    private static string LevelGirl(GirlsGame game) => game.Game.LevelManager.CurrentLevel!.CharacterConfig.NameCharacter;

    /// <summary>
    /// Any other panel throws, so that a wrong screen name fails clearly instead of reading as no
    /// arrows pending.
    /// </summary>
    private static bool ArrowsPending(UiPanelBase panel) => panel switch
    {
        GirlRewardPanel reward => reward.ArrowsPending,
        GirlWithoutRewardPanel plain => plain.ArrowsPending,
        _ => throw new ArgumentException("not a new-girl screen", nameof(panel)),
    };

    // Bella is built in front of the reward camera, away from the set and on its layer, and the screen shows its film.
    private static void AssertPreviewOfBella(GirlsGame game, RawImage preview, Label name)
    {
        var girl = game.Characters.CurrentCharacter!;
        Assert.Equal(game.Catalogues.Stage.ShowStation.X - 30f, girl.Transform.Position.X, 3);
        Assert.Equal(RewardCamera.PreviewLayer, girl.GameObject.Layer);
        Assert.True(game.Camera.GameObject.ActiveSelf);
        Assert.NotNull(game.Camera.RenderTexture);
        // The same texture instance is required, since an equal-looking copy would not follow the
        // camera.
        Assert.Same(game.Camera.RenderTexture, preview.Texture);
        Assert.Equal(GirlsGame.Bella, name.Text);
    }

    /// <summary>An effect clip that throws when it is stopped.</summary>
    private sealed class BrokenClip : UiBaseAnimUtil
    {
        /// <summary>
        /// Throws when the screen stops its effect, which is how the crash case makes leaving fail.
        /// </summary>
        public override void Stop() => throw new InvalidOperationException("the glow clip broke");
    }
}
