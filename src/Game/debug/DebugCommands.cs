/*
 * Holds the keys under which CreativeDebugManager looks commands up: sender and registration must
 * use the same text, and a name with no registered command only logs a warning.
 */
namespace LacePress.Debug;

/// <summary>The names of the registered debug commands.</summary>
public static class DebugCommands
{
    public const string RegenerateLevel = "RegenerateLevel";
    public const string NullScreenShotFinishLevel = "NullScreenShotFinishLevel";
    public const string SetCustomBackground = "SetCustomBackground";
    public const string SetCustomGirl = "SetCustomGirl";
    public const string SkipModule = "SkipModule";
    public const string SetValueLevel = "SetValueLevel";
    public const string SetValueSubscriber = "SetValueSubscriber";
    public const string AddSubscriberFinishLevel = "AddSubscriberFinishLevel";
}
