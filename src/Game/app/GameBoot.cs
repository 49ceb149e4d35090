using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using LacePress.App.Keyboard;
using LacePress.App.Scenes;
using LacePress.Art;
using LacePress.Art.Girls;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Effects;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens;
using LacePress.Screens.BraSelection;
using LacePress.Screens.Settings;
using LacePress.Social.Feed;
using LacePress.Social.Girls;
using LacePress.Social.Post;
using LacePress.Social.Ranks;
using LacePress.Sound;

namespace LacePress.App;

/// <summary>
/// Puts the game into a world: the platform stand-ins, saved progress, catalogues, installers and every scene
/// builder; <see cref="Start"/> then boots through the loading scene. The same on the window and headless hosts.
/// </summary>
public static class GameBoot
{
    /// <summary>Installs the game; returns the loaded catalogues.</summary>
    public static GameCatalogues Install(World world, PlatformOptions options, IStageSet set, DataFolder? artCache = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        PlatformServices.Install(world, options);
        world.Container.Install(new PreloadInstaller());
        world.Container.Install(new SaveInstaller());
        var catalogues = options.ContentFolder is { } folder
            ? CatalogueLoader.LoadFromFolder(Path.Combine(folder, CatalogueFiles.Folder), ContentContext.For(world))
            : CatalogueLoader.LoadDefault(ContentContext.For(world));
        world.Container.BindInstance(catalogues);
        world.Container.Install(new GameSignalsInstaller());
        world.Container.Install(new UiInstaller());
        world.Container.Install(new CollectionInstaller(catalogues));
        world.Container.Install(new EffectsInstaller());
        var templates = new ModuleTemplates();
        world.Container.BindInstance(templates);
        world.Assets.AddConversion<Texture, Sprite>(static texture => new Sprite(texture));
        world.Container.BindInstance(GameArt.Register(world, artCache));
        GameSound.Install(world, artCache);
        GirlAssets.Register(world, artCache);
        GirlAssets.RegisterPortraits(world, catalogues.Roster.characterRequirementCollections);
        PressModuleTemplate.Register(templates, new PressTemplateOptions { Station = catalogues.Stage.PressStation });
        PanelSceneBuilders.Register(world);
        StageTemplates.Register(world);
        SettingsScenes.Register(world);
        BraSelectionScenes.Register(world);
        FeedScenes.Register(world);
        GirlScenes.Register(world);
        RankScenes.Register(world);
        PostScenes.Register(world);
        KeyboardShortcuts.Install(world);
        world.Scenes.Register(Preloader.PreLoaderScene, _ => BuildPreLoader(world, catalogues));
        world.Scenes.RegisterSteps(Preloader.MainScene, _ => MainSceneBuilder.Build(world, catalogues, set));
        return catalogues;
    }

    /// <summary>
    /// Starts the start-up jobs on worker threads and boots through the loading scene, whichever scene is active.
    /// With <paramref name="waitsInFrames"/> (the window) the loading waits for the jobs a frame at a time.
    /// </summary>
    public static SceneOperation Start(World world, bool waitsInFrames = false)
    {
        StartUpJobs.Begin(world).WaitsInFrames = waitsInFrames;
        return world.Scenes.LoadSceneAsync(Preloader.PreLoaderScene);
    }

    private static void BuildPreLoader(World world, GameCatalogues catalogues)
    {
        var root = world.CreateObject("Preloader");
        root.SetActive(false);
        root.AddComponent<SaveData>().SubsConfig = catalogues.Subs;
        root.AddComponent<DataPreloader>().IsPreload = catalogues.Stage.IsPreload;
        root.AddComponent<Preloader>();
        root.AddComponent<MenuReadyLog>();
        root.SetActive(true);
    }
}
