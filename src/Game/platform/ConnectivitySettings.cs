namespace LacePress.Platform;

/// <summary>Settings of the connectivity probe.</summary>
public sealed class ConnectivitySettings
{
    /// <summary>Address answered with 200 to an HTTP HEAD request while online; empty means the game counts as online.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>How long one probe may take before it counts as offline.</summary>
    public float TimeoutSeconds { get; init; } = 5f;

    /// <summary>Least time from the start of one probe to the start of the next, so probes never run back to back.</summary>
    public float MinimumIntervalSeconds { get; init; } = 5f;

    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        if (ProbeAddress.Length > 0 && !IsHttpAddress(ProbeAddress))
        {
            problems.Add($"connectivity.probeAddress: expected an absolute http or https address, got '{ProbeAddress}'");
        }

        if (!(TimeoutSeconds > 0f) || !float.IsFinite(TimeoutSeconds))
        {
            problems.Add($"connectivity.timeoutSeconds: expected a positive number, got {TimeoutSeconds}");
        }

        SettingsChecks.NonNegative(problems, "connectivity.minimumIntervalSeconds", MinimumIntervalSeconds);
        return problems;
    }

    private static bool IsHttpAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
