using Engine.Core;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// Registers the scene builders of the "Settings" and "RateUs" overlay panels. Their outside addresses come from
/// the <see cref="SettingsLinks"/> bound in the container when the scene is built, if any.
/// </summary>
public static class SettingsScenes
{
    public static readonly string[] Scenes = [GameScenes.Settings, GameScenes.RateUs];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        SettingsWidgets Widgets() => SettingsWidgets.For(world);
        SettingsLinks Links() => world.Container.TryResolve<SettingsLinks>(out var links) ? links : new SettingsLinks();
        world.Scenes.Register(GameScenes.Settings, _ => SettingsScene.Build(Widgets(), Links()));
        world.Scenes.Register(GameScenes.RateUs, _ => RateUsScene.Build(Widgets(), Links()));
    }
}
