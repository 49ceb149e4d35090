using Engine.Core;
using Engine.Hosting;
using Game.Tests.Flow;
using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Scenarios;

/// <summary>
/// The game booted headless the way the desktop app boots it (loading scene, then "Main"), with the game's art,
/// its stages and its panels; a module or panel the build does not register is a probe.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    /// <param name="beforeStart">Runs once the game is installed and before it starts, e.g. to listen to the boot.</param>
    public BootedGame(int seed, string flags, Action<HeadlessHost>? beforeStart = null)
    {
        Host = new HeadlessHost(seed);
        Catalogues = GameBoot.Install(World, new PlatformOptions { FlagOverrides = flags }, new StudioSet());
        var templates = World.Container.Resolve<ModuleTemplates>();
        foreach (var name in Catalogues.Stage.Modules.Where(n => !templates.Has(n)))
        {
            templates.Register(name, w => w.CreateTemplate(name).AddComponent<ProbeModule>());
        }

        foreach (var panel in GameScenes.cachedSceneNames.Where(p => !World.Scenes.IsRegistered(p)))
        {
            World.Scenes.Register(panel, _ => World.CreateObject(panel).AddComponent<ProbePanel>());
        }

        beforeStart?.Invoke(Host);
        GameBoot.Start(World);
        Assert.True(Host.RunUntil(() => World.Container.Resolve<UiManager>().PanelName == GameScenes.Menu, 60f), "the game never reached the menu");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameCatalogues Catalogues { get; }

    public void Dispose() => Host.Dispose();
}
