using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Fixtures;
using LacePress.App.Scenes;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens.Personalization;
using LacePress.Screens.Show;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages.Fixtures;

/// <summary>
/// The game as far as the mannequin and presentation stages need it, on a headless host: the shipped catalogues
/// with stand-in art, saved progress, the camera rig with its photo camera, the characters manager, and the game
/// root whose module row is a press stand-in followed by the real mannequin and presentation templates. The real
/// "Personalization" and "Show" panels are registered; the other panels are empty probes. The menu is up when the
/// constructor returns.
/// </summary>
internal sealed class StageGame : IDisposable
{
    public static readonly string[] ProbePanels = [GameScenes.Menu, GameScenes.MainUI, GameScenes.InstagramPhoto, GameScenes.Settings];

    public StageGame(StageGameOptions? options = null)
    {
        Options = options ?? new StageGameOptions();
        Host = new HeadlessHost(Options.Seed);
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        Sdk.Flags.EnableRVElementsCustom = Options.Rewards ? 1 : 0;
        Sdk.Flags.EnableRVElementsPoses = Options.Rewards ? 1 : 0;
        Store.SetInt(SaveData.CONST_LEVEL, Options.Level);
        Store.SetString(SaveData.CONST_SAVER_LEVEL + Options.Level, $"0#{Options.Bra}#0#0");
        World.Container.Install(new SaveInstaller());
        Catalogues = CatalogueLoader.LoadDefault(ContentContext.For(World));
        World.Container.BindInstance(Catalogues);
        World.Container.Install(new GameSignalsInstaller());
        World.Container.BindInstance(new CollectionsController(Catalogues));
        Ui = new UiManager(World);
        World.Container.BindInstance(Ui);
        World.Container.BindInstance(new ModuleTemplates());
        StageArt.Register(World, Catalogues);
        StageTemplates.Register(World);
        foreach (var name in ProbePanels)
        {
            World.Scenes.Register(name, _ => World.CreateObject(name).AddComponent<ProbePanel>());
        }

        Camera = BuildCamera();
        var characters = World.CreateObject("Characters");
        characters.SetActive(false);
        Characters = characters.AddComponent<CharactersManager>();
        Characters.ContentGirl = World.CreateObject("ContentGirl", characters.Transform).Transform;
        characters.SetActive(true);

        var templates = World.Container.Resolve<ModuleTemplates>();
        templates.Register("PressModule", w => w.CreateTemplate("PressModule").AddComponent<PressStandIn>());
        var root = GameRoot.Create(World, Catalogues, new Material(ShaderNames.Toon))
            .WithPipeline(templates.Build(World, Catalogues.Stage.Modules), isLevelRule: false);
        Modules = root.Modules!;
        Builder = root.Builder!;
        Game = root.Game!;
        root.Activate();
        Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Menu, 5f), "the menu never showed");
    }

    public StageGameOptions Options { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public TestSdk Sdk { get; } = new();

    public GameCatalogues Catalogues { get; }

    public UiManager Ui { get; }

    public Camera Camera { get; }

    public CameraManager Rig => World.Container.Resolve<CameraManager>();

    public CharactersManager Characters { get; }

    public GameManager Game { get; }

    public ModuleManager Modules { get; }

    public BrassierePersonalization Builder { get; }

    public LevelInfo Level => Game.LevelManager.CurrentLevel!;

    public PressStandIn Press => (PressStandIn)Modules.ActiveModules[0];

    public MannequinModule Mannequin => (MannequinModule)Modules.ActiveModules[1];

    public PresentationModule Presentation => (PresentationModule)Modules.ActiveModules[2];

    public PersonalizationPanel? Personalization => Ui.FindInitialisedUiPanel(GameScenes.Personalization) as PersonalizationPanel;

    public ShowPanel? Show => Ui.FindInitialisedUiPanel(GameScenes.Show) as ShowPanel;

    /// <summary>The personalization picks remembered in this game's world.</summary>
    public PersonalizationPicks Picks => World.Container.Resolve<PersonalizationPicks>();

    public CharacterInfo Girl => Characters.CurrentCharacter!;

    public GameObject Bra => Game.CurrentBrassiere!;

    /// <summary>Plays the press stage (the stand-in makes the bra at once) and waits until the personalization screen is up and the bra sits on the mannequin.</summary>
    public void ToMannequin()
    {
        Game.LaunchCurrentLevel();
        Host.Step();
        Press.Complete();
        Settle(GameScenes.Personalization);
    }

    /// <summary>From the mannequin, completes the personalization as the last arrow does and waits for the show screen.</summary>
    public void ToPresentation()
    {
        Mannequin.Complete();
        Settle(GameScenes.Show);
    }

    /// <summary>Runs until <paramref name="panel"/> is current, no flight runs and every tween and clip has ended.</summary>
    public void Settle(string panel)
    {
        Assert.True(Host.RunUntil(() => Ui.PanelName == panel && Rig is { IsMoveCamera: false }, 5f), $"'{panel}' never came up");
        Host.RunFor(1.5f);
    }

    /// <summary>Where the camera sees <paramref name="world"/>, in the host's top-left screen pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, Host.Screen.Height - p.Y);
    }

    /// <summary>The centre of a UI element in the host's top-left screen pixels.</summary>
    public Vector2 ScreenOf(Engine.UI.RectTransform rect)
    {
        var r = rect.ScreenRect;
        return new Vector2(r.X + (r.Width / 2f), Host.Screen.Height - (r.Y + (r.Height / 2f)));
    }

    /// <summary>Presses and releases the pointer on <paramref name="rect"/>, then lets a frame pass.</summary>
    public void Tap(Engine.UI.RectTransform rect)
    {
        var at = ScreenOf(rect);
        Host.Click(at.X, at.Y);
        Host.Step();
    }

    /// <summary>Rests the pointer at <paramref name="from"/>, then drags it to <paramref name="to"/> and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.PointerMove(from.X, from.Y);
        Host.Step();
        Host.Drag(from, to, 12);
    }

    public void Dispose() => Host.Dispose();

    private Camera BuildCamera()
    {
        var stage = Catalogues.Stage;
        var go = World.CreateObject("Main Camera");
        go.SetActive(false);
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = stage.FieldOfView;
        var photo = World.CreateObject("Screenshot Camera", go.Transform).AddComponent<Camera>();
        photo.TargetTexture = new RenderTexture(64, 64, 24) { Name = "Photo" };
        photo.Enabled = false;
        var rig = go.AddComponent<CameraManager>();
        rig.Menu = stage.Menu;
        rig.PreviewNewCharacter = stage.PreviewNewCharacter;
        rig.PointsCamera = [.. stage.Points];
        rig.ScreenshotCamera = photo;
        go.SetActive(true);
        return camera;
    }
}

