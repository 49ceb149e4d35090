using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Settings;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Social;
using LacePress.Social.Post;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Post;

/// <summary>
/// The game booted headless to the menu with the real photo post panel (the feed and the rest are probes), the
/// subscriber and like draws pinned to fixed factors, and the haptics on; opens the post as the presentation
/// stage would after a level.
/// </summary>
internal sealed class PostGame : IDisposable
{
    /// <summary>The subscriber growth factor r and the like percentage p every draw gives.</summary>
    public const float GrowthFactor = 3f;
    public const float LikePercent = 80f;

    private readonly OverlayGame _game;

    /// <param name="prepare">Runs on the store before boot (saved level, subscribers, likes ...).</param>
    public PostGame(Action<IKeyValueStore>? prepare = null)
    {
        _game = new OverlayGame(realPanels: PostScenes.Scenes, beforeBoot: store =>
        {
            store.SetInt(SaveData.CONST_VIBRATION, 1);
            prepare?.Invoke(store);
        });
        Save.SubsConfig = new SubsConfig
        {
            minRangeMultiplySub = GrowthFactor,
            maxRangeMultiplySub = GrowthFactor,
            minRangePercentLikes = LikePercent,
            maxRangePercentLikes = LikePercent,
        };
    }

    public OverlayGame Game => _game;

    public World World => _game.World;

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    public UiManager Ui => _game.Ui;

    public IKeyValueStore Store => _game.Store;

    public SaveData Save => SaveData.Of(World)!;

    /// <summary>The world's social-screen signals.</summary>
    public SocialSignals Social => World.Container.Resolve<SocialSignals>();

    public GameCatalogues Catalogues => World.Container.Resolve<GameCatalogues>();

    /// <summary>Shows the post panel and waits until it has initialised.</summary>
    public InstagramPhotoPanel Open() => _game.Open<InstagramPhotoPanel>(GameScenes.InstagramPhoto);

    /// <summary>Runs until the Show clip has ended and the subscribers have been added.</summary>
    public void UntilSubscribersAdded(InstagramPhotoPanel panel) =>
        Assert.True(Host.RunUntil(() => panel.SubscribersIncremented, 5f), "the Show clip never ended");

    /// <summary>Runs until the post has asked for the feed (a probe here).</summary>
    public void UntilFeedShown() => Assert.True(Host.RunUntil(() => Ui.IsShowed(GameScenes.Instagram), 15f), "the feed was never opened");

    /// <summary>A panel parameter as the feed would read it.</summary>
    public T Param<T>(string key) => World.Container.Resolve<T>(key);

    /// <summary>Writes <paramref name="count"/> stored photos, so that replays of those days are allowed.</summary>
    public void StorePhotos(int count)
    {
        var album = World.Container.Resolve<PhotoAlbum>();
        for (var day = 1; day <= count; day++)
        {
            album.SavePhoto(day, [0], [0]);
        }
    }

    /// <summary>Starts a replay of <paramref name="day"/> the way the photo preview does.</summary>
    public void Replay(int day)
    {
        StorePhotos(Save.Level - 1);
        var game = World.Container.Resolve<GameManager>();
        game.LaunchReloadLevel(day);
        Assert.True(game.IsReloadLevel, "the replay did not start");
    }

    /// <summary>
    /// A cell of a stand-in feed grid on its own canvas, at <paramref name="anchoredPosition"/> from the canvas centre,
    /// turned by <paramref name="degrees"/> and of <paramref name="size"/> canvas units.
    /// </summary>
    public RectTransform Cell(Vector2 anchoredPosition, float degrees, Vector2 size)
    {
        var canvas = UiElements.CreateCanvas(World, "FeedStandIn", 10);
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        var cell = UiElements.Placed(canvas.Transform, "DayCell", anchoredPosition, size);
        cell.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return cell;
    }

    /// <summary>Raises the feed's "last day laid out" signal with <paramref name="cell"/>, as the feed grid does.</summary>
    public void RaiseLastDayAvailable(GameObject cell) => Social.RaiseLastDayAvailable(cell);

    public void Dispose() => _game.Dispose();
}
