/*
 * Builds the small world the rank tests share, on a headless host with a test SDK. The
 * constructor's order matters: flags and save come first, then the content context with this
 * object as its roster state, then the ranks and girls that use the context. Widgets and Screens
 * put the real views on top, and Settle runs the host until a tween is over. Level and the
 * collection flag are read afresh on each access, so a test may change them after construction.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Game.Tests.Fixtures;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens;
using LacePress.Screens.RankProgress;
using LacePress.Social.Ranks;

namespace Game.Tests.Social.Ranks;

/// <summary>
/// A headless world with saved progress, remote flags the test sets, a small rank table and a day roster
/// (default: ranks at levels 1, 5 and 12; collection girls at days 1, 3, 8 and 10), and builders of the real
/// rank widgets and rank screens over them.
/// </summary>
internal sealed class RankWorld : IRosterState, IDisposable
{
    /// <summary>
    /// Ranks are named Rank0, Rank1 and so on by position, not by level: the rank at level 5 is
    /// Rank1.
    /// </summary>
    public static readonly int[] DefaultRanks = [1, 5, 12];
    /// <summary>
    /// The first girl shares day 1 with the first rank, and the widgets do not count her among the
    /// girls between ranks.
    /// </summary>
    public static readonly int[] DefaultGirls = [1, 3, 8, 10];

    public RankWorld(int level, bool girlCollection = true, int[]? ranks = null, int[]? girls = null)
    {
        // Sdk has an initialiser and so exists before this body runs; the host must be created
        // first, since World is read through it.
        Host = new HeadlessHost(3);
        Sdk.InterstitialsAvailable = false;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        Sdk.Flags.EnableGirlCollection = girlCollection ? 1 : 0;
        // The save gets a frame of its own before the level is written to it.
        Save = World.CreateObject("Save").AddComponent<SaveData>();
        Host.Step();
        Save.Level = level;
        Context = ContentContext.For(World);
        // Hands out this object before it is complete. That works because Level reads Save, which
        // is already set.
        Context.Roster = this;
        Ranks = new RanksConfig([.. (ranks ?? DefaultRanks).Select((at, i) => Rank("Rank" + i, at))], Path("Sprites/Ranks/Default"), RanksConfig.DefaultEndGameLevels, Context);
        // Girls and days are paired by position: the girl at index i becomes available on day i of
        // this list.
        var days = girls ?? DefaultGirls;
        var configs = days.Select((_, i) => new CharacterConfig
        {
            nameCharacter = "Girl" + i,
            bodyResources = Path("Body"),
            mainTextureBodyResources = Path("Skin"),
            hairResources = Path("Hair"),
            clothesUpResources = Path(string.Empty),
            clothesDownResources = Path(string.Empty),
        }).ToList();
        Roster = new CharacterCollection(configs, Ranks, [.. days.Select((day, i) => new CharacterRequirementCollection(configs[i], day, Path("Collection"), Path("Progress"), Context))], Context);
        Kit = new ScreenKit(World, new ScreenSkin(World.Assets));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public TestSdk Sdk { get; } = new();

    public SaveData Save { get; }

    public ContentContext Context { get; }

    public RanksConfig Ranks { get; }

    public CharacterCollection Roster { get; }

    public ScreenKit Kit { get; }

    public int Level => Save.Level;

    /// <summary>
    /// Goes through the installed SDK rather than the constructor argument, so the flag takes the
    /// same route as in the game.
    /// </summary>
    public bool IsEnableGirlCollection => TarvikSdk.Of(World).GetGameConfig().IsEnableGirlCollection;

    public bool IsEnableRVGirlCollection => false;

    public CharacterConfig? CurrentCharacter => null;

    /// <summary>
    /// Does nothing, so selecting a girl leaves no trace in these tests.
    /// </summary>
    public void SelectGirlCollection(int index)
    {
    }

    /// <summary>The menu's widget collection as the menu scene builds it, under a canvas of its own.</summary>
    public RankProgressCollection Widgets()
    {
        // Another call builds a second set of widgets on its own canvas. The canvas is switched on
        // only after the build, and one frame is run so the widgets are ready for Init.
        var (canvas, content) = Kit.Canvas("Widgets", 0);
        var collection = RankProgressScene.Build(Kit, new RankSkin(), content.Transform, new System.Numerics.Vector2(0.5f, 1f), System.Numerics.Vector2.Zero, Ranks, Roster);
        canvas.GameObject.SetActive(true);
        Host.Step();
        return collection;
    }

    public RankWidgets Screens() => new(Kit, new RankSkin());

    /// <summary>Runs frames until no tween moves <paramref name="target"/> any more.</summary>
    public void Settle(EngineObject target) =>
        Assert.True(Host.RunUntil(() => !World.GetSystem<Engine.Tweening.TweenSystem>().IsTweening(target), 5f), "the tween never ended");

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The points are 1,000 per level, so the rank at level 12 asks for 12,000 subscribers.
    /// </summary>
    private Rank Rank(string name, int level) =>
        new(name, Path(name), Path(name), Path(name), level, Color.White, Color.White, level * 1000L);

    private ItemResources Path(string path) => new(path, Context);
}
