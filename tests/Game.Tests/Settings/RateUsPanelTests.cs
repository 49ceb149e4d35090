/*
 * Drives the rate-us panel inside a booted OverlayGame, mostly by pointer taps, and reads the
 * results from the saved data, the recording SDK and the log. The usual path is Opened, which
 * waits for the show clip, then a tap on a star, Settle while the Rate button appears, and a tap
 * on that button. Waiting matters because controls that are still fading in take no touch. Each
 * test disposes its own game, and only the last one keeps a data folder across two games.
 */
using Engine.Diagnostics;
using Engine.UI;
using LacePress.Ads;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Screens.Settings;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Settings;

/// <summary>The rate-us overlay: the stars and the Rate button they reveal, the delayed cross, and the saved answer that opens the advert gate.</summary>
public sealed class RateUsPanelTests
{
    /// <summary>
    /// The suffix must equal the ApplicationIdentifier that the tests pass in SettingsLinks, or the
    /// expected log line would not match.
    /// </summary>
    private const string StoreLink = SettingsLinks.MarketLinkPrefix + "lace.press.test";
    private const string StoreLogged = "Store page (simulated, nothing opened outside the game): " + StoreLink;

    [Fact]
    public void The_first_star_reveals_the_rate_button_and_later_stars_only_change_the_rating()
    {
        using var game = new OverlayGame();
        // Vibration is switched on because the test counts haptic impacts.
        SaveData.Of(game.World)!.Vibration = true;
        var panel = Opened(game);
        var rate = RateGroup(panel);
        Assert.Equal(0, panel.UserRate);
        Assert.All(panel.Stars, s => Assert.Same(panel.NonActiveStar, s.Image!.Sprite));
        Assert.Equal(0f, rate.Alpha);
        Assert.False(rate.BlocksRaycasts);
        var taps = game.Haptics.ImpactCount(ImpactFeedback.Medium);

        // Stars are indexed from 0, so Stars[2] is a rating of 3.
        game.Tap(panel.Stars[2]);

        Assert.Equal(3, panel.UserRate);
        Assert.True(panel.IsRateButtonAvailable);
        // The first rating starts the clip that brings in the Rate button. The later tap on
        // Stars[0] lowers the rating to 1 and starts no clip.
        Assert.True(panel.IsInAnimation());
        Assert.Equal(taps + 1, game.Haptics.ImpactCount(ImpactFeedback.Medium));
        AssertFilled(panel, 3);
        game.Settle(panel);
        Assert.Equal(1f, rate.Alpha);
        Assert.True(rate.BlocksRaycasts && rate.Interactable);

        game.Tap(panel.Stars[0]);

        Assert.Equal(1, panel.UserRate);
        Assert.False(panel.IsInAnimation());
        AssertFilled(panel, 1);
        Assert.Equal(1f, rate.Alpha);
        // Choosing stars does not count as an answer; the saved flag stays false.
        Assert.False(SaveData.Of(game.World)!.RateUsPressed);
    }

