/*
 * Taps keys in a booted game and checks what they do on the menu, in the quit dialog, in the
 * settings and in a text field. KeyedGame wraps the booted game, binds an application that only
 * counts quits and lets the menu settle before the test begins. Tests that open a panel wait with
 * WaitUntilSettled before the next key. Where a key should do nothing, the game runs on for a
 * while so that a late effect would show.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Tests.Scenarios;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Screens.Quit;
using LacePress.Sound;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Keyboard;

public sealed class KeyboardShortcutsTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_on_the_menu_presses_play(Key key)
    {
        using var game = new KeyedGame();

        game.Tap(key);

        // A level has started once the module manager holds an active module.
        Assert.True(game.Host.RunUntil(() => game.World.Container.Resolve<GameManager>().ModuleManager.ActiveModules.Count > 0, 10f), "the level did not start");
    }

    [Fact]
    public void Esc_on_the_menu_asks_whether_to_quit_and_esc_again_stays()
    {
        using var game = new KeyedGame();

        game.Tap(Key.Escape);
        game.WaitUntilSettled(QuitScene.Name);
        // The dialog opens over the menu, which stays shown beneath it.
        Assert.True(game.Ui.IsShowed(GameScenes.Menu));

        game.Tap(Key.Escape);
        Assert.True(game.Host.RunUntil(() => !game.Ui.IsShowed(QuitScene.Name), 5f), "Esc did not close the quit dialog");
        Assert.Equal(0, game.Application.Quits);
        // Lets the closing dialog finish before Enter is tapped, so that the key is meant for the
        // menu.
        game.Host.RunFor(0.5f);

        // The menu is as it was: Enter plays.
        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Ui.IsShowed(GameScenes.MainUI), 10f), "the menu did not play after the dialog closed");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Confirming_the_quit_dialog_ends_the_application(Key key)
    {
        using var game = new KeyedGame();
        game.Tap(Key.Escape);
        game.WaitUntilSettled(QuitScene.Name);

        game.Tap(key);

        Assert.Equal(1, game.Application.Quits);
        // The same keys play on the menu, so this shows that the tap did not also reach the menu
        // under the dialog.
        Assert.False(game.Ui.IsShowed(GameScenes.MainUI));
    }

    [Fact]
    public void The_quit_dialog_is_never_opened_over_another_screen()
    {
        using var game = new KeyedGame();
        game.Ui.ShowUiPanel(GameScenes.Settings, false);
        game.WaitUntilSettled(GameScenes.Settings);

        // Esc closes the settings (its cross), and only the next Esc asks to quit.
        game.Tap(Key.Escape);
        Assert.True(game.Host.RunUntil(() => !game.Ui.IsShowed(GameScenes.Settings), 5f), "Esc did not close the settings");
        // Loading counts as well as showing: a dialog requested by the same Esc might still be on
        // its way.
        Assert.False(game.Ui.IsShowed(QuitScene.Name) || game.Ui.IsLoading(QuitScene.Name));
        game.Host.RunFor(0.5f);
        game.Tap(Key.Escape);
        game.WaitUntilSettled(QuitScene.Name);
    }

    [Fact]
    public void M_switches_the_sound_through_the_settings_switch_or_the_saved_value()
    {
        using var game = new KeyedGame();
        var save = SaveData.Of(game.World)!;
        var before = save.Sound;

        game.Tap(Key.M);
        // With no settings panel open, the key changes the saved value directly, and the sound
        // follows it.
        Assert.Equal(!before, save.Sound);
        Assert.Equal(save.Sound, GameSound.Of(game.World).IsOn);

        // With the panel open, the key goes through its switch. This is the second change, so the
        // sound returns to where it began.
        game.Ui.ShowUiPanel(GameScenes.Settings, false);
        game.WaitUntilSettled(GameScenes.Settings);
        game.Tap(Key.M);
        Assert.Equal(before, save.Sound);
        Assert.Equal(save.Sound, GameSound.Of(game.World).IsOn);
        game.Host.Step(2);
        // The store keeps the switch as a number: from a start with sound on, the two taps go off
        // and on again and leave 1. It is read after two frames, not straight after the key.
        Assert.Equal(before ? 1 : 0, game.Host.Store.GetInt(SaveData.CONST_SOUND));
    }

    [Fact]
    public void While_a_text_field_has_the_focus_space_and_m_are_typing()
    {
        using var game = new KeyedGame();
        var canvas = LacePress.UiFramework.UiElements.CreateCanvas(game.World, "Form", 100);
        var field = LacePress.UiFramework.UiElements.Stretched(canvas.Transform, "Field").GameObject.AddComponent<InputField>();
        // Selecting the field gives it the focus without a click; the shortcuts have to notice
        // this and leave the keys to it.
        game.World.GetSystem<UiSystem>().EventSystem.SetSelectedGameObject(field.GameObject);
        var sound = SaveData.Of(game.World)!.Sound;

        game.Tap(Key.Space);
        game.Tap(Key.M);
        // A second is enough for a wrongly started level to begin showing itself.
        game.Host.RunFor(1f);

        Assert.False(game.Ui.IsShowed(GameScenes.MainUI));
        Assert.Equal(sound, SaveData.Of(game.World)!.Sound);
    }

    /// <summary>A fake application that counts the quits asked of it.</summary>
    private sealed class CountingApplication : IApplicationControl
    {
        public int Quits { get; private set; }

        public bool IsFullscreen { get; private set; }

        public void Quit() => Quits++;

        public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    }

    /// <summary>The booted game on its menu, settled, with an application that can be asked to quit.</summary>
    private sealed class KeyedGame : IDisposable
    {
        private readonly BootedGame _game;

        public KeyedGame()
        {
            // The property initialiser has run before this constructor body, so Application
            // already exists when the callback binds it.
            _game = new BootedGame(3, string.Empty, host => host.World.Container.BindInstance<IApplicationControl>(Application));
            Host.RunFor(1.5f);
        }

        public CountingApplication Application { get; } = new();

        public HeadlessHost Host => _game.Host;

        public Engine.Core.World World => _game.World;

        public UiManager Ui => World.Container.Resolve<UiManager>();

        /// <summary>
        /// Press and release each get a frame of their own, so the game sees the key go down before
        /// it sees it come up.
        /// </summary>
        public void Tap(Key key)
        {
            Host.KeyDown(key);
            Host.Step();
            Host.KeyUp(key);
            Host.Step();
        }

        /// <summary>
        /// Being shown is not enough, as the panel may still be animating. Fails the test if the
        /// panel is not shown and at rest within five seconds.
        /// </summary>
        public void WaitUntilSettled(string panel) =>
            Assert.True(
                Host.RunUntil(() => Ui.IsShowed(panel) && Ui.FindInitialisedUiPanel(panel) is { } p && !p.IsInAnimation(), 5f),
                $"{panel} was not shown");

        public void Dispose() => _game.Dispose();
    }
}
