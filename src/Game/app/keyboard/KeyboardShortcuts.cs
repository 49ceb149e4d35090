using Engine.Core;
using Engine.Input;
using Engine.UI;
using LacePress.Persistence;
using LacePress.Screens;
using LacePress.Screens.Quit;
using LacePress.Screens.Settings;
using LacePress.Sound;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Keyboard;

/// <summary>
/// The desktop keys over every screen: Esc presses the screen's way back (a close cross, Back, Home, else its
/// only way out) and on the menu opens the quit dialog; Enter or Space presses the screen's main button (Play,
/// Next, Continue, the personalization's next arrow, Quit in the quit dialog); M switches the sound. A key presses only what the mouse could click at that moment, and while a
/// text field has the focus the typing keys are its own.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>Buttons that go back, the most local first; last, the only way out of a screen without one
    /// (the feed's Home, the post's Skip, the new rank's Continue).</summary>
    private static readonly string[] BackNames = ["Cross", "Close", "Stay", "Back", "Home", "Skip", "Continue", "Next"];

    /// <summary>The screens' main buttons, the most local first (Right: the personalization's next category).</summary>
    private static readonly string[] MainNames = ["Quit", "Continue", "Next", "Play", "Right", "Skip"];

    private ReachableButtons? _buttons;

    private ReachableButtons Buttons => _buttons ??= new ReachableButtons(World);

    /// <summary>Puts the keys into the world, on an object that lives across scene changes.</summary>
    public static KeyboardShortcuts Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        QuitScene.Register(world);
        var go = world.CreateObject(nameof(KeyboardShortcuts));
        world.Scenes.DontDestroyOnLoad(go);
        return go.AddComponent<KeyboardShortcuts>();
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            Back();
        }

        if (IsTyping())
        {
            return;
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            Press(MainNames);
        }

        if (input.GetKeyDown(Key.M))
        {
            ToggleSound();
        }
    }

    private void Back()
    {
        if (Press(BackNames))
        {
            return;
        }

        if (World.Container.TryResolve<UiManager>(out var ui)
            && ui.FindInitialisedUiPanel(GameScenes.Menu) is MenuPanel { PlayButton: { } play } menu
            && ui.IsShowed(GameScenes.Menu)
            && Buttons.Find(MainNames, menu.Transform) == play)
        {
            ui.ShowUiPanel(QuitScene.Name, false);
        }
    }

    private bool Press(IReadOnlyList<string> names)
    {
        if (Buttons.Find(names) is not { } button)
        {
            return false;
        }

        ReachableButtons.Press(button);
        return true;
    }

    // Through the settings' switch when it is on screen, so it shows the change; straight to the saved value otherwise.
    private void ToggleSound()
    {
        if (World.Container.TryResolve<UiManager>(out var ui)
            && ui.IsShowed(GameScenes.Settings)
            && ui.FindInitialisedUiPanel(GameScenes.Settings) is SettingsPanel settings)
        {
            settings.OnSoundToggleClick();
        }
        else if (SaveData.Of(World) is { } save)
        {
            save.Sound = !save.Sound;
            GameSound.Of(World).Apply(save.Sound);
        }
        else
        {
            return;
        }

        World.Log.Info(SaveData.Of(World)?.Sound == true ? "Sound on." : "Sound off.");
    }

    private bool IsTyping() =>
        World.GetSystem<UiSystem>().ExistingEventSystem?.CurrentSelectedGameObject?.GetComponent<InputField>() is not null;
}
