using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using LacePress.Ads;
using LacePress.Debug;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Platform;

namespace Game.Tests.Services.Fixtures;

/// <summary>A headless host (fixed step, temporary data folder, injected input) for the service tests.</summary>
internal sealed class ServiceWorld : IDisposable
{
    public const float FrameDelta = HeadlessHost.DefaultFrameDelta;

    public ServiceWorld(int seed = 7, int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(seed, screenWidth: width, screenHeight: height);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public IKeyValueStore Store => Host.Store;

    public DataFolder Folder => Host.DataFolder;

    public InstalledPlatform? Platform { get; private set; }

    public DesktopPublisherSdk Sdk => Platform?.Sdk ?? throw new InvalidOperationException("Install the platform first.");

    /// <summary>The world's SDK facade (one without an SDK before the platform is installed).</summary>
    public TarvikSdk Facade => TarvikSdk.Of(World);

    public TarvikAdsManager Ads => World.Container.Resolve<TarvikAdsManager>();

    public Network Network => World.Container.Resolve<Network>();

    public VibroManager Vibro => World.Container.Resolve<VibroManager>();

    public CreativeDebugSignals DebugSignals => World.Container.Resolve<CreativeDebugSignals>();

    /// <summary>Installs the platform services and runs one frame so the SDK stand-in reports itself initialised.</summary>
    public InstalledPlatform InstallPlatform(PublisherSdkSettings? sdk = null, ConnectivitySettings? connectivity = null, string? flags = null, bool debug = false, IConnectivityProbe? probe = null, INetworkReachability? reachability = null)
    {
        Platform = PlatformServices.Install(World, new PlatformOptions
        {
            Settings = new PlatformSettings { PublisherSdk = sdk ?? new PublisherSdkSettings(), Connectivity = connectivity ?? new ConnectivitySettings() },
            FlagOverrides = flags,
            Debug = debug,
            Probe = probe,
            Reachability = reachability ?? new FixedReachability(true),
            AnalyticsClock = new FixedClock(),
        });
        Step();
        return Platform;
    }

    /// <summary>A new world with the platform installed; its services replace those of any other live world.</summary>
    public static ServiceWorld WithPlatform(PublisherSdkSettings sdk)
    {
        var world = new ServiceWorld();
        world.InstallPlatform(sdk);
        return world;
    }

    public SaveData AddSaveData()
    {
        var go = World.CreateObject("SaveData");
        return go.AddComponent<SaveData>();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void Dispose() => Host.Dispose();
}
