using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Flow;

/// <summary>A stage module for flow tests: counts its calls and completes when told to.</summary>
internal sealed class ProbeModule : ModuleBase
{
    public int Launches { get; private set; }

    public int Nexts { get; private set; }

    public int Prevs { get; private set; }

    public override void Launch() => Launches++;

    public override void NextAction() => Nexts++;

    public override void PrevAction() => Prevs++;
}

/// <summary>A panel with nothing on it: enough for the panel manager to show and hide.</summary>
internal sealed class ProbePanel : UiPanelBase
{
    public int Inits { get; private set; }

    public int Shows { get; private set; }

    public int DeInits { get; private set; }

    public override void DeInit()
    {
        base.DeInit();
        DeInits++;
    }

    public override void Init()
    {
        base.Init();
        Inits++;
    }

    public override void Show()
    {
        base.Show();
        Shows++;
    }
}

/// <summary>Empty scenery: the flow does not look at the furniture.</summary>
internal sealed class EmptySet : IStageSet
{
    /// <summary>
    /// Only the wall gets an object, which the camera rig's wall test moves about; the other two
    /// pieces of scenery stay null.
    /// </summary>
    public StageScenery Build(World world, StageLayout stage, Material wallMaterial) => new(world.CreateObject("Wall"), null, null);
}

/// <summary>The game booted headless with probe modules and probe panels, up to the menu.</summary>
internal sealed class FlowFixture : IDisposable
{
    /// <summary>
    /// With boot false the caller gets an installed but unstarted game, can change its scenes or
    /// hook its events, and must call GameBoot.Start itself. With panels null, the names in
    /// GameScenes.cachedSceneNames are registered.
    /// </summary>
    public FlowFixture(int seed = 1, string? dataFolder = null, bool boot = true, IReadOnlyCollection<string>? panels = null)
    {
        Host = new HeadlessHost(seed, dataFolder: dataFolder);
        Catalogues = GameBoot.Install(World, new PlatformOptions(), new EmptySet());
        var templates = World.Container.Resolve<ModuleTemplates>();
        foreach (var name in Catalogues.Stage.Modules)
        {
            // Templates and panel scenes are registered between Install, which provides the
            // container's ModuleTemplates, and Start, which needs them.
            templates.Register(name, w => ModuleTemplate(w, name));
        }

        foreach (var panel in panels ?? GameScenes.cachedSceneNames)
        {
            World.Scenes.Register(panel, _ => World.CreateObject(panel).AddComponent<ProbePanel>());
        }

        if (boot)
        {
            GameBoot.Start(World);
            // Waiting for the menu's name alone would not do: the GameManager binding must exist
            // too, or the Game property could not resolve.
            Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Menu && World.Container.HasBinding<GameManager>(), 30f), "the game never reached the menu");
        }
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameCatalogues Catalogues { get; }

    public UiManager Ui => World.Container.Resolve<UiManager>();

    public GameManager Game => World.Container.Resolve<GameManager>();

    public ModuleManager Modules => Game.ModuleManager;

    public CameraManager Rig => World.Container.Resolve<CameraManager>();

    /// <summary>
    /// The cast holds because the constructor registers a ProbeModule template under each module
    /// name of the stage catalogue.
    /// </summary>
    public ProbeModule Module(int index) => (ProbeModule)Modules.ActiveModules[index];

    public DesktopPublisherSdk Sdk => (DesktopPublisherSdk)TarvikSdk.Of(World).Instance!;

    public void Dispose() => Host.Dispose();

    private static ProbeModule ModuleTemplate(World world, string name)
    {
        var template = world.CreateTemplate(name);
        return template.AddComponent<ProbeModule>();
    }
}
