/*
 * Reports the reachability given at construction until a test sets another.
 */
using LacePress.Platform;

namespace Game.Tests.Services.Fixtures;

internal sealed class FixedReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
