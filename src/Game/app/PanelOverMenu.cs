using Engine.Core;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace LacePress.App;

/// <summary>
/// Opens one panel over the menu once the game has reached it, as the menu's own buttons would open it for
/// browsing; used to look at a screen straight after start.
/// </summary>
public sealed class PanelOverMenu : Behaviour
{
    public string _panel = string.Empty;

    /// <summary>Opens <paramref name="panel"/> over the menu as soon as the menu is shown.</summary>
    public static void Schedule(World world, string panel)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(nameof(PanelOverMenu));
        world.Scenes.DontDestroyOnLoad(go);
        go.AddComponent<PanelOverMenu>()._panel = panel;
    }

    protected override void Update()
    {
        if (!World.Container.TryResolve<UiManager>(out var ui) || !ui.IsShowed(GameScenes.Menu) || ui.IsInitialised(GameScenes.LoadingScreen))
        {
            return;
        }

        World.Container.AddPanelsParams(MenuPanel.CollectionKey, false);
        ui.ShowUiPanel(_panel, _panel != GameScenes.Settings && _panel != GameScenes.RateUs);
        World.Destroy(GameObject);
    }
}
