using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>Registers the scene builders of the "Menu", "MainUI" and "LoadingScreen" panels.</summary>
public static class PanelSceneBuilders
{
    public static readonly string[] Scenes = [GameScenes.Menu, GameScenes.MainUI, GameScenes.LoadingScreen];

    /// <summary>Registers the three panel scenes; the rank table comes from the catalogues bound in the container, if any.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ScreenKit? kit = null;
        ScreenKit Kit() => kit ??= ScreenKit.For(world);
        RanksConfig? Ranks() => world.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.Ranks : null;
        world.Scenes.Register(GameScenes.Menu, _ => MenuScene.Build(Kit(), Ranks()));
        world.Scenes.Register(GameScenes.MainUI, _ => MainUiScene.Build(Kit(), Ranks()));
        world.Scenes.Register(GameScenes.LoadingScreen, _ => LoadingScreenScene.Build(Kit()));
    }
}