internal sealed record StageGameOptions
{
    public int Seed { get; init; } = 5;

    public int Level { get; init; } = 1;

    /// <summary>The bra of the level (index in the catalogue's bra list): 5 has a default corset and harness.</summary>
    public int Bra { get; init; } = 5;

    /// <summary>The remote flags that lock reward entries and poses behind adverts.</summary>
    public bool Rewards { get; init; }
}

/// <summary>The press stage reduced to what the later stages need: it hides the girl, makes the level's bra and completes when told.</summary>
internal sealed class PressStandIn : ModuleBase
{
    public override void Launch()
    {
        if (World.Container.TryResolve<CharactersManager>(out var characters))
        {
            characters.EnableCharacter(false);
        }

        if (LevelInfo?.Brassiere is { } template)
        {
            var bra = Instantiate(template);
            bra.Transform.Position = new Vector3(0f, 1f, 1f);
            bra.Transform.Rotation = Mathf.Euler(0f, 180f, 0f);
            if (World.Container.TryResolve<GameManager>(out var game))
            {
                game.SetBrassiere(bra);
            }
        }
    }
}

/// <summary>A panel with nothing on it: enough for the panel manager to show and hide.</summary>
internal sealed class ProbePanel : UiPanelBase
{
    public int Shows { get; private set; }

    public override void Show()
    {
        base.Show();
        Shows++;
    }
}
