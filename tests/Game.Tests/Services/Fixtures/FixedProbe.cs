using LacePress.Platform;

namespace Game.Tests.Services.Fixtures;

/// <summary>A connectivity probe that always gives the same answer at once.</summary>
internal sealed class FixedProbe(bool online) : IConnectivityProbe
{
    public Task<bool> ProbeAsync(CancellationToken cancellation) => Task.FromResult(online);
}
