using Engine.Imaging;
using Game.Tests.Fixtures;
using Game.Tests.Settings;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Social;
using LacePress.Social.Feed;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Feed;

/// <summary>
/// The game booted headless at a chosen day with the real feed and preview (the other panels are probes), a number
/// of stored photos and chosen remote flags; opens the feed as the menu or the post panel would.
/// </summary>
internal sealed class FeedGame : IDisposable
{
    public const int PhotoSize = 8;

    private readonly OverlayGame _game;

    public FeedGame(int level, int photos, long subscribers = 500, bool girlCollection = false, bool rewardedGirls = false)
    {
        _game = new OverlayGame(realPanels: FeedScenes.Scenes, beforeBoot: store => store.SetInt(SaveData.CONST_LEVEL, level));
        Sdk.Flags.EnableGirlCollection = girlCollection ? 1 : 0;
        Sdk.Flags.EnableRVGirlCollection = rewardedGirls ? 1 : 0;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        Save.Subscriber = subscribers;
        Save.RateUsPressed = true;
        for (var day = 1; day <= photos; day++)
        {
            WritePhoto(day);
        }
    }

    public TestSdk Sdk { get; } = new();

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    public Engine.Core.World World => _game.World;

    public UiManager Ui => _game.Ui;

    public SaveData Save => SaveData.Of(World)!;

    public PhotoAlbum Album => World.Container.Resolve<PhotoAlbum>();

    public GameManager Game => World.Container.Resolve<GameManager>();

    /// <summary>The world's social-screen signals; the tests raise those of other screens here (their panels are probes).</summary>
    public SocialSignals Social => World.Container.Resolve<SocialSignals>();

    /// <summary>Stores the photo and its preview of <paramref name="day"/>.</summary>
    public void WritePhoto(int day)
    {
        var png = PngCodec.Encode(PhotoSize, PhotoSize, new byte[PhotoSize * PhotoSize * 4]);
        Album.SavePhoto(day, png, png);
    }

    /// <summary>Sets the panel parameters and shows the feed replacing the menu, as the menu does; runs until it is shown.</summary>
    public InstagramPanel OpenFeed(bool collection, long? currentSub = null, long? newSub = null, bool newRank = false, bool quickLoad = false)
    {
        World.Container.AddPanelsParams("Collection", collection);
        World.Container.AddPanelsParams(InstagramPanel.CurrentSubKey, currentSub ?? Save.Subscriber);
        World.Container.AddPanelsParams(InstagramPanel.NewSubKey, newSub ?? currentSub ?? Save.Subscriber);
        World.Container.AddPanelsParams(InstagramPanel.NewRankKey, newRank);
        World.Container.AddPanelsParams(InstagramPanel.QuickLoadKey, quickLoad);
        Ui.ShowUiPanel(GameScenes.Instagram, true);
        Assert.True(Host.RunUntil(() => Ui.IsShowed(GameScenes.Instagram), 5f), "the feed never showed");
        return (InstagramPanel)Ui.FindInitialisedUiPanel(GameScenes.Instagram)!;
    }

    /// <summary>The laid-out tile of <paramref name="day"/>.</summary>
    public InstagramPhotoDay Tile(InstagramPanel feed, int day)
    {
        var grid = feed.InstagramPaginationManager!.InstagramScrollView!;
        return grid.GetLastPhotoChild(day)?.GetComponent<InstagramPhotoDay>() ?? throw new InvalidOperationException($"no tile of day {day} is laid out");
    }

    public void Settle(UiPanelBase panel) => _game.Settle(panel);

    public void Tap(Engine.Core.Component control) => _game.Tap(control);

    public void WaitUnloaded(string name) => _game.WaitUnloaded(name);

    public T Shown<T>(string name)
        where T : UiPanelBase
    {
        Assert.True(Host.RunUntil(() => Ui.IsShowed(name), 5f), $"'{name}' never showed");
        return (T)Ui.FindInitialisedUiPanel(name)!;
    }

    public void Dispose() => _game.Dispose();
}
