using Engine.Core;
using LacePress.Persistence;

namespace LacePress.Tutorial;

/// <summary>Whether a first-time sequence is already behind the player: its flag exists (any value) or tutorials are off for debugging.</summary>
public static class TutorialFlags
{
    public static bool IsDone(World world, string flagKey)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = world.Container.Resolve<SaveStorage>().Store;
        return store.HasKey(flagKey) || store.GetInt(SaveData.CONST_DEBUG_TUTORIAL) == 1;
    }

    /// <summary>Saves <paramref name="flagKey"/> = 1: the sequence never shows again.</summary>
    public static void MarkDone(World world, string flagKey)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Container.Resolve<SaveStorage>().Store.SetInt(flagKey, 1);
    }
}
