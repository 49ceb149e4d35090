using System.Globalization;
using Engine.Core;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace LacePress.App;

/// <summary>
/// Writes "menu ready" to the log once, the first time the menu stands shown and settled after the loading screen
/// has gone: the moment a player can first tap Play, which start-up timings are measured to.
/// </summary>
public sealed class MenuReadyLog : Behaviour
{
    public const string Text = "menu ready";

    /// <summary>The menu panel when it is shown, awake and not animating; null otherwise.</summary>
    public static MenuPanel? SettledMenu(UiManager? ui) =>
        ui?.FindInitialisedUiPanel(GameScenes.Menu) is MenuPanel { IsActiveAndEnabled: true, InAnimation: false } menu && ui.IsShowed(GameScenes.Menu)
            ? menu
            : null;

    /// <summary>Whether the menu stands shown and settled with the loading screen gone.</summary>
    public static bool IsReady(World world) =>
        world.Container.TryResolve<UiManager>(out var ui) && !ui.IsInitialised(GameScenes.LoadingScreen) && SettledMenu(ui) is not null;

    protected override void Update()
    {
        if (!IsReady(World))
        {
            return;
        }

        World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Text} (frame {World.Time.FrameCount})"));
        World.Destroy(this);
    }
}
