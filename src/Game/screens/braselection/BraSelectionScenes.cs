/*
 * Registers a builder under the panel's scene name and defers all other work until that scene is
 * built. The first build creates the widgets, and the captured variable keeps them for later
 * builds.
 */
using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Screens.Personalization;
using LacePress.Screens.Settings;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.BraSelection;

/// <summary>Registers the scene builder of the "BraSelection" panel; its buttons come from the bound catalogues.</summary>
public static class BraSelectionScenes
{
    public static readonly string[] Scenes = [GameScenes.BraSelection];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        BraSelectionWidgets? widgets = null;
        BraSelectionWidgets Widgets()
        {
            if (widgets is null)
            {
                var kit = ScreenKit.For(world);
                widgets = new BraSelectionWidgets(kit, new StageWidgets(kit, ScreenKit.Shared(world, static () => new StageSkin())), new SettingsWidgets(kit, ScreenKit.Shared(world, static () => new SettingsSkin())));
            }

            return widgets;
        }

        // The catalogues are resolved on each build, so they must be bound before the scene is
        // first built, not before Register runs.
        world.Scenes.Register(GameScenes.BraSelection, _ => BraSelectionScene.Build(Widgets(), world.Container.Resolve<GameCatalogues>().BraSelection));
    }
}