    [Fact]
    public void Tapping_stars_while_the_card_comes_in_never_cuts_its_show_clip_short()
    {
        using var game = new OverlayGame();
        var panel = game.Open<RateUsPanel>(GameScenes.RateUs);
        var window = panel.Stars[0].Transform.Parent!.GetComponent<CanvasGroup>()!;

        while (panel.IsInAnimation())
        {
            // Tap also steps a frame, which moves the show clip on and so lets the loop end. Each
            // frame of the clip therefore gets a star tap.
            game.Tap(panel.Stars[4]);
        }

        game.Settle(panel);
        // If a tap had replaced the show clip, the card would be left partly transparent or
        // scaled.
        Assert.Equal(1f, window.Alpha);
        Assert.Equal(1f, window.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The line is between 3 and 4 stars. The answer is saved in both cases; only the popup and the
    /// store page depend on the rating.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Rating_saves_the_answer_and_only_a_good_rating_asks_for_the_rate_popup_and_the_store_page(int stars, bool good)
    {
        using var game = new OverlayGame(new SettingsLinks { ApplicationIdentifier = "lace.press.test" });
        var panel = Opened(game);
        game.Tap(panel.Stars[stars - 1]);
        // The Rate button takes touches only after its reveal clip, so a tap sent sooner would
        // miss it.
        game.Settle(panel);

        game.Tap(RateGroup(panel));

        Assert.True(game.Store.GetInt(SaveData.CONST_RATEUS) == 1);
        Assert.Equal(good ? [0] : [], game.Sdk.RateAppPopups);
        Assert.Equal(good, game.World.Log.Contains(StoreLogged, LogLevel.Info));
        game.WaitUnloaded(GameScenes.RateUs);
        Assert.True(game.Ui.IsShowed(GameScenes.Menu));
    }

    [Fact]
    public void The_cross_takes_no_touch_until_its_fade_is_over_then_closing_saves_the_answer_and_opens_nothing()
    {
        using var game = new OverlayGame(new SettingsLinks { ApplicationIdentifier = "lace.press.test" });
        var panel = game.Open<RateUsPanel>(GameScenes.RateUs);
        var cross = panel.CrossImage!;
        // The show clip is over but the cross is still fully transparent, because its delay has
        // not run out.
        game.Settle(panel);
        Assert.Equal(0f, cross.Color.A);

        game.Tap(cross);

        Assert.False(game.Store.HasKey(SaveData.CONST_RATEUS));
        Assert.True(game.Ui.IsShowed(GameScenes.RateUs));

        // Halfway through its fade it still takes no touch.
        Assert.True(game.Host.RunUntil(() => cross.Color.A is > 0.2f and < 0.8f, panel.DelayToShowCrossOnRateUs + panel.CrossColorAnimationDuration), "the cross never faded in");
        game.Tap(cross);
        Assert.False(game.Store.HasKey(SaveData.CONST_RATEUS));

        // The fade was already under way, so one full duration more is sure to finish it.
        game.Host.RunFor(panel.CrossColorAnimationDuration);
        Assert.Equal(1f, cross.Color.A, 3);
        game.Tap(cross);

        // The answer is in the store before the panel has gone; the hide clip is still playing
        // below.
        Assert.Equal(1, game.Store.GetInt(SaveData.CONST_RATEUS));
        Assert.Empty(game.Sdk.RateAppPopups);
        Assert.False(game.World.Log.Contains(StoreLogged));
        Assert.True(panel.IsInAnimation());
        game.WaitUnloaded(GameScenes.RateUs);
    }

    [Fact]
    public void No_interstitial_gets_through_before_the_answer_and_the_menu_interstitial_does_after_it()
    {
        using var game = new OverlayGame();
        var panel = Opened(game);

        // The same launch is made before and after the answer, so the answer is what changes the
        // result from none to one.
        TarvikAdsManager.Of(game.World).LaunchInterstitialMenu();
        Assert.Empty(game.Sdk.Interstitials);

        panel.Close();
        panel.Rate();
        TarvikAdsManager.Of(game.World).LaunchInterstitialMenu();

        Assert.Equal([TarvikAdsType.InterstitialMenu], game.Sdk.Interstitials);
        Assert.Empty(game.Sdk.RateAppPopups);
    }

    [Fact]
    public void The_menu_offers_rate_us_on_its_level_and_never_again_once_answered()
    {
        var folder = Directory.CreateTempSubdirectory("lacepress-rateus-").FullName;
        try
        {
            // The block disposes the first game before the second one boots on the same folder, so
            // the second reads what the first saved.
            using (var first = AtMenu(folder, level: 3))
            {
                Assert.True(first.Host.RunUntil(() => first.Ui.IsShowed(GameScenes.RateUs), 5f), "the menu did not offer rate-us");
                var panel = (RateUsPanel)first.Ui.FindInitialisedUiPanel(GameScenes.RateUs)!;
                first.Settle(panel);
                // Two stars is not a good rating, yet it counts as an answer and stops later
                // offers.
                first.Tap(panel.Stars[1]);
                first.Settle(panel);
                first.Tap(RateGroup(panel));
                first.WaitUnloaded(GameScenes.RateUs);
            }

            using var again = AtMenu(folder, level: 3);
            again.Host.RunFor(1f);
            Assert.False(again.Ui.IsShowed(GameScenes.RateUs) || again.Ui.IsLoading(GameScenes.RateUs));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The real menu is needed because it makes the offer. The level is written before boot in both
    /// runs, so only the saved answer differs between them.
    /// </summary>
    private static OverlayGame AtMenu(string folder, int level) =>
        new(realPanels: [GameScenes.Menu, .. SettingsScenes.Scenes], beforeBoot: store => store.SetInt(SaveData.CONST_LEVEL, level), dataFolder: folder);

    private static RateUsPanel Opened(OverlayGame game)
    {
        var panel = game.Open<RateUsPanel>(GameScenes.RateUs);
        game.Settle(panel);
        return panel;
    }

    /// <summary>
    /// Searches inactive children too, and Single throws unless exactly one button is named "Rate".
    /// Its CanvasGroup gives the alpha and touch state and can also be tapped.
    /// </summary>
    private static CanvasGroup RateGroup(RateUsPanel panel) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "Rate").GetComponent<CanvasGroup>()!;

    /// <summary>
    /// With filled at 3, indexes 0 to 2 must hold the active sprite and the rest the inactive one,
    /// compared by reference.
    /// </summary>
    private static void AssertFilled(RateUsPanel panel, int filled)
    {
        for (var i = 0; i < panel.Stars.Count; i++)
        {
            Assert.Same(i < filled ? panel.ActiveStar : panel.NonActiveStar, panel.Stars[i].Image!.Sprite);
        }
    }
}
