namespace LacePress.Screens.Settings;

/// <summary>
/// The outside pages the settings and rate-us panels point at: the publisher's privacy policy and the game's page in
/// the app store, whose market link is built from the application identifier. Both are settings; empty means unset.
/// </summary>
public sealed class SettingsLinks
{
    public const string MarketLinkPrefix = "market://details?id=";

    public string PrivacyPolicyAddress { get; init; } = "";

    public string ApplicationIdentifier { get; init; } = "";

    /// <summary>The store's market link of the game, or empty when no application identifier is set.</summary>
    public string StoreLink => ApplicationIdentifier.Length == 0 ? "" : MarketLinkPrefix + ApplicationIdentifier;
}
