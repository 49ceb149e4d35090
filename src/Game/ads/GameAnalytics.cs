using LacePress.Persistence;
using LacePress.Platform;

namespace LacePress.Ads;

/// <summary>Progress events for the publisher's analytics; each reads the saved level at the moment of the call.</summary>
public static class GameAnalytics
{
    public const string CompleteLevelAndModuleEvent = "complete_level_and_module";
    public const string BonusLevelStartEvent = "bonus_level_start";
    public const string BonusLevelCompleteEvent = "bonus_level_complete";

    public static void AnalyticsStartLevel()
    {
        if (TryGetLevel(out var level))
        {
            TarvikSdk.TrackLevelStarted(level);
        }
    }

    public static void AnalyticsCompleteLevel()
    {
        if (TryGetLevel(out var level))
        {
            TarvikSdk.TrackLevelCompleted(level, 0);
        }
    }

    /// <param name="module">Zero-based index of the module just left.</param>
    public static void AnalyticsCompleteLevelAndModule(int module)
    {
        if (TryGetLevel(out var level))
        {
            TarvikSdk.TrackEvent(CompleteLevelAndModuleEvent, level, module);
        }
    }

    public static void AnalyticsStartBonusLevel()
    {
        if (TryGetLevel(out var level))
        {
            TarvikSdk.TrackEvent(BonusLevelStartEvent, level);
        }
    }

    public static void AnalyticsCompleteBonusLevel()
    {
        if (TryGetLevel(out var level))
        {
            TarvikSdk.TrackEvent(BonusLevelCompleteEvent, level);
        }
    }

    // Without saved progress there is no level to report; the event is dropped rather than sent with a made-up level.
    private static bool TryGetLevel(out int level)
    {
        if (TarvikSdk.World is { } world && SaveData.Of(world) is { } save)
        {
            level = save.Level;
            return true;
        }

        level = 0;
        TarvikSdk.Log?.Warning("Analytics event dropped: no saved progress to read the level from");
        return false;
    }
}
