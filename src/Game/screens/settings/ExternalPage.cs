using Engine.Diagnostics;

namespace LacePress.Screens.Settings;

/// <summary>
/// Pages outside the game. The desktop build opens nothing outside the game: it logs which page the phone would
/// open in the system browser or the app store.
/// </summary>
public static class ExternalPage
{
    public const string PrivacyPolicy = "Privacy policy";
    public const string StorePage = "Store page";

    public static void Open(Log log, string page, string address)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrEmpty(address))
        {
            log.Warning(page + ": no address is set");
            return;
        }

        log.Info(page + " (simulated, nothing opened outside the game): " + address);
    }
}
