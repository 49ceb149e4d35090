using Engine.Diagnostics;
using LacePress.Ads;

namespace LacePress.Platform;

/// <summary>The local stand-in of the remote configuration: a JSON record (every switch off) plus command-line overrides.</summary>
public static class RemoteFlagsFile
{
    public const string FileName = "remote-flags.json";

    /// <summary>The record from <paramref name="path"/> with <paramref name="overrides"/> applied; problems are logged.</summary>
    public static TarvikGameConfig Load(string path, RemoteFlagOverrides overrides, Log log)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        ArgumentNullException.ThrowIfNull(log);
        var config = JsonContentFile.Read<TarvikGameConfig>(path, log, exactNames: true) ?? new TarvikGameConfig();
        foreach (var error in overrides.Errors)
        {
            log.Error(error);
        }

        overrides.ApplyTo(config);
        return config;
    }
}
