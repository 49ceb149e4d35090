namespace LacePress.Platform;

/// <summary>
/// Settings of the publisher SDK and of its desktop stand-in. The app key and secret are build settings supplied
/// outside the source (empty by default); they are never written to a log.
/// </summary>
public sealed class PublisherSdkSettings
{
    public const long DefaultAnalyticsMaxBytes = 5L * 1024 * 1024;

    public string AppKey { get; init; } = "";

    public string AppSecret { get; init; } = "";

    /// <summary>Whether the stand-in has interstitials to show at all.</summary>
    public bool InterstitialAvailable { get; init; } = true;

    /// <summary>Whether the stand-in has rewarded adverts to show at all.</summary>
    public bool RewardedAvailable { get; init; } = true;

    /// <summary>Seconds after an interstitial closes before the next one is available.</summary>
    public float MinimumInterstitialIntervalSeconds { get; init; } = 30f;

    /// <summary>Length of the simulated interstitial's countdown, in unscaled seconds.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>Length of the simulated rewarded advert; it must run to the end to earn the reward.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Name of the analytics file in the data folder (JSON lines).</summary>
    public string AnalyticsFileName { get; init; } = "analytics.jsonl";

    /// <summary>Size at which the analytics file is rotated to a single older copy.</summary>
    public long AnalyticsMaxBytes { get; init; } = DefaultAnalyticsMaxBytes;

    public override string ToString() => nameof(PublisherSdkSettings);

    /// <summary>Problems that make these settings unusable, as readable texts; empty when they are fine.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        SettingsChecks.NonNegative(problems, "publisherSdk.minimumInterstitialIntervalSeconds", MinimumInterstitialIntervalSeconds);
        SettingsChecks.NonNegative(problems, "publisherSdk.interstitialSeconds", InterstitialSeconds);
        SettingsChecks.NonNegative(problems, "publisherSdk.rewardedSeconds", RewardedSeconds);
        SettingsChecks.PlainFileName(problems, "publisherSdk.analyticsFileName", AnalyticsFileName);
        if (AnalyticsMaxBytes < 1024)
        {
            problems.Add($"publisherSdk.analyticsMaxBytes: expected at least 1024, got {AnalyticsMaxBytes}");
        }

        return problems;
    }
}
