/*
 * Lets callers ask whether an advert may show, and try it.
 */
namespace LacePress.Ads;

public interface IAdsHandler
{
    bool TryShowAd();

    bool IsAllow();
}
