using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Fixtures;
using LacePress.App.Scenes;
using LacePress.Content.Catalogues;
using LacePress.Content.Loading;
using LacePress.Debug;
using LacePress.Game;
using LacePress.Levels;
using LacePress.Persistence;
using LacePress.Platform;

namespace Game.Tests.GameData.Fixtures;

/// <summary>
/// A headless host with the shipped catalogues, the saved progress and the level selector on one root object (as
/// the game scene has them), remote flags the test controls, and the settings file in the host's data folder.
/// </summary>
internal sealed class GameDataWorld : IDisposable
{
    public GameDataWorld(int seed = 1, string? dataFolder = null, Action<TestSdk>? flags = null, Action<IKeyValueStore>? saved = null, bool debug = false)
    {
        Host = new HeadlessHost(seed, dataFolder: dataFolder);
        Sdk.InterstitialsAvailable = false;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        flags?.Invoke(Sdk);
        saved?.Invoke(Host.Store);
        Catalogues = CatalogueLoader.LoadDefault(ContentContext.For(World));
        Collections = new CollectionsController(Catalogues);
        World.Container.BindInstance(Collections);
        World.Container.Install(new GameSignalsInstaller());

        if (debug)
        {
            DebugMode.Install(World, enabled: true);
        }

        var root = GameRoot.Create(World, Catalogues, Wall).Activate();
        Save = root.Save;
        Levels = root.Levels;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public TestSdk Sdk { get; } = new();

    public GameCatalogues Catalogues { get; }

    public CollectionsController Collections { get; }

    public SaveData Save { get; }

    public LevelManager Levels { get; }

    public LevelData LevelData => Levels.levelData!;

    public Material Wall { get; } = new(ShaderNames.Toon);

    public string Record(int level) => Store.GetString(SaveData.CONST_SAVER_LEVEL + level);

    public void Dispose() => Host.Dispose();
}
