namespace LacePress.Platform;

/// <summary>The probe when no address is configured: the game counts as online (the simulated adverts need no network).</summary>
public sealed class AlwaysOnlineProbe : IConnectivityProbe
{
    public Task<bool> ProbeAsync(CancellationToken cancellation) => Task.FromResult(true);
}
