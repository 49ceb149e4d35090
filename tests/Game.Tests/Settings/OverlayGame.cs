using System.Numerics;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Fixtures;
using Game.Tests.Flow;
using LacePress.App;
using LacePress.Game;
using LacePress.Platform;
using LacePress.Screens.Settings;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Settings;

/// <summary>
/// The game booted headless to the menu with the real "Settings" and "RateUs" panels (the other panels are probes)
/// and a recording SDK; opens an overlay and taps its controls through the pointer.
/// </summary>
internal sealed class OverlayGame : IDisposable
{
    private readonly FlowFixture _flow;

    /// <param name="links">The outside addresses bound for the panels; none when null.</param>
    /// <param name="realPanels">The panels built by their real scene builders; the overlays when null.</param>
    /// <param name="beforeBoot">Runs on the store before the game boots; the game then boots to a real or probe menu.</param>
    /// <param name="dataFolder">A data folder to keep between games; a temporary one when null.</param>
    public OverlayGame(SettingsLinks? links = null, IReadOnlyCollection<string>? realPanels = null, Action<IKeyValueStore>? beforeBoot = null, string? dataFolder = null)
    {
        var real = realPanels ?? SettingsScenes.Scenes;
        _flow = new FlowFixture(dataFolder: dataFolder, boot: beforeBoot is null, panels: [.. GameScenes.cachedSceneNames.Except(real)]);
        if (beforeBoot is not null)
        {
            beforeBoot(Store);
            GameBoot.Start(World);
            Assert.True(Host.RunUntil(() => Ui.IsShowed(GameScenes.Menu) && World.Container.HasBinding<GameManager>(), 30f), "the game never reached the menu");
        }

        Sdk.GdprApplicable = null;
        TarvikSdk.Install(World, Sdk, new PublisherSdkSettings());
        if (links is not null)
        {
            World.Container.BindInstance(links);
        }
    }

    public TestSdk Sdk { get; } = new();

    public Engine.Hosting.HeadlessHost Host => _flow.Host;

    public Engine.Core.World World => _flow.World;

    public UiManager Ui => _flow.Ui;

    public IKeyValueStore Store => Host.Store;

    public DesktopHaptics Haptics => (DesktopHaptics)World.Container.Resolve<IHapticsBackend>();

    /// <summary>Shows <paramref name="name"/> over the menu and waits until its panel has initialised.</summary>
    public T Open<T>(string name)
        where T : UiPanelBase
    {
        Ui.ShowUiPanel(name, false);
        Assert.True(Host.RunUntil(() => Ui.IsShowed(name), 5f), $"'{name}' never showed");
        return (T)Ui.FindInitialisedUiPanel(name)!;
    }

    /// <summary>Runs until the panel's clips have ended.</summary>
    public void Settle(UiPanelBase panel) => Assert.True(Host.RunUntil(() => !panel.IsInAnimation(), 5f), "the panel's clip never ended");

    /// <summary>Runs until <paramref name="name"/> has been hidden and its scene unloaded.</summary>
    public void WaitUnloaded(string name) =>
        Assert.True(Host.RunUntil(() => !Ui.IsShowed(name) && !Ui.IsInitialised(name), 5f), $"'{name}' was never unloaded");

    /// <summary>Presses and releases the pointer on the centre of <paramref name="control"/>, then lets a frame pass.</summary>
    public void Tap(Engine.Core.Component control)
    {
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(r.X + (r.Width / 2f), Host.Screen.Height - (r.Y + (r.Height / 2f)));
        Host.Click(at.X, at.Y);
        Host.Step();
    }

    public void Dispose() => _flow.Dispose();
}
