using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Flow;
using Game.Tests.Services.Fixtures;
using LacePress.App;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Social;
using LacePress.Social.Girls;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Social.Girls;

/// <summary>
/// The game booted headless to a probe menu with the real girl screens, the girl collection flag on (and the
/// rewarded unlocking flag when asked), saved progress prepared before boot, and an SDK whose rewarded adverts the
/// test closes by hand. Roster: Anna day 1, Bella 3, Chloe 5, Daria 8, Elena 12, Freya 16, Gina 20, Hana 25.
/// </summary>
internal sealed class GirlsGame : IDisposable
{
    public const string Anna = "Anna";
    public const string Bella = "Bella";
    public const string Chloe = "Chloe";

    private readonly int _level;

    /// <param name="level">The saved level (the day).</param>
    /// <param name="rewarded">The rewarded unlocking flag.</param>
    /// <param name="open">The girls open before boot.</param>
    /// <param name="girl">The collection index saved as the level's girl, if any.</param>
    public GirlsGame(int level, bool rewarded, string[] open, int? girl = null)
    {
        _level = level;
        var flags = rewarded ? "EnableGirlCollection=1,EnableRVGirlCollection=1" : "EnableGirlCollection=1";
        Host = new HeadlessHost(seed: 3);
        var options = new PlatformOptions { FlagOverrides = flags, Probe = new FixedProbe(true), Reachability = new FixedReachability(true) };
        Catalogues = GameBoot.Install(World, options, new EmptySet());
        var templates = World.Container.Resolve<ModuleTemplates>();
        foreach (var name in Catalogues.Stage.Modules)
        {
            templates.Register(name, w => w.CreateTemplate(name).AddComponent<ProbeModule>());
        }

        foreach (var panel in GameScenes.cachedSceneNames.Except(GirlScenes.Scenes))
        {
            World.Scenes.Register(panel, _ => World.CreateObject(panel).AddComponent<Game.Tests.Flow.ProbePanel>());
        }

        Store.SetInt(SaveData.CONST_LEVEL, level);
        Store.SetInt(SaveData.CONST_RATEUS, 1);
        Store.SetInt(SaveData.CONST_VIBRATION, 1);
        foreach (var name in open)
        {
            Store.SetInt("SAVE_" + name, 1);
        }

        if (girl is { } index)
        {
            Store.SetString(SaveData.CONST_SAVER_LEVEL + level, $"0#0#0#{index}");
        }

        GameBoot.Start(World);
        Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Menu && World.Container.HasBinding<GameManager>(), 30f), "the game never reached the menu");
        Sdk.Flags.EnableGirlCollection = 1;
        Sdk.Flags.EnableRVGirlCollection = rewarded ? 1 : 0;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public GameCatalogues Catalogues { get; }

    public TestSdk Sdk { get; } = new();

    public UiManager Ui => World.Container.Resolve<UiManager>();

    public DesktopHaptics Haptics => (DesktopHaptics)World.Container.Resolve<IHapticsBackend>();

    public RewardCamera Camera => World.Container.Resolve<RewardCamera>();

    public GameManager Game => World.Container.Resolve<GameManager>();

    public CharactersManager Characters => World.Container.Resolve<CharactersManager>();

    /// <summary>The world's social-screen signals.</summary>
    public SocialSignals Social => World.Container.Resolve<SocialSignals>();

    /// <summary>The collection index saved as the girl of the current level.</summary>
    public int SavedGirl => int.Parse(Store.GetString(SaveData.CONST_SAVER_LEVEL + _level, "").Split('#')[3], System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsOpen(IKeyValueStore store, string girl) => store.GetInt("SAVE_" + girl, 0) != 0;

    public bool IsOpen(string girl) => IsOpen(Store, girl);

    /// <summary>Shows <paramref name="name"/> as the menu or the feed would (replacing the other panels) and waits until its clips have ended.</summary>
    public T Open<T>(string name)
        where T : UiPanelBase
    {
        Ui.ShowUiPanel(name, true);
        Assert.True(Host.RunUntil(() => Ui.IsShowed(name), 5f), $"'{name}' never showed");
        var panel = (T)Ui.FindInitialisedUiPanel(name)!;
        Settle(panel);
        return panel;
    }

    public void Settle(UiPanelBase panel) => Assert.True(Host.RunUntil(() => !panel.IsInAnimation(), 5f), "the panel's clip never ended");

    /// <summary>Runs until the probe menu has replaced <paramref name="name"/> and its scene is gone.</summary>
    public void WaitForMenu(string name) =>
        Assert.True(Host.RunUntil(() => Ui.PanelName == GameScenes.Menu && !Ui.IsInitialised(name), 5f), $"'{name}' never gave way to the menu");

    /// <summary>Presses and releases the pointer on the centre of <paramref name="control"/>, then lets a frame pass.</summary>
    public void Tap(Component control)
    {
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(r.X + (r.Width / 2f), Host.Screen.Height - (r.Y + (r.Height / 2f)));
        Host.Click(at.X, at.Y);
        Host.Step();
    }

    /// <summary>Holds the pointer on the middle of the screen for <paramref name="seconds"/>.</summary>
    public void Hold(float seconds)
    {
        Host.PointerDown(540f, 960f);
        Host.RunFor(seconds);
        Host.PointerUp(540f, 960f);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
