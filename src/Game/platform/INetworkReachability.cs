namespace LacePress.Platform;

/// <summary>The device's own view of whether any network is up at all.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
