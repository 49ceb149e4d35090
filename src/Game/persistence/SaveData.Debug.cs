/*
 * Registers debug commands, when the save data wakes, that change progress through its own
 * properties and growth formula.
 */
using System.Globalization;
using LacePress.Debug;

namespace LacePress.Persistence;

public sealed partial class SaveData
{
    private void RegisterDebugCommands()
    {
        // During a replay this sets only the replayed day in memory; the saved level stays.
        new CreativeMonoDebug(World).CreativeInitDebug("SetValueLevel", args => Level = Convert.ToInt32(args[0], CultureInfo.InvariantCulture));
        new CreativeMonoDebug(World).CreativeInitDebug("SetValueSubscriber", args => Subscriber = Convert.ToInt64(args[0], CultureInfo.InvariantCulture));
        // Level stays unchanged.
        new CreativeMonoDebug(World).CreativeInitDebug("AddSubscriberFinishLevel", () => GetNewSubscriber());
    }
}
