/*
 * Common contract for adverts: check permission, then try to show.
 */
namespace Korvane.Core.Ads;

public interface IAdsHandler
{
    bool TryShowAd();

    bool IsAllow();
}
