using Engine.Core;
using LacePress.Platform;

namespace LacePress.Device;

/// <summary>
/// Whether the device is online, kept current by one probe loop, one per world. The loop starts with the first
/// caller that needs the flag (<see cref="CheckConnection"/>) and belongs to a behaviour of the world, so it stops
/// with the game. Until it has run, the flag is false; in a world without an installed probe it stays false.
/// </summary>
public sealed class Network : IDisposable
{
    public const int NetworkNotReachableDelayMs = 1000;

    private readonly Installation? _installed;
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _stopped;

    private Network(Installation? installed)
    {
        _installed = installed;
    }

    /// <summary>The result of the latest probe.</summary>
    public bool IsNetworkAvailable { get; internal set; }

    /// <summary>Probes finished since the loop started (for diagnostics and tests).</summary>
    public int CompletedProbes { get; private set; }

    public bool IsLoopStarted => _cancellationTokenSource is not null;

    /// <summary>
    /// Binds the connectivity of <paramref name="world"/> over the probe and reachability given; the loop stops when
    /// the world is torn down (or when a later install replaces this one).
    /// </summary>
    public static Network Install(World world, ConnectivitySettings settings, IConnectivityProbe probe, INetworkReachability reachability)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(probe);
        ArgumentNullException.ThrowIfNull(reachability);
        if (world.Container.TryResolve<Network>(out var previous))
        {
            previous.Dispose();
        }

        var network = new Network(new Installation(world, settings, probe, reachability));
        world.Container.BindInstance(network);
        world.TearingDown += network.Dispose;
        return network;
    }

    /// <summary>The connectivity of <paramref name="world"/>; without an installed probe, one that stays offline.</summary>
    public static Network Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<Network>(out var network) ? network : new Network(null);
    }

    /// <summary>Starts the probe loop; returns at once and does nothing when it runs already (or nothing is installed).</summary>
    public void CheckConnection()
    {
        if (_cancellationTokenSource is not null || _stopped || _installed is not { } installed || installed.World.IsTornDown)
        {
            return;
        }

        _cancellationTokenSource = new CancellationTokenSource();
        var owner = installed.World.CreateObject("Network");
        installed.World.Scenes.DontDestroyOnLoad(owner);
        owner.SetActive(false);
        var loop = owner.AddComponent<NetworkProbeLoop>();
        loop.Configure(this, installed.Settings, _cancellationTokenSource.Token);
        installed.Loop = loop;
        owner.SetActive(true);
    }

    /// <summary>False after a one-second pause when the device has no network at all; otherwise the probe's answer.</summary>
    public async Task<bool> IsSuccessNetwork()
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
    public Task<bool> CheckInternetConnection()
    {
        if (_installed is not { } installed || _cancellationTokenSource is null)
        {
            return Task.FromResult(false);
        }

        return installed.Probe.ProbeAsync(_cancellationTokenSource.Token);
    }

    internal void ProbeFinished(bool online)
    {
        IsNetworkAvailable = online;
        CompletedProbes++;
    }

    /// <summary>Cancels the probe in flight and ends the loop for good; the flag reads offline again.</summary>
    public void Dispose()
    {
        _stopped = true;
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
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
