/*
 * Checks the menu, the rate-us offer, the level HUD and the shaking button against what drives
 * them: the level, flags, saved values and player input. The menu and rate-us tests set these
 * through PressGameOptions and read the panels without launching a level. The HUD tests launch one
 * and then drag pieces or click, while the button test needs only a single object in a bare
 * HeadlessHost.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Press.Fixtures;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press;

public sealed class ScreensTests
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    public void The_menu_shows_the_day_and_the_buttons_the_progress_allows(int level, bool girlCollection, bool feed)
    {
        using var game = new PressGame(new PressGameOptions { Level = level, Flags = f => f.EnableGirlCollection = girlCollection ? 1 : 0 });
        var menu = game.Menu!;

        Assert.Equal($"Day {level}", menu.DaysText!.Text);
        Assert.Equal(feed, menu.InstagramButton!.ActiveSelf);
        var ranks = menu.RankButton!.GetComponent<RectTransform>()!.AnchoredPosition;
        var girls = menu.GirlsButton!.GetComponent<RectTransform>()!.AnchoredPosition;
        // The two buttons trade places: with the collection on, ranks sit in the upper position
        // and girls in the lower; with it off the positions are reversed and the girls button is
        // hidden.
        Assert.Equal(girlCollection ? MenuPanel.UpperButtonPosition : MenuPanel.LowerButtonPosition, ranks);
        Assert.Equal(girlCollection ? MenuPanel.LowerButtonPosition : MenuPanel.UpperButtonPosition, girls);
        if (!girlCollection)
        {
            Assert.False(menu.GirlsButton.ActiveSelf);
        }

        Assert.True(menu.GetParam<bool>(MenuPanel.MenuOpen));
        // When no log entry mentions ShowDays, the fallback is an empty string and the assertion
        // fails. The spelling "Controled" has to match the logged text.
        Assert.Contains("Controled exception ", game.World.Log.Entries.Select(e => e.Text).FirstOrDefault(t => t.Contains("ShowDays", StringComparison.Ordinal)) ?? string.Empty, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    public void Rate_us_is_offered_only_on_its_level_until_answered(int level, bool answered, bool offered)
    {
        // A saved 1 counts as answered: level 3 with 0 gets the offer, while level 3 with 1 and
        // level 4 with 0 do not.
        using var game = new PressGame(new PressGameOptions { Level = level, Saved = s => s.SetInt(SaveData.CONST_RATEUS, answered ? 1 : 0) });
        game.Host.Step(3);

        Assert.Equal(offered, game.Ui.IsShowed(GameScenes.RateUs));
    }

    [Fact]
    public void The_hud_plays_its_entry_after_the_menu_and_locks_home_once_the_press_moves()
    {
        using var game = new PressGame();
        game.Launch();
        var hud = game.Hud!;
        Assert.False(hud.GetParam<bool>(MenuPanel.MenuOpen));
        Assert.True(hud.HomeButton!.Interactable);
        Assert.True(hud.DaysText!.GetComponent<CanvasGroup>()!.Alpha > 0.9f);

        foreach (var kind in game.Combination)
        {
            game.Drag(game.Free(kind)!, game.ZoneOnScreen);
        }

        Assert.True(hud.LevelIconsHidden);
        Assert.False(hud.HomeButton.Interactable);
    }

    [Fact]
    public void Home_on_the_hud_takes_the_player_back_to_the_menu_once()
    {
        using var game = new PressGame();
        game.Launch();
        var home = game.Hud!.HomeButton!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var homes = 0;
        void Home() => homes++;
        game.World.Container.Resolve<GameSignals>().OnGoHome += Home;

        // ScreenRect and Click measure height from opposite edges, so y is flipped: on a screen
        // 1000 high, a centre at 900 is clicked at 100.
        game.Host.Click(home.X, game.Host.Screen.Height - home.Y);
        // The second click lands before the game has had time to run on, and must not raise
        // OnGoHome again.
        game.Host.Click(home.X, game.Host.Screen.Height - home.Y);
        game.Host.RunFor(1.5f);

        Assert.Equal(1, homes);
        Assert.Equal(GameScenes.Menu, game.Ui.PanelName);
        Assert.Empty(game.Modules.ActiveModules);
    }

    // A press during a pop rewinds it to 1 first, so repeated presses settle on the pop size.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    public void A_shaken_button_restarts_from_one_and_never_outgrows_its_sizes(float resting)
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Button");
        go.Transform.LocalScale = new Vector3(resting);
        var shake = go.AddComponent<ButtonShake>();
        var largest = 0f;

        for (var press = 0; press < 3; press++)
        {
            shake.Shake();
            // Read before any frame is stepped, so the reset to 1 has to happen inside Shake()
            // itself.
            Assert.Equal(1f, go.Transform.LocalScale.X);
            for (var frame = 0; frame < 10; frame++)
            {
                host.Step();
                largest = MathF.Max(largest, go.Transform.LocalScale.X);
            }
        }

        host.RunFor(1f);
        Assert.Equal(shake.EndScale, go.Transform.LocalScale.X, 3);
        // The limit is the larger of the resting and end scales, plus 0.001 for rounding; a button
        // resting at 1.3 may therefore reach at least 1.301.
        Assert.True(largest <= MathF.Max(resting, shake.EndScale) + 0.001f);
        Assert.False(shake.IsShaking);
    }
}
