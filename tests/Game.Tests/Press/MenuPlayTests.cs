/*
 * Presses the menu and HUD buttons by calling their handlers on a headless game, then lets
 * simulated time pass and looks at the panels shown and the active modules. One test covers where
 * Play leads, the other that Settings and Home are ignored during a camera move.
 */
using Game.Tests.Press.Fixtures;
using LacePress.Game;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press;

/// <summary>The menu and HUD buttons: Play straight into the level or through the bra selection, Settings and Home held back while the camera flies.</summary>
public sealed class MenuPlayTests
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void Play_launches_the_level_directly_except_past_level_one_with_level_variants_on(int level, bool variants, bool toBraSelection)
    {
        using var game = new PressGame(new PressGameOptions { Level = level, Flags = f => f.EnableLevelVariants = variants ? 1 : 0 });
        // Registers a stub only if the scene is missing, so that the panel can open when Play
        // leads there.
        if (!game.World.Scenes.IsRegistered(GameScenes.BraSelection))
        {
            game.World.Scenes.Register(GameScenes.BraSelection, _ => game.World.CreateObject(GameScenes.BraSelection).AddComponent<StubPanel>());
        }

        game.Menu!.Play();
        game.Host.RunFor(3f);

        // The two outcomes exclude each other: either a module is running or the selection is
        // shown.
        Assert.Equal(!toBraSelection, game.Modules.ActiveModules.Count > 0);
        Assert.Equal(toBraSelection, game.Ui.IsShowed(GameScenes.BraSelection));
    }

    [Theory]
    [InlineData("menu", "settings")]
    [InlineData("hud", "settings")]
    [InlineData("hud", "home")]
    public void Settings_and_home_do_nothing_while_the_camera_flies(string screen, string button)
    {
        using var game = new PressGame();
        var homes = 0;
        game.World.Container.Resolve<GameSignals>().OnGoHome += () => homes++;
        if (screen == "hud")
        {
            game.Launch();
        }

        game.Rig!.MoveTo(1, null, false);
        // Confirms the flight has begun, since otherwise the ignored click would prove nothing.
        Assert.True(game.Rig.IsMoveCamera);
        switch (screen, button)
        {
            // The menu case matches whatever the button is, so the later arms only see the HUD.
            case ("menu", _): game.Menu!.SettingsButtonClick(); break;
            case (_, "settings"): game.Hud!.SettingsButtonClick(); break;
            default: game.Hud!.HomeButtonClick(); break;
        }

        // Leaves time for a delayed reaction to show up before checking that nothing happened.
        game.Host.RunFor(2f);

        Assert.False(game.Ui.IsShowed(GameScenes.Settings));
        Assert.Equal(0, homes);
        if (screen == "hud")
        {
            Assert.True(game.Hud!.HomeButton!.Interactable);
            Assert.NotEmpty(game.Modules.ActiveModules);
        }
    }
}
