using Engine.Core;
using LacePress.Platform;

namespace Korvane.Core;

/// <summary>
/// Whether the device is online, kept current by one probe loop. The loop starts with the first caller that needs
/// the flag (<see cref="CheckConnection"/>) and belongs to a behaviour of the installed world, so it stops with the
/// game. Until it has run, the flag is false.
/// </summary>
public static class Network
{
    public const int NetworkNotReachableDelayMs = 1000;

    private static CancellationTokenSource? m_cancellationTokenSource;
    private static Installation? _installed;

    /// <summary>The result of the latest probe.</summary>
    public static bool IsNetworkAvailable { get; internal set; }

    /// <summary>Probes finished since the loop started (for diagnostics and tests).</summary>
    public static int CompletedProbes { get; private set; }

    public static bool IsLoopStarted => m_cancellationTokenSource is not null;

    /// <summary>Sets the probe and reachability used by the loop of <paramref name="world"/>; everything resets when it is torn down.</summary>
    public static void Install(World world, ConnectivitySettings settings, IConnectivityProbe probe, INetworkReachability reachability)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(probe);
        ArgumentNullException.ThrowIfNull(reachability);
        Reset();
        _installed = new Installation(world, settings, probe, reachability);
        world.TearingDown += () =>
        {
            if (_installed?.World == world)
            {
                Reset();
            }
        };
    }

    /// <summary>Starts the probe loop; returns at once and does nothing when it runs already (or nothing is installed).</summary>
    public static void CheckConnection()
    {
        if (m_cancellationTokenSource is not null || _installed is not { } installed || installed.World.IsTornDown)
        {
            return;
        }

        m_cancellationTokenSource = new CancellationTokenSource();
        var owner = installed.World.CreateObject("Network");
        installed.World.Scenes.DontDestroyOnLoad(owner);
        owner.SetActive(false);
        var loop = owner.AddComponent<NetworkProbeLoop>();
        loop.Configure(installed.Settings, m_cancellationTokenSource.Token);
        installed.Loop = loop;
        owner.SetActive(true);
    }

    /// <summary>False after a one-second pause when the device has no network at all; otherwise the probe's answer.</summary>
    public static async Task<bool> IsSuccessNetwork()
    {
        if (_installed is not { Loop: { } loop } installed)
        {
            return false;
        }

        if (!installed.Reachability.IsReachable)
        {
            await installed.World.Waits.Delay(NetworkNotReachableDelayMs / 1000f, loop, unscaled: true);
            return false;
        }

        return await CheckInternetConnection().ConfigureAwait(false);
    }

    /// <summary>One probe of the configured address (true without an address).</summary>
    public static Task<bool> CheckInternetConnection()
    {
        if (_installed is not { } installed || m_cancellationTokenSource is null)
        {
            return Task.FromResult(false);
        }

        return installed.Probe.ProbeAsync(m_cancellationTokenSource.Token);
    }

    internal static void ProbeFinished(bool online)
    {
        IsNetworkAvailable = online;
        CompletedProbes++;
    }

    private static void Reset()
    {
        m_cancellationTokenSource?.Cancel();
        m_cancellationTokenSource?.Dispose();
        m_cancellationTokenSource = null;
        _installed = null;
        IsNetworkAvailable = false;
        CompletedProbes = 0;
    }

    private sealed class Installation(World world, ConnectivitySettings settings, IConnectivityProbe probe, INetworkReachability reachability)
    {
        public World World { get; } = world;

        public ConnectivitySettings Settings { get; } = settings;

        public IConnectivityProbe Probe { get; } = probe;

        public INetworkReachability Reachability { get; } = reachability;

        public NetworkProbeLoop? Loop { get; set; }
    }
}
