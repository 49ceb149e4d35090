using Engine.Core;
using LacePress.Art;
using LacePress.Art.Girls;
using LacePress.Art.Textures;
using LacePress.Art.Ui;
using LacePress.Screens;
using LacePress.Screens.Personalization;
using LacePress.Screens.RankProgress;
using LacePress.Screens.Settings;
using LacePress.Social.Feed;

namespace LacePress.App;

/// <summary>
/// Start-up work that needs no world, started on worker threads as the game boots, so that it runs while the
/// first frames are drawn and the loading screen waits for the publisher SDK: the art that the loading screen, the
/// panel warm-up and the first home screen show (painted into the art cache when it is not there yet, read and
/// decoded from it when it is), the panels' painted skins and the girl's meshes, queued in the order they are first
/// needed. The skins are handed to the world after the SDK wait; the scenes' builders then find them instead of
/// painting them. The first user of a piece of art or a skin still being painted waits for it rather than painting it
/// a second time beside it.
/// </summary>
internal sealed class StartUpJobs
{
    /// <summary>The cached art of the loading screen.</summary>
    private static readonly string[] LoadingArt =
    [
        UiAssets.SkinTextures + "Card", UiAssets.SkinTextures + "Shadow", UiAssets.SkinTextures + "Circle",
        ArtPaths.UiIcons + "HeartWhite", ArtPaths.UiIcons + "HomeWhite", ArtPaths.UiIcons + "SettingsWhite",
        ArtPaths.UiIcons + "Camera", ArtPaths.UiIcons + "Trophy", ArtPaths.UiIcons + "StarWhite",
    ];

    /// <summary>The cached art of the panel warm-up and the game scene, in the order it is first needed.</summary>
    private static readonly string[] LaterArt =
    [
        ArtPaths.UiIcons + "Subscribers", ArtPaths.UiIcons + TutorialHandArt.Name, ArtPaths.UiIcons + "Check",
        ArtPaths.RankIcons + "Default", ArtPaths.RankIcons + "Mini/" + RankIcons.Ranks[0].Name,
        SetAssets.Floor, ArtPaths.Walls + "Studio", SetAssets.Quilt, ArtPaths.HintMain, ArtPaths.HintVariant,
        EffectAssets.Particles + "Puff", EffectAssets.Particles + "Sparkle",

        // A first start plays the first wall.
        ArtPaths.Walls + WallPainter.Names[0],
    ];

    private readonly Task<SettingsSkin> _settings;
    private readonly Task<StageSkin> _stage;
    private readonly Task<RankSkin> _ranks;
    private readonly Task<FeedSkin> _feed;
    private readonly Task? _girl;
    private readonly GameArt? _art;

    private StartUpJobs(World world)
    {
        var art = world.Container.TryResolve<GameArt>(out var found) ? found : null;
        _art = art;
        if (art is not null)
        {
            ScreenSkin.PaintAhead(art.Cache);
            Array.ForEach(LoadingArt, path => art.PaintAhead(path, readCached: true));
        }

        _feed = Task.Run(static () => new FeedSkin());
        _settings = Task.Run(static () => new SettingsSkin());
        _stage = Task.Run(static () => new StageSkin());
        _ranks = Task.Run(static () => new RankSkin());
        if (art is not null)
        {
            Array.ForEach(LaterArt, path => art.PaintAhead(path, readCached: true));
        }

        // The girl is first built when the game scene wakes, after all of the above is needed.
        if (world.Container.TryResolve<GirlMeshesAhead>(out var girl))
        {
            _girl = girl.Start();
        }
    }

    /// <summary>
    /// Whether a build step that needs the girl's meshes waits for them a frame at a time (the window) instead of in
    /// the frame (a headless game, so that it plays the same frame by frame).
    /// </summary>
    public bool WaitsInFrames { get; set; }

    /// <summary>The art of the game scene is still being painted or read ahead and the frames wait for it.</summary>
    public bool IsArtPending => WaitsInFrames && _art is { } art && Array.Exists(LaterArt, art.IsPaintingAhead);

    /// <summary>The girl's meshes are still being made and the frames wait for them.</summary>
    public bool IsGirlPending => WaitsInFrames && _girl is { IsCompleted: false };

    /// <summary>The jobs of <paramref name="world"/>, started by the first call.</summary>
    public static StartUpJobs Begin(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Container.TryResolve<StartUpJobs>(out var jobs))
        {
            jobs = new StartUpJobs(world);
            world.Container.BindInstance(jobs);
        }

        return jobs;
    }

    /// <summary>
    /// Binds the skins in <paramref name="world"/>'s container where none is bound yet, each taken from its job
    /// when first asked for: at once when done, after waiting for it when still being painted. A failed job's skin
    /// is painted there instead.
    /// </summary>
    public void HandTo(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Bind(world, _settings, static () => new SettingsSkin());
        Bind(world, _stage, static () => new StageSkin());
        Bind(world, _ranks, static () => new RankSkin());
        Bind(world, _feed, static () => new FeedSkin());
    }

    private static void Bind<T>(World world, Task<T> job, Func<T> paint)
        where T : class
    {
        if (world.Container.HasBinding<T>())
        {
            return;
        }

        world.Container.BindSingle(_ =>
        {
            ((Task)job).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            return job.IsCompletedSuccessfully ? job.GetAwaiter().GetResult() : paint();
        });
    }
}
