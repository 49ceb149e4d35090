using Engine.Diagnostics;

namespace LacePress.Platform;

/// <summary>The desktop platform's settings file: the SDK stand-in and the connectivity probe.</summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform-settings.json";

    public PublisherSdkSettings PublisherSdk { get; init; } = new();

    public ConnectivitySettings Connectivity { get; init; } = new();

    /// <summary>Reads the settings file; a missing, unreadable or invalid file logs why and yields the defaults.</summary>
    public static PlatformSettings Load(string path, Log log)
    {
        var settings = JsonContentFile.Read<PlatformSettings>(path, log) ?? new PlatformSettings();
        var problems = settings.PublisherSdk.Validate().Concat(settings.Connectivity.Validate()).ToList();
        if (problems.Count == 0)
        {
            return settings;
        }

        foreach (var problem in problems)
        {
            log.Error($"{Path.GetFileName(path)}: {problem}; the default settings are used");
        }

        return new PlatformSettings();
    }
}
