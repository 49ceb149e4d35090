using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Services.Fixtures;
using Game.Tests.Settings;
using LacePress.Device;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Screens.BraSelection;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Screens.BraSelection;

/// <summary>
/// The game booted headless to the menu on a chosen level with the real "BraSelection" panel (the others are
/// probes, the stage modules too), bra variants on, a fixed connectivity answer and an SDK whose adverts the test drives.
/// </summary>
internal sealed class BraSelectionGame : IDisposable
{
    /// <summary>Level 4 offers three variants, the third in the reward slot.</summary>
    public const int ThreeVariantLevel = 4;

    private readonly OverlayGame _game;

    public BraSelectionGame(bool rewardedSelection, bool advertAvailable = true, bool online = true, int level = ThreeVariantLevel)
    {
        _game = new OverlayGame(realPanels: BraSelectionScenes.Scenes, beforeBoot: store => store.SetInt(SaveData.CONST_LEVEL, level));
        Sdk.Flags.EnableLevelVariants = 1;
        Sdk.Flags.EnableRVBraSelection = rewardedSelection ? 1 : 0;
        Sdk.RewardedEverywhere = advertAvailable;
        Sdk.OneRewardedAtATime = true;
        Sdk.InterstitialsAvailable = false;
        Sdk.GdprApplicable = null;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        Network.Install(World, new ConnectivitySettings(), new FixedProbe(online), new FixedReachability(true));
    }

    public TestSdk Sdk { get; } = new();

    public Engine.Core.World World => _game.World;

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    public UiManager Ui => _game.Ui;

    public GameManager Game => World.Container.Resolve<GameManager>();

    /// <summary>A level was launched: the stage modules were built.</summary>
    public bool LevelLaunched => Game.ModuleManager.ActiveModules.Count > 0;

    /// <summary>The variant saved for the current level; null when none was saved.</summary>
    public int? SavedVariant => SaveData.Of(World) is { } save && Host.Store.HasKey("VARIANTS_LEVEL" + save.Level) ? save.LoadVariantsLevel(save.Level) : null;

    /// <summary>Shows the panel in place of the menu, as Play does, and waits until its Show clip has ended.</summary>
    public BraSelectionPanel Open()
    {
        Ui.ShowUiPanel(GameScenes.BraSelection, true);
        Assert.True(Host.RunUntil(() => Ui.IsShowed(GameScenes.BraSelection), 5f), "the bra selection never showed");
        var panel = (BraSelectionPanel)Ui.FindInitialisedUiPanel(GameScenes.BraSelection)!;
        _game.Settle(panel);
        return panel;
    }

    public void Tap(Engine.Core.Component control) => _game.Tap(control);

    public void Settle(UiPanelBase panel) => _game.Settle(panel);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public static bool HitTesterOn(BraSelectionPanel panel) => panel.GetComponent<HitTester>()!.Enabled;

    public void Dispose() => _game.Dispose();
}
