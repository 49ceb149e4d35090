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
    public string Panel = string.Empty;

    /// <summary>Opens <paramref name="panel"/> over the menu as soon as the menu is shown.</summary>
    public static void Schedule(World world, string panel)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(nameof(PanelOverMenu));
        world.Scenes.DontDestroyOnLoad(go);
        go.AddComponent<PanelOverMenu>().Panel = panel;
    }

    protected override void Update()
    {
        if (!World.Container.TryResolve<UiManager>(out var ui) || !ui.IsShowed(GameScenes.Menu) || ui.IsInitialised(GameScenes.LoadingScreen))
        {
            return;
        }

        World.Container.AddPanelsParams(MenuPanel.CollectionKey, false);
        ui.ShowUiPanel(Panel, Panel != GameScenes.Settings && Panel != GameScenes.RateUs);
        World.Destroy(GameObject);
    }
}
