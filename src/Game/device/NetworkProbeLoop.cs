using Engine.Core;
using LacePress.Platform;

namespace Korvane.Core;

/// <summary>
/// Owns the connectivity loop: probe, store the answer, wait out the minimum interval (at least one frame), repeat.
/// Results and waits resume on the main thread; the loop ends when this object goes or on an error.
/// </summary>
public sealed class NetworkProbeLoop : Behaviour
{
    private ConnectivitySettings _settings = new();
    private CancellationToken _cancellation;
    private bool _running;

    internal void Configure(ConnectivitySettings settings, CancellationToken cancellation)
    {
        _settings = settings;
        _cancellation = cancellation;
    }

    protected override void Start()
    {
        if (!_running)
        {
            _running = true;
            RunLoop();
        }
    }

    private async void RunLoop()
    {
        try
        {
            while (!_cancellation.IsCancellationRequested)
            {
                var startedAt = World.Time.UnscaledTime;
                var online = await Network.IsSuccessNetwork();
                if (!this.IsAlive() || _cancellation.IsCancellationRequested)
                {
                    return;
                }

                Network.ProbeFinished(online);
                var rest = _settings.MinimumIntervalSeconds - (World.Time.UnscaledTime - startedAt);
                if (rest > 0f)
                {
                    await Wait(rest, unscaled: true);
                }
                else
                {
                    await NextFrame();
                }
            }
        }
        catch (Exception ex)
        {
            if (!World.IsTornDown)
            {
                World.Log.Exception(ex, "Connectivity check stopped");
            }
        }
    }
}
