using System.Collections;
using Engine.Core;
using Engine.Routines;
using LacePress.Platform;

namespace LacePress.Device;

/// <summary>
/// Owns the connectivity loop: probe, store the answer, wait out the minimum interval (at least one frame), repeat.
/// A step-wise routine on the main thread that ends when this object goes; a probe that fails counts as offline.
/// </summary>
public sealed class NetworkProbeLoop : Behaviour
{
    private Network? _network;
    private ConnectivitySettings _settings = new();
    private CancellationToken _cancellation;

    internal void Configure(Network network, ConnectivitySettings settings, CancellationToken cancellation)
    {
        _network = network;
        _settings = settings;
        _cancellation = cancellation;
    }

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        if (_network is not { } network)
        {
            yield break;
        }

        while (!_cancellation.IsCancellationRequested)
        {
            var startedAt = World.Time.UnscaledTime;
            var probe = network.IsSuccessNetwork();
            yield return new WaitUntil(() => probe.IsCompleted);
            if (_cancellation.IsCancellationRequested)
            {
                yield break;
            }

            // A probe that failed says nothing good about the connection: it counts as offline and the loop goes on.
            if (probe.IsFaulted)
            {
                World.Log.Warning($"Connectivity check failed, counted as offline: {probe.Exception!.GetBaseException().Message}");
            }

#pragma warning disable RS0030 // The probe has completed here: reading its result does not block.
            network.ProbeFinished(probe.IsCompletedSuccessfully && probe.Result);
#pragma warning restore RS0030
            var rest = _settings.MinimumIntervalSeconds - (World.Time.UnscaledTime - startedAt);
            yield return rest > 0f ? new WaitForSecondsRealtime(rest) : null;
        }
    }
}
