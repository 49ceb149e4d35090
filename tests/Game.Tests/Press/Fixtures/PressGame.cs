using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Fixtures;
using LacePress.Ads;
using LacePress.App;
using LacePress.App.Scenes;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Press.Fixtures;

/// <summary>
/// The game as far as the press stage needs it, on a headless host: the shipped catalogues, the saved progress,
/// the camera rig on the stage's viewpoints, the panel manager with the menu, HUD and loading panels, and the game
/// root whose module row is the press template followed by two probes. The menu is up when the constructor returns.
/// </summary>
internal sealed class PressGame : IDisposable
{
    public PressGame(PressGameOptions? options = null)
    {
        Options = options ?? new PressGameOptions();
        Host = new HeadlessHost(Options.Seed);
        Sdk.InterstitialsAvailable = false;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        World.Container.Install(new PreloadInstaller());
        Sdk.Flags.EnableDynamicClickPress = Options.Dynamic ? 1 : 0;
        Store.SetInt(SaveData.CONST_LEVEL, Options.Level);
        if (Options.TutorialDone)
        {
            Store.SetInt(SaveData.TutorialKey, 1);
        }

        Options.Saved?.Invoke(Store);
        Options.Flags?.Invoke(Sdk.Flags);

        Catalogues = CatalogueLoader.LoadDefault(ContentContext.For(World));
        World.Container.BindInstance(Catalogues);
        World.Container.Install(new GameSignalsInstaller());
        World.Container.Install(new StageSignalsInstaller());
        World.Container.BindInstance(new CollectionsController(Catalogues));
        Ui = new UiManager(World);
        World.Container.BindInstance(Ui);
        World.Container.AddPanelsParams(MenuPanel.NeedToShowRankKey, false);
        PanelSceneBuilders.Register(World);
        foreach (var other in new[] { GameScenes.RateUs, GameScenes.Settings })
        {
            World.Scenes.Register(other, _ => World.CreateObject(other).AddComponent<StubPanel>());
        }

        RegisterBras();
        var preloader = World.CreateObject("Preloader").AddComponent<DataPreloader>();
        preloader.IsPreload = false;
        preloader.LaunchDataPreloader();

        Camera = BuildCamera();
        Template = PressModuleTemplate.Build(World, new PressTemplateOptions { Mode = Options.Mode }).GetComponent<PressModule>()!;
        var root = GameRoot.Create(World, Catalogues, new Material(ShaderNames.Toon))
            .WithPipeline([Template, Probe("Mannequin"), Probe("Presentation")], Options.LevelRule);
        Modules = root.Modules!;
        Game = root.Game!;
        root.Activate();
        Host.RunUntil(() => Menu is { InAnimation: false } && Ui.PanelName == GameScenes.Menu, 5f);
    }

    private PressModule? custom;

    public PressGameOptions Options { get; }

    /// <summary>The errors logged so far, one per line (art that is not registered here aside).</summary>
    public string Errors => string.Join("\n", World.Log.Entries
        .Where(e => e.Level >= Engine.Diagnostics.LogLevel.Error && !e.Text.StartsWith("Asset not found", StringComparison.Ordinal))
        .Select(e => e.Text));

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public TestSdk Sdk { get; } = new();

    public GameCatalogues Catalogues { get; }

    public UiManager Ui { get; }

    public GameManager Game { get; }

    public ModuleManager Modules { get; }

    public Camera Camera { get; }

    public CameraManager? Rig => World.Container.TryResolve<CameraManager>(out var rig) ? rig : null;

    /// <summary>The press stage's events of this game's world.</summary>
    public PressSignals Signals => World.Container.Resolve<PressSignals>();

    public MenuPanel? Menu => Ui.FindInitialisedUiPanel(GameScenes.Menu) as MenuPanel;

    public MainPanel? Hud => Ui.FindInitialisedUiPanel(GameScenes.MainUI) as MainPanel;

    public PressModule Template { get; }

    /// <summary>The running press stage: one launched with a chosen combination, or the pipeline's.</summary>
    public PressModule? Press => custom ?? (Modules.ActiveModules.Count > 0 ? Modules.ActiveModules[0] as PressModule : null);

    public PressZone Zone => Press!.PressZone!;

