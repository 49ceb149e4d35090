using Engine.Core;
using Engine.Storage;
using LacePress.Debug;
using LacePress.Device;
using LacePress.UiFramework.Panels;

namespace LacePress.Platform;

/// <summary>
/// Installs the desktop stand-ins of the phone and publisher services into a world at boot: the SDK (which starts
/// itself) with its facade and interstitial manager, haptics, the connectivity probe, the debug switch with the
/// command registry, and the framework's UI signals. Each is bound in the world's container and lives and dies with
/// that world.
/// </summary>
public static class PlatformServices
{
    public static InstalledPlatform Install(World world, PlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var log = world.Log;
        var settings = options.Settings ?? PlatformSettings.Load(options.ContentPath(PlatformSettings.FileName), log);
        var flags = RemoteFlagsFile.Load(options.ContentPath(RemoteFlagsFile.FileName), RemoteFlagOverrides.Parse(options.FlagOverrides), log);

        world.Container.BindInstance(new CoreUiEvents());
        var debugManager = DebugMode.Install(world, options.Debug);

        var haptics = new DesktopHaptics();
        VibroManager.Install(world, haptics);

        var probe = options.Probe ?? CreateProbe(world, settings.Connectivity);
        Network.Install(world, settings.Connectivity, probe, options.Reachability ?? new SystemNetworkReachability());

        var sdkSettings = settings.PublisherSdk;
        AnalyticsFile? analytics = null;
        if (world.Container.TryResolve<DataFolder>(out var folder))
        {
            analytics = new AnalyticsFile(folder, sdkSettings.AnalyticsFileName, sdkSettings.AnalyticsMaxBytes, log, options.AnalyticsClock);
        }
        else
        {
            log.Warning("No data folder: analytics events are not written");
        }

        var host = world.CreateObject("PublisherSdk");
        world.Scenes.DontDestroyOnLoad(host);
        host.SetActive(false);
        var sdk = host.AddComponent<DesktopPublisherSdk>();
        sdk.Configure(sdkSettings, flags, analytics);
        TarvikSdk.Install(world, sdk, sdkSettings);
        host.SetActive(true);

        world.Container.BindInstance<IHapticsBackend>(haptics);
        return new InstalledPlatform(sdk, haptics, debugManager, settings);
    }

    /// <summary>
    /// Needs an absolute address and a positive timeout, or the constructors throw.
    /// PlatformSettings.Load checks both; settings passed directly in the options must already meet
    /// them.
    /// </summary>
    private static IConnectivityProbe CreateProbe(World world, ConnectivitySettings settings)
    {
        if (settings.ProbeAddress.Length == 0)
        {
            return new AlwaysOnlineProbe();
        }

        var probe = new HttpHeadProbe(new Uri(settings.ProbeAddress), TimeSpan.FromSeconds(settings.TimeoutSeconds));
        world.TearingDown += probe.Dispose;
        return probe;
    }
}
