namespace LacePress.Platform;

/// <summary>One test of whether the internet is reachable.</summary>
public interface IConnectivityProbe
{
    /// <summary>True when online. Never throws: every failure, including cancellation, reads as false.</summary>
    Task<bool> ProbeAsync(CancellationToken cancellation);
}
