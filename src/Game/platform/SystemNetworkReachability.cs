/*
 * Asks the operating system at each read and caches nothing, so the answer follows connection
 * changes.
 */
using System.Net.NetworkInformation;

namespace LacePress.Platform;

/// <summary>Reachability from the operating system's network interfaces.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                // A failed query counts as offline.
                return false;
            }
        }
    }
}