    /// <summary>Launches the saved level as the menu's Play does and waits until the piles lie on the table.</summary>
    public PressModule Launch()
    {
        Game.LaunchCurrentLevel();
        Host.RunUntil(() => Rig is { IsMoveCamera: false } && Ui.PanelName == GameScenes.MainUI, 5f);
        Host.Step(2);
        return Press!;
    }

    /// <summary>Launches a press stage of its own (outside the pipeline) on a combination of the given material kinds.</summary>
    public PressModule LaunchWith(params string[] kinds)
    {
        var current = Game.LevelManager.CurrentLevel!;
        var combo = new ComboMaterialsInfo("test", [.. kinds.Select(k => Catalogues.MaterialKinds[k])], new ItemResources(string.Empty, Catalogues.Context), null);
        var level = new LevelInfo(combo, current.brassiereConfig, null, current.CharacterConfig);
        custom = World.Instantiate(Template);
        custom.Init(level, Ui);
        custom.Launch();
        Host.RunUntil(() => Rig is { IsMoveCamera: false } && Ui.PanelName == GameScenes.MainUI, 5f);
        Host.Step(2);
        return custom;
    }

    /// <summary>Where the camera sees <paramref name="world"/>, in the host's top-left screen pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, Host.Screen.Height - p.Y);
    }

    public Vector2 ScreenOf(MaterialItem piece) => ScreenOf(piece.Transform.Position + new Vector3(0f, 0.05f, 0f));

    public Vector2 ZoneOnScreen => ScreenOf(Zone.Transform.Position + new Vector3(0f, 0.15f, 0f));

    /// <summary>A free spot of the table, away from the piles and the zone.</summary>
    public Vector2 TableOnScreen => ScreenOf(new Vector3(0.85f, 0f, 0.1f));

    /// <summary>Drags <paramref name="piece"/> to <paramref name="to"/> and lets go, then lets any flight finish.</summary>
    public void Drag(MaterialItem piece, Vector2 to)
    {
        Host.Drag(ScreenOf(piece), to, 12);
        Settle();
    }

    public void Tap(Vector2 at)
    {
        Host.Click(at.X, at.Y);
        Settle();
    }

    /// <summary>Runs until no piece is flying (landing in the zone or going home).</summary>
    public void Settle() => Host.RunUntil(() => !Zone.ActiveTweens() && !Press!.ListMaterialItems.Exists(p => p.IsUse && !Zone.ListMaterialItems.Contains(p) && p != Press.SelectedMaterialItem), 3f);

    /// <summary>The top piece of the pile of <paramref name="kind"/> that can be taken, if any.</summary>
    public MaterialItem? Free(string kind) => Press!.ListNotUseMaterialItems.Find(p => p.GameObject.Name == kind && !p.IsUse && !p.IsBlockTake);

    public IReadOnlyList<string> Combination => [.. Press!.Level!.ComboMaterialsInfo.materialInfos.Select(m => m.Name)];

    public void Dispose()
    {
        Host.Dispose();
    }

    private StageProbe Probe(string name) => World.CreateTemplate(name).AddComponent<StageProbe>();

    private Camera BuildCamera()
    {
        var stage = Catalogues.Stage;
        var go = World.CreateObject("Main Camera");
        go.SetActive(false);
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        var rig = go.AddComponent<CameraManager>();
        rig.Menu = stage.Menu;
        rig.PreviewNewCharacter = stage.PreviewNewCharacter;
        rig.PointsCamera = [.. stage.Points];
        go.SetActive(true);
        return camera;
    }

    // The bra models are art; a plain stand-in is enough to see whether the press shows one.
    private void RegisterBras()
    {
        foreach (var bra in Catalogues.Bras.Values)
        {
            if (!World.Assets.Exists(bra._braPath))
            {
                var model = World.CreateTemplate(bra.BraName);
                model.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderNames.Toon);
                World.Assets.Register(bra._braPath, model);
            }
        }
    }
}

internal sealed record PressGameOptions
{
    public int Seed { get; init; } = 3;

    public int Level { get; init; } = 1;

    public bool Dynamic { get; init; }

    public TypeGamePlayMaterial Mode { get; init; } = TypeGamePlayMaterial.Press;

    public bool LevelRule { get; init; }

    public bool TutorialDone { get; init; } = true;

    /// <summary>Saved values to put in the store before the game starts.</summary>
    public Action<IKeyValueStore>? Saved { get; init; }

    /// <summary>Remote flags to set before the game starts.</summary>
    public Action<TarvikGameConfig>? Flags { get; init; }
}
