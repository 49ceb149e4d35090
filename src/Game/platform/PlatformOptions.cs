namespace LacePress.Platform;

/// <summary>What the desktop shell passes to the platform services.</summary>
public sealed class PlatformOptions
{
    /// <summary>The value of --flags ("Name=Value,…"), or null.</summary>
    public string? FlagOverrides { get; init; }

    /// <summary>The --debug switch: connects the debug command registry and keeps the debug overlay alive.</summary>
    public bool Debug { get; init; }

    /// <summary>Folder of the content files; the "content" folder next to the game when null.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Settings to use instead of the settings file (tests, tools).</summary>
    public PlatformSettings? Settings { get; init; }

    /// <summary>Connectivity probe to use instead of the one the settings describe.</summary>
    public IConnectivityProbe? Probe { get; init; }

    public INetworkReachability? Reachability { get; init; }

    /// <summary>Clock of the analytics timestamps; the system clock when null.</summary>
    public TimeProvider? AnalyticsClock { get; init; }

    internal string ContentPath(string fileName) =>
        Path.Combine(ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"), fileName);
}
