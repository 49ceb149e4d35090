using Engine.Core;
using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>
/// Progress events for the publisher's analytics, sent through the SDK of the given world; each reads the saved level
/// at the moment of the call.
/// </summary>
public static class GameAnalytics
{
    public const string CompleteLevelAndModuleEvent = "complete_level_and_module";
    public const string BonusLevelStartEvent = "bonus_level_start";
    public const string BonusLevelCompleteEvent = "bonus_level_complete";

    public static void AnalyticsStartLevel(World world)
    {
        var sdk = TarvikSdk.Of(world);
        if (TryGetLevel(world, sdk, out var level))
        {
            sdk.TrackLevelStarted(level);
        }
    }

    public static void AnalyticsCompleteLevel(World world)
    {
        var sdk = TarvikSdk.Of(world);
        if (TryGetLevel(world, sdk, out var level))
        {
            sdk.TrackLevelCompleted(level, 0);
        }
    }

    /// <param name="module">Zero-based index of the module just left.</param>
    public static void AnalyticsCompleteLevelAndModule(World world, int module)
    {
        var sdk = TarvikSdk.Of(world);
        if (TryGetLevel(world, sdk, out var level))
        {
            sdk.TrackEvent(CompleteLevelAndModuleEvent, level, module);
        }
    }

    public static void AnalyticsStartBonusLevel(World world)
    {
        var sdk = TarvikSdk.Of(world);
        if (TryGetLevel(world, sdk, out var level))
        {
            sdk.TrackEvent(BonusLevelStartEvent, level);
        }
    }

    public static void AnalyticsCompleteBonusLevel(World world)
    {
        var sdk = TarvikSdk.Of(world);
        if (TryGetLevel(world, sdk, out var level))
        {
            sdk.TrackEvent(BonusLevelCompleteEvent, level);
        }
    }

    // Without saved progress there is no level to report; the event is dropped rather than sent with a made-up level.
    private static bool TryGetLevel(World world, TarvikSdk sdk, out int level)
    {
        if (SaveData.Of(world) is { } save)
        {
            level = save.Level;
            return true;
        }

        level = 0;
        sdk.Log?.Warning("Analytics event dropped: no saved progress to read the level from");
        return false;
    }
}
